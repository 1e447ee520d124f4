/// <summary>
/// What a picture's description says of it for the game, beside the animations: the id that names its progress
/// file, its asset GUID, its legacy name, and its names in English and Vietnamese.
/// </summary>
public sealed record PictureFacts(long Id, string Guid, string OldName, string NameEN, string NameVI)
{
    /// <summary>The game's fields of a description, the only ones allowed beside the animations.</summary>
    public static readonly DescriptionFields<PictureFacts> Fields = new(["id", "guid", "oldName", "nameEN", "nameVI"], read);

    /// <summary>Reads "pictures/<paramref name="picture"/>/" of the shipped content, with its facts; <paramref name="picture"/> is "topic/picture".</summary>
    public static (SkeletonData Data, PictureFacts Facts) Load(ContentStore content, string picture) =>
        SkeletonLoader.Load(content.PathOf($"pictures/{picture}"), picture, Fields);

    private static PictureFacts read(PictureDescription description)
    {
        if (description.WholeNumber("id") is not ({ } id and > 0))
            throw description.Error("id", "must be a whole number above zero");
        var guid = description.Text("guid");
        if (guid.Length != 32 || !guid.All(Uri.IsHexDigit))
            throw description.Error("guid", "must be 32 hexadecimal digits");
        return new PictureFacts(id, guid, description.Text("oldName"), description.Text("nameEN"), description.Text("nameVI"));
    }
}
