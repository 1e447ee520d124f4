/*
 * Evaluation finds the loader's entry for the bound address, follows it through a callback and
 * picks the view's sprite from the entry's state. The entry is kept between evaluations and
 * released when the address changes, the binding is let go or the component is destroyed.
 */
namespace Images;

/// <summary>Dresses one bound view: its loading look, the downloaded picture, or its failed look.</summary>
public sealed class ImageSetUpdate : UpdateBehavior<ImageSet>
{
    /// <summary>The entry of the bound address, once the upkeep pass has made it.</summary>
    public ImageCache? imageCache;

    public readonly Ancestor<ImageLoader> imageLoader = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.image, m => m.url)
        .Ancestor(imageLoader, l => l.imageCaches)
        .Node<ImageCache>(entry => entry.Redraw(e => e.url).Child(e => e.state))
        .Node<Cache.Success>(success => success.Redraw(s => s.texture));

    protected override void evaluate(ImageSet model)
    {
        // Must precede the lookup, which runs only while no entry is held; otherwise the view
        // would keep the old address's picture.
        if (imageCache is not null && imageCache.url.v != model.url.v)
            forgetEntry();
        if (imageCache is null && imageLoader.v?.findImageCache(model.url.v) is { } found)
        {
            imageCache = found;
            found.addCallBack(this);
        }
        if (model.image.v is not { } view || view.IsGone || view.SceneObject.IsGone)
            return;
        // With no entry yet, the switch sees null and falls through to the failed look.
        view.setSprite(imageCache?.state.v switch
        {
            Cache.Get => view.loadingSprite,
            Cache.Success success => success.getCommonSprite() ?? view.failSprite,
            _ => view.failSprite,
        });
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (ReferenceEquals(node, data))
            forgetEntry();
        base.onRemoveCallBack(node, isHide);
    }

    protected override void OnDestroy()
    {
        forgetEntry();
        base.OnDestroy();
    }

    private void forgetEntry()
    {
        // Clearing the field makes a second call harmless, as when unbinding is followed by
        // destruction.
        var entry = imageCache;
        imageCache = null;
        entry?.removeCallBack(this, false);
    }
}
