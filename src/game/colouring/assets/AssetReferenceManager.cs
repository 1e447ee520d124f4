namespace CommonLibrary.AssetBunbleS;

/// <summary>
/// The assets some part of the screen needs, counted by user. The first user makes an entry that its loader
/// loads; an entry without users is dropped, and its asset let go of, at the clean-up pass of a later frame.
/// </summary>
public sealed class AssetReferenceManager<T> : Data where T : class
{
    public enum Property : byte { assetReferenceDatas = 0, latestLoad = 1, loadCount = 2 }

    public readonly DD<AssetReferenceData<T>, AssetReference> assetReferenceDatas;

    /// <summary>The GUID text of the reference whose load completed last.</summary>
    public readonly VO<string> latestLoad;

    /// <summary>
    /// Raised by one at every completed load, failed or not. Readers follow it as well as <see cref="latestLoad"/>:
    /// the same asset completing twice in a row leaves the GUID unchanged, and they must still hear of it.
    /// </summary>
    public readonly VO<int> loadCount;

    public AssetReferenceManager()
    {
        assetReferenceDatas = new DD<AssetReferenceData<T>, AssetReference>(this, (byte)Property.assetReferenceDatas);
        latestLoad = new VO<string>(this, (byte)Property.latestLoad, "");
        loadCount = new VO<int>(this, (byte)Property.loadCount, 0);
    }

    public void add(AssetReference? reference, object user)
    {
        if (reference is null)
            return;
        if (assetReferenceDatas.dict.TryGetValue(reference, out var entry))
        {
            if (entry.use.Add(user))
                entry.useChange.v++;
            return;
        }
        entry = new AssetReferenceData<T>(reference) { uid = assetReferenceDatas.makeId() };
        entry.use.Add(user);
        assetReferenceDatas.add(entry, false);
    }

    public void remove(AssetReference? reference, object user)
    {
        if (reference is null || !assetReferenceDatas.dict.TryGetValue(reference, out var entry))
            return;
        if (entry.use.Remove(user))
            entry.useChange.v++;
    }

    /// <summary>The loaded asset, or null while it loads, after it failed, or without an entry.</summary>
    public T? getAsset(AssetReference? reference)
    {
        if (reference is null || !assetReferenceDatas.dict.TryGetValue(reference, out var entry))
            return null;
        return entry.state.v is Success<T> success ? success.asset : null;
    }

    /// <summary>Tells readers that a load of <paramref name="reference"/> completed.</summary>
    internal void told(AssetReference reference)
    {
        latestLoad.v = reference.AssetGUID;
        loadCount.v++;
    }
}
