/// <summary>
/// The inactive copies of one pooled template, last in first out, made ahead or a few at a time; its settings
/// are the template's pool settings.
/// </summary>
public sealed class SporrinRecycleBin
{
    private readonly Stack<SceneObject> _objectPool = new();
    // Copies this bin handed out (or adopted at its limit) and not yet given back: a copy from a bin that a scene
    // change removed must not slip into the bin made for the same template afterwards.
    private readonly HashSet<SceneObject> handedOut = [];
    private readonly Sporrin owner;
    private double _timeOfLastCull = float.MinValue;

    internal SporrinRecycleBin(Template template, Sporrin owner)
    {
        this.template = template;
        this.owner = owner;
        settings = template.Pool ?? new PoolSettings();
    }

    public readonly Template template;
    private readonly PoolSettings settings;

    public int instancesToAllocateIfEmpty => settings.AllocateIfEmpty;

    public bool imposeHardLimit => settings.HardLimit is not null;

    public int hardLimit => settings.HardLimit ?? int.MaxValue;

    public bool cullExcessInstances => settings.MaintainWhenCulling is not null;

    public int instancesToMaintainInPool => settings.MaintainWhenCulling ?? 0;

    public float cullInterval => settings.CullInterval;

    public bool persistBetweenScenes => settings.PersistBetweenScenes;

    /// <summary>Copies handed out less copies given back; a copy made outside the bin at its limit lowers it too when it comes back.</summary>
    public int spawnedInstanceCount { get; private set; }

    public int pooledCount => _objectPool.Count;

    public void initialize() => allocateObjects(settings.StartAllocate ?? startAllocateOf(template));

    /// <summary>
    /// How many copies the template's view asks to have made ahead. A template is a builder, not an object, so the
    /// question goes to a bare instance of its main component that belongs to no object and runs no hook; 0 when
    /// the template has no poolable main component.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game assembly, which holds every view, is a trimmer root of the native build.")]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game assembly, which holds every view, is a trimmer root of the native build.")]
    private static int startAllocateOf(Template template) =>
        template.MainComponent is { } type && typeof(Sporrin.DespawnInterface).IsAssignableFrom(type) && !type.IsAbstract
        && type.GetConstructor(System.Type.EmptyTypes) is not null
            ? ((Sporrin.DespawnInterface)Activator.CreateInstance(type)!).getStartAllocate()
            : 0;

    /// <summary>A pooled copy, or null at the hard limit or when an empty bin cannot refill (it never waits).</summary>
    public SceneObject? spawn() => pop();

    internal SceneObject? pop()
    {
        while (true)
        {
            if (imposeHardLimit && spawnedInstanceCount >= hardLimit)
                return null;
            while (_objectPool.Count > 0)
            {
                var copy = _objectPool.Pop();
                if (copy.IsGone)
                    continue;
                spawnedInstanceCount++;
                handedOut.Add(copy);
                return copy;
            }
            if (allocateObjects(instancesToAllocateIfEmpty) == 0)
                return null;
        }
    }

    public void despawn(SceneObject copy)
    {
        copy.SetActive(false);
        spawnedInstanceCount--;
        handedOut.Remove(copy);
        _objectPool.Push(copy);
    }

    /// <summary>Whether a copy given back belongs here: handed out by this very bin, or adopted by it.</summary>
    internal bool owns(SceneObject copy) => handedOut.Contains(copy);

    /// <summary>A fresh copy made outside the bin while it was at its limit; it comes back into the bin like any other.</summary>
    internal void adopt(SceneObject copy) => handedOut.Add(copy);

    /// <summary>Forgets copies that were destroyed with their screen instead of coming back.</summary>
    internal void forgetGone() => handedOut.RemoveWhere(static copy => copy.IsGone);

    public void clearBin(bool destroy)
    {
        while (_objectPool.Count > 0)
        {
            var copy = _objectPool.Pop();
            if (destroy)
                SceneObject.Destroy(copy);
        }
    }

    /// <summary>
    /// Destroys part of the surplus once the bin's interval has passed. A pass takes about half of what exceeds
    /// the number to keep, so a burst of surplus is thinned over several passes rather than in one frame.
    /// </summary>
    public void cullExcessObjects()
    {
        var now = Engine.Current.Time.Now;
        if (!cullExcessInstances || _objectPool.Count <= instancesToMaintainInPool || now <= _timeOfLastCull + cullInterval)
            return;
        _timeOfLastCull = now;
        for (var i = instancesToMaintainInPool; i <= _objectPool.Count; i++)
            SceneObject.Destroy(_objectPool.Pop());
    }

    /// <summary>Makes up to <paramref name="count"/> inactive copies, never more than the hard limit in the bin; returns how many.</summary>
    internal int allocateObjects(int count)
    {
        if (imposeHardLimit && _objectPool.Count + count > hardLimit)
            count = hardLimit - _objectPool.Count;
        for (var i = 0; i < count; i++)
        {
            var copy = template.Instantiate(owner.SceneObject);
            copy.SetActive(false);
            _objectPool.Push(copy);
        }
        return Math.Max(0, count);
    }
}
