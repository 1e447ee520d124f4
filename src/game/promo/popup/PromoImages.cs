namespace CrossAdsS;

/// <summary>
/// How a promotion waits for one picture: it follows the cache entry of the address it wants now, and lets go of
/// the entry it followed before, so a creative drawn again never keeps an old one alive.
/// </summary>
public static class PromoImages
{
    /// <summary>The cache entries' nodes whose address or state a waiting promotion hears about.</summary>
    public static GameBehavior<T>.Listening Entries<T>(GameBehavior<T>.Listening on) where T : Data => on
        .Singleton(() => Images.ImageLoader.instance, l => l.imageCaches)
        .Node<Images.ImageCache>(entry => entry.Redraw(e => e.url, e => e.state));

    /// <summary>The entry of <paramref name="url"/>, now followed by <paramref name="owner"/> in place of <paramref name="followed"/>.</summary>
    public static Images.ImageCache Follow(ValueChangeCallBack owner, ref Images.ImageCache? followed, string url)
    {
        var entry = Images.ImageLoader.instance.findOrAdd(url);
        if (!ReferenceEquals(entry, followed))
        {
            Forget(owner, ref followed);
            followed = entry;
            entry.addCallBack(owner);
        }
        return entry;
    }

    public static void Forget(ValueChangeCallBack owner, ref Images.ImageCache? followed)
    {
        var entry = followed;
        followed = null;
        entry?.removeCallBack(owner, false);
    }
}
