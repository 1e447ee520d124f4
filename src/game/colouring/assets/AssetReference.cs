/// <summary>
/// Names one shipped topic or picture by its content folder and carries the asset's GUID. Registries key their
/// entries by the reference object itself, so two references to the same folder are two entries.
/// </summary>
public sealed class AssetReference
{
    public AssetReference(string folder, string assetGuid)
    {
        Folder = folder;
        AssetGUID = assetGuid;
    }

    /// <summary>The folder under "pictures/": "farm" for a topic, "farm/cow" for a picture.</summary>
    public string Folder { get; }

    /// <summary>The GUID text that the content gives the asset; stored choices name assets by it.</summary>
    public string AssetGUID { get; }

    public override string ToString() => $"{Folder} ({AssetGUID})";
}
