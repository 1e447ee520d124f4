/// <summary>
/// The view pool: one recycle bin of inactive copies per pooled template (a template with pool settings).
/// Views come out of a bin when shown and go back when their node leaves; other templates are copied and destroyed.
/// </summary>
public partial class Sporrin : Component
{
    private readonly Dictionary<int, SporrinRecycleBin> _instanceIdToRecycleBin = [];
    private Routine? culling;

    /// <summary>The registered bins, in the order they were set up; culling and scene clean-up walk them.</summary>
    public readonly List<SporrinRecycleBin> recycleBinCollection = [];

    /// <summary>Seconds between culling passes; 0 or less culls never.</summary>
    public float cullExcessObjectsInterval = 10;

    /// <summary>The pool's own object always survives scene loads; this flag adds nothing to that.</summary>
    public bool persistBetweenScenes;

    public partial interface DespawnInterface
    {
        SceneObject? getSceneObject();
    }

    /// <summary>The key found on a copy: its poolable component's instance id, or 0.</summary>
    public static int GetInstanceId(SceneObject? sceneObject) =>
        sceneObject is { IsGone: false } && sceneObject.GetComponent<DespawnInterface>() is { } pooled ? pooled.getInstanceId() : 0;

    /// <summary>The bin registered under a key, or null.</summary>
    public SporrinRecycleBin? findBin(int key) => _instanceIdToRecycleBin.GetValueOrDefault(key);

    /// <summary>
    /// The template's bin, set up on first use; null once a scene change has removed it, after which the template's
    /// views are copied and destroyed like those of an unpooled one.
    /// </summary>
    public SporrinRecycleBin? binOf(Template template)
    {
        if (findBin(template.Id) is { } bin)
            return bin;
        if (removedBins.Contains(template.Id))
            return null;
        bin = new SporrinRecycleBin(template, this);
        manageRecycleBin(bin);
        return bin;
    }

    /// <summary>Keys of the bins that a scene change removed; a bin registered again by hand takes its key back.</summary>
    private readonly HashSet<int> removedBins = [];

    /// <summary>Registers a bin that is not registered yet, making its copies ahead.</summary>
    public void manageRecycleBin(SporrinRecycleBin bin)
    {
        if (_instanceIdToRecycleBin.ContainsKey(bin.template.Id))
            return;
        removedBins.Remove(bin.template.Id);
        recycleBinCollection.Add(bin);
        bin.initialize();
        _instanceIdToRecycleBin[bin.template.Id] = bin;
        // Culling runs only once some bin culls, so that a pool without surplus to thin keeps no routine going.
        if (bin.cullExcessInstances && cullExcessObjectsInterval > 0 && culling is not { IsDone: false })
            culling = StartRoutine(cull());
    }

    /// <summary>Unregisters a bin and empties it; its copies still out are destroyed when they are given back.</summary>
    public void removeRecycleBin(SporrinRecycleBin bin, bool destroyAll)
    {
        var key = bin.template.Id;
        if (!_instanceIdToRecycleBin.TryGetValue(key, out var registered) || registered != bin)
            return;
        _instanceIdToRecycleBin.Remove(key);
        recycleBinCollection.Remove(bin);
        bin.clearBin(destroyAll);
    }

    /// <summary>Destroys the pooled copies of the bins under these keys; the bins stay registered.</summary>
    public void clearBin(IEnumerable<int> keys)
    {
        foreach (var key in keys)
            findBin(key)?.clearBin(true);
    }

    protected override void Awake() => Engine.Current.Scenes.ActiveSceneChanged += SceneChanged;

    protected override void OnDestroy() => Engine.Current.Scenes.ActiveSceneChanged -= SceneChanged;

    private IEnumerator<object?> cull()
    {
        while (true)
        {
            foreach (var bin in recycleBinCollection.ToArray())
                bin.cullExcessObjects();
            yield return Wait.ForSeconds(cullExcessObjectsInterval);
        }
    }

    /// <summary>Bins that do not persist are removed whenever a scene follows another (not on entering the first one).</summary>
    private void SceneChanged(Scene old, Scene next)
    {
        if (old.Name.Length == 0)
            return;
        for (var i = recycleBinCollection.Count - 1; i >= 0; i--)
        {
            var bin = recycleBinCollection[i];
            if (!bin.persistBetweenScenes)
            {
                removeRecycleBin(bin, destroyAll: true);
                removedBins.Add(bin.template.Id);
            }
            else
                bin.forgetGone();
        }
    }
}
