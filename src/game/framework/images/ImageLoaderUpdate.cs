namespace Images;

/// <summary>
/// The cache's logic root, on an object that lives for the whole run: it gives the loader its upkeep pass, every
/// entry its download logic and every binding the logic that dresses its view.
/// </summary>
public sealed class ImageLoaderUpdate : UpdateBehavior<ImageLoader>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(ImageLoader.instance);
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.imageCaches)
        .Child(m => m.imageSets)
        .Logic<MakeImageCacheUpdate>()
        .Logic<ImageCache, ImageCacheUpdate>()
        .Logic<ImageSet, ImageSetUpdate>();

    protected override void evaluate(ImageLoader model)
    {
    }
}

/// <summary>
/// The upkeep pass: every bound address gets an entry, and failed entries that no view shows any more go, so the
/// next view of that address downloads it afresh.
/// </summary>
public sealed class MakeImageCacheUpdate : UpdateBehavior<ImageLoader>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.imageSets)
        .Node<ImageSet>(set => set.Redraw(s => s.url));

    protected override void evaluate(ImageLoader model)
    {
        var bound = new HashSet<string>(model.imageSets.vs.Select(s => s.url.v), StringComparer.Ordinal);
        foreach (var url in bound)
            model.findOrAdd(url);
        for (var i = model.imageCaches.vs.Count - 1; i >= 0; i--)
        {
            var entry = model.imageCaches.vs[i];
            if (!bound.Contains(entry.url.v) && entry.state.v is Cache.Fail)
                model.imageCaches.remove(entry);
        }
    }
}

/// <summary>Gives an entry the logic of its current state.</summary>
public sealed class ImageCacheUpdate : UpdateBehavior<ImageCache>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Logic<Cache.Get, Cache.GetUpdate>()
        .Logic<Cache.Success, Cache.SuccessUpdate>()
        .Logic<Cache.Fail, Cache.FailUpdate>();

    protected override void evaluate(ImageCache model)
    {
    }
}
