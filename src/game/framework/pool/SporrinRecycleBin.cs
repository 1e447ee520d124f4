/// <summary>The inactive copies of one template, last in first out, made ahead or a few at a time.</summary>
public sealed class SporrinRecycleBin
{
    private readonly Stack<SceneObject> objectPool = new();
    private readonly Sporrin owner;

    internal SporrinRecycleBin(Template template, Sporrin owner)
    {
        this.template = template;
        this.owner = owner;
    }

    public readonly Template template;

    /// <summary>Copies handed out less copies given back.</summary>
    public int spawnedInstanceCount { get; private set; }

    public int pooledCount => objectPool.Count;

    private PoolSettings Settings => template.Pool ?? new PoolSettings();

    public void initialize() => allocateObjects(Settings.StartAllocate);

    /// <summary>A pooled copy, or null at the hard limit; an empty bin that cannot refill gives null instead of waiting.</summary>
    public SceneObject? spawn()
    {
        if (Settings.HardLimit is { } limit && spawnedInstanceCount >= limit)
            return null;
        if (objectPool.Count == 0)
            allocateObjects(Settings.AllocateIfEmpty);
        if (objectPool.Count == 0)
            return null;
        spawnedInstanceCount++;
        return objectPool.Pop();
    }

    public void despawn(SceneObject copy)
    {
        copy.SetActive(false);
        spawnedInstanceCount--;
        objectPool.Push(copy);
    }

    public void clearBin(bool destroy)
    {
        while (objectPool.Count > 0)
        {
            var copy = objectPool.Pop();
            if (destroy)
                SceneObject.Destroy(copy);
        }
    }

    internal void allocateObjects(int count)
    {
        if (Settings.HardLimit is { } limit && objectPool.Count + count > limit)
            count = limit - objectPool.Count;
        for (var i = 0; i < count; i++)
        {
            var copy = template.Instantiate(owner.SceneObject);
            copy.SetActive(false);
            objectPool.Push(copy);
        }
    }
}
