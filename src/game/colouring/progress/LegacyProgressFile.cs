using System.Formats.Nrbf;

namespace ColorDataS;

/// <summary>
/// Reads the older progress file, one <see cref="DetailPicture"/> in the published binary object format, as data:
/// its members are read from the records, and no type the file names is ever created.
/// </summary>
public static class LegacyProgressFile
{
    /// <summary>The record, or null when the bytes are not such a file (any fault at all, even running out of memory,
    /// counts as that: the older file is a convenience, and a picture must open whatever it holds).</summary>
    public static DetailPicture? read(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root || root.TypeName.Name.Split('.')[^1] != nameof(DetailPicture))
                return null;
            var slots = texts(root, nameof(DetailPicture.nameSlot), bytes.Length);
            var colors = texts(root, nameof(DetailPicture.color), bytes.Length);
            if (slots is null || colors is null)
                return null;
            return new DetailPicture(root.GetString(nameof(DetailPicture.namePicture)) ?? "", slots, colors);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// A list of texts, stored either as a list object (its item array and size) or as a plain array. An empty
    /// slot in the list stands for an empty text. An array longer than the file is refused before it is made: a run
    /// of empty slots may claim any length in a few bytes, while a list the older game wrote holds a text of its own
    /// in at least half of its slots, each taking bytes of the file.
    /// </summary>
    private static List<string>? texts(ClassRecord owner, string member, int fileLength)
    {
        SZArrayRecord<string>? items;
        var size = -1;
        if (owner.GetSerializationRecord(member) is ClassRecord list)
        {
            items = list.GetArrayRecord("_items") as SZArrayRecord<string>;
            size = list.GetInt32("_size");
        }
        else
            items = owner.GetArrayRecord(member) as SZArrayRecord<string>;
        if (items is null || items.Length > fileLength)
            return null;
        var all = items.GetArray();
        if (size < 0)
            size = all.Length;
        if (size > all.Length)
            return null;
        return [.. all.Take(size).Select(text => text ?? "")];
    }
}
