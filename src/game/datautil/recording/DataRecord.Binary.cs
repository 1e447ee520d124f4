namespace Record;

/// <summary>The binary form of a recording: version, snapshot, start, length, then the entries; little-endian, no header.</summary>
public sealed partial class DataRecord
{
    /// <summary>Writes the recording; one without a snapshot writes nothing at all.</summary>
    public void makeBinary(BinaryWriter writer)
    {
        if (data is null)
            return;
        writer.Write(version);
        data.makeBinary(writer);
        writer.Write(startTime);
        writer.Write(t);
        writer.Write(changes.Count);
        foreach (var entry in changes)
            (entry ?? new Change()).makeBinary(writer);
    }

    /// <summary>Reads a recording written by <see cref="makeBinary"/>.</summary>
    /// <remarks>
    /// Its nodes are read whole or not at all: the node reader alone gives back what it read when its bytes end early,
    /// which would pass a cut-off recording as whole.
    /// </remarks>
    /// <exception cref="EndOfStreamException">The bytes end before the recording does, inside a node included.</exception>
    /// <exception cref="InvalidDataException">A node's bytes do not read as a whole node.</exception>
    public static DataRecord parse(BinaryReader reader)
    {
        using var whole = new BinaryForm.WholeNodeReader(reader.BaseStream);
        try
        {
            var record = new DataRecord { version = whole.ReadInt32() };
            record.data = Data.parseBinary(whole);
            record.startTime = whole.ReadInt64();
            record.t = whole.ReadSingle();
            var count = whole.ReadInt32();
            for (var k = 0; k < count; k++)
                record.changes.Add(Change.parse(whole));
            return record;
        }
        catch (Exception error) when (error is not (EndOfStreamException or InvalidDataException))
        {
            throw new InvalidDataException("A node of the recording does not read as a whole node.", error);
        }
    }
}
