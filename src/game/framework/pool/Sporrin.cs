/// <summary>
/// The view pool: one recycle bin of inactive copies per pooled template. Views come out of a bin when shown
/// and go back when their node leaves; templates without pool settings are copied and destroyed.
/// </summary>
public partial class Sporrin : Component
{
    private readonly Dictionary<int, SporrinRecycleBin> bins = [];

    public partial interface DespawnInterface
    {
        SceneObject? getSceneObject();
    }

    /// <summary>The key found on a copy: its poolable component's instance id, or 0.</summary>
    public static int GetInstanceId(SceneObject? sceneObject) =>
        sceneObject is { IsGone: false } && sceneObject.GetComponent<DespawnInterface>() is { } pooled ? pooled.getInstanceId() : 0;

    /// <summary>A copy of the template under <paramref name="parent"/>, from its bin when it has one; its main component is returned.</summary>
    public static Component? normalSpawn(Template template, SceneObject parent)
    {
        SceneObject? copy = null;
        if (template.Pool is not null && Sporrinkit.instance is { } pool)
        {
            copy = pool.BinOf(template).spawn();
            if (copy is not null)
            {
                copy.SetParent(parent);
                copy.SetActive(true);
            }
        }
        copy ??= template.Instantiate(parent);
        var main = template.MainComponent is { } type ? copy.Components.FirstOrDefault(type.IsInstanceOfType) : null;
        if (main is DespawnInterface poolable && template.Pool is not null)
            poolable.setInstanceId(template.Id);
        return main;
    }

    /// <summary>Puts a view that has a bin back into it; the data tree calls this when a view's node leaves.</summary>
    static partial void despawnIntoBin(DespawnInterface component, ref bool recycled)
    {
        var key = component.getInstanceId();
        if (key == 0 || component.getSceneObject() is not { } sceneObject || Sporrinkit.instance is not { } pool
            || !pool.bins.TryGetValue(key, out var bin))
            return;
        bin.despawn(sceneObject);
        sceneObject.SetParent(pool.SceneObject);
        component.onDespawn();
        recycled = true;
    }

    internal SporrinRecycleBin BinOf(Template template)
    {
        if (!bins.TryGetValue(template.Id, out var bin))
        {
            bin = new SporrinRecycleBin(template, this);
            bins[template.Id] = bin;
            bin.initialize();
        }
        return bin;
    }

    protected override void Awake() => Engine.Current.Scenes.ActiveSceneChanged += SceneChanged;

    protected override void OnDestroy() => Engine.Current.Scenes.ActiveSceneChanged -= SceneChanged;

    /// <summary>Bins that do not persist between scenes are emptied when a scene follows the first one.</summary>
    private void SceneChanged(Scene old, Scene next)
    {
        if (old.Name.Length == 0)
            return;
        foreach (var (key, bin) in bins.ToArray())
        {
            if (bin.template.Pool?.PersistBetweenScenes == true)
                continue;
            bins.Remove(key);
            bin.clearBin(destroy: true);
        }
    }
}

/// <summary>The holder of the pool manager, made on first use and kept across scenes.</summary>
public static class Sporrinkit
{
    [ThreadStatic] private static Sporrin? pool;
    [ThreadStatic] private static Engine? engine;

    /// <summary>The pool manager of the running engine.</summary>
    public static Sporrin? instance
    {
        get
        {
            var current = Engine.Current;
            if (pool is null || pool.IsGone || engine != current)
            {
                var holder = new SceneObject("Sporrinkit");
                current.Scenes.MarkPersistent(holder);
                holder.SetActive(false);
                pool = holder.AddComponent<Sporrin>();
                holder.SetActive(true);
                engine = current;
            }
            return pool;
        }
    }
}
