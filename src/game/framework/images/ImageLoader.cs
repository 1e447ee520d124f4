namespace Images;

/// <summary>
/// The run's in-memory cache of pictures named by address: one entry per address with its download's state, and
/// one binding per view that shows a picture. Nothing is kept on disk; the next run downloads again.
/// </summary>
public sealed class ImageLoader : Data
{
    public enum Property : byte { imageCaches = 0, imageSets = 1, changeIndex = 2 }

    public static ImageLoader instance => Singleton<ImageLoader>.instance;

    public static ImageLoader get() => instance;

    public readonly LD<ImageCache> imageCaches;

    public readonly LD<ImageSet> imageSets;

    /// <summary>Raised by one whenever a download ends, well or badly, so a view can look its entry up again.</summary>
    public readonly VO<int> changeIndex;

    public ImageLoader()
    {
        imageCaches = new LD<ImageCache>(this, (byte)Property.imageCaches);
        imageSets = new LD<ImageSet>(this, (byte)Property.imageSets);
        changeIndex = new VO<int>(this, (byte)Property.changeIndex, 0);
    }

    /// <summary>Binds a view to an address; an empty address leaves the view as it was.</summary>
    public void addImageSet(UrlUI urlUI, string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        var set = imageSets.vs.Find(s => ReferenceEquals(s.image.v, urlUI));
        var isNew = set is null;
        set ??= new ImageSet { uid = imageSets.makeId() };
        set.image.v = urlUI;
        set.url.v = url;
        if (isNew)
            imageSets.add(set, false);
    }

    public void removeImageSet(UrlUI urlUI)
    {
        if (imageSets.vs.Find(s => ReferenceEquals(s.image.v, urlUI)) is { } set)
            imageSets.remove(set);
    }

    /// <summary>The first entry for exactly this address, or null.</summary>
    public ImageCache? findImageCache(string? url) => imageCaches.vs.Find(c => c.url.v == url);

    /// <summary>The entry for the address, added (and so downloaded) when there is none yet.</summary>
    public ImageCache findOrAdd(string url)
    {
        if (findImageCache(url) is { } found)
            return found;
        var entry = new ImageCache { uid = imageCaches.makeId() };
        entry.url.v = url;
        imageCaches.add(entry, false);
        return entry;
    }
}

/// <summary>One view and the address it shows; the cache refers to the view without owning it.</summary>
public sealed class ImageSet : Data
{
    public enum Property : byte { image = 0, url = 1 }

    public readonly VO<UrlUI?> image;

    public readonly VO<string> url;

    public ImageSet()
    {
        image = new VO<UrlUI?>(this, (byte)Property.image, null);
        url = new VO<string>(this, (byte)Property.url, "");
    }
}

/// <summary>One address and where its download stands; the address never changes once the entry is added.</summary>
public sealed class ImageCache : Data
{
    public enum Property : byte { url = 0, state = 1 }

    public readonly VO<string> url;

    public readonly VD<State> state;

    public ImageCache()
    {
        url = new VO<string>(this, (byte)Property.url, "");
        state = new VD<State>(this, (byte)Property.state, null);
        state.v = new Cache.Get { uid = state.makeId() };
    }

    /// <summary>Waiting or downloading, downloaded, or failed.</summary>
    public abstract class State : Data
    {
        public enum Type { Get = 0, Success = 1, Fail = 2 }

        public abstract Type getType();
    }
}
