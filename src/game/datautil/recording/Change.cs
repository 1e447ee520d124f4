namespace Record;

/// <summary>One recorded change: when it was heard, in seconds of the recording, and the stored change itself.</summary>
public sealed class Change
{
    public float t;

    public WrapChange change = new();

    public void makeBinary(BinaryWriter writer)
    {
        writer.Write(t);
        change.makeBinary(writer);
    }

    /// <summary>Reads the time and the stored change; anything but a stored change leaves the entry's empty one.</summary>
    public static Change parse(BinaryReader reader)
    {
        var entry = new Change { t = reader.ReadSingle() };
        if (Data.parseBinary(reader) is WrapChange change)
            entry.change = change;
        return entry;
    }
}
