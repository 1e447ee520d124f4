namespace CommonLibrary.AssetBunbleS;

/// <summary>
/// Loads the asset of one entry while the entry is in <see cref="Load{T}"/>: starts the load in its first frame,
/// reports the fraction done each frame, and on completion puts the entry into Success.
/// </summary>
public abstract class LoadUpdate<T> : UpdateBehavior<Load<T>> where T : class
{
    /// <summary>The load under way, null until it is started.</summary>
    public AssetHandle<T>? progress;

    public override bool isShouldDisableUpdate() => false;

    /// <summary>Starts loading the asset that the reference names.</summary>
    protected abstract AssetHandle<T> startLoad(AssetReference reference);

    protected override void evaluate(Load<T> model) { }

    protected override void Update()
    {
        base.Update();
        if (data is not { } load)
            return;
        // Started once: the time test alone would start it again every frame while the time scale is 0.
        if (progress is null && load.time.v == 0 && load.findDataInParent<AssetReferenceData<T>>() is { } entry)
        {
            progress = startLoad(entry.assetReference);
            progress.OnCompleted(onLoadDone);
        }
        if (progress is not null)
            load.progress.v = progress.Progress;
        load.time.v += Engine.Current.Time.DeltaTime;
    }

    private void onLoadDone(AssetHandle<T> handle)
    {
        // A loader that was taken down, or an entry dropped meanwhile, has nobody to give the asset to.
        if (isGone() || data is not { } load || load.findDataInParent<AssetReferenceData<T>>() is not { } entry)
        {
            handle.Release();
            return;
        }
        // A failed load is not told apart from a good one: it ends as Success without an asset, which readers
        // treat as not loaded, and nothing is retried. A load that failed with an error has had it logged by the
        // loader with its reason, so a broken asset makes one line; only a load that gave nothing is told here.
        if (handle.Failed && handle.Error is null)
            Engine.Current.Log.Warning($"{typeof(T).Name} {entry.assetReference} did not load; it stays out of play.");
        var next = new Success<T>(handle) { uid = entry.state.makeId() };
        load.findDataInParent<AssetReferenceManager<T>>()?.told(entry.assetReference);
        entry.state.v = next;
    }
}
