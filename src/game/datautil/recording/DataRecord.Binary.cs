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
    /// <exception cref="EndOfStreamException">The bytes end before the recording does, inside a node included.</exception>
    /// <exception cref="InvalidDataException">A node's bytes do not read back as a whole node.</exception>
    public static DataRecord parse(BinaryReader reader)
    {
        var guard = new TruncationGuard(reader);
        var record = new DataRecord { version = reader.ReadInt32() };
        record.data = guard.readNode(reader);
        record.startTime = reader.ReadInt64();
        record.t = reader.ReadSingle();
        var count = reader.ReadInt32();
        for (var k = 0; k < count; k++)
            record.changes.Add(Change.parse(reader, guard.readNode));
        return record;
    }

    /// <summary>
    /// The node reader gives back what it read when its bytes end early, which would pass a cut-off recording as whole.
    /// Each node is written again and compared with the bytes it was read from; a node read whole writes them exactly.
    /// </summary>
    private sealed class TruncationGuard(BinaryReader reader)
    {
        private readonly Stream stream = reader.BaseStream;

        public Data? readNode(BinaryReader source)
        {
            if (!stream.CanSeek)
                return Data.parseBinary(source);
            var start = stream.Position;
            var node = Data.parseBinary(source);
            var end = stream.Position;
            var read = new byte[end - start];
            stream.Position = start;
            stream.ReadExactly(read);
            var written = node is null ? nullMarker() : Data.MakeBinary(node)!;
            if (read.AsSpan().SequenceEqual(written))
                return node;
            // A reader that stopped short of the end met bytes it could not take: a length that runs past the end,
            // as a cut-off text or list has, or bytes that were never a node.
            if (end == stream.Length || node is null)
                throw new EndOfStreamException("The recording ends inside a node.");
            throw new InvalidDataException("A node of the recording does not read back as it was written.");
        }

        private static byte[] nullMarker()
        {
            using var bytes = new MemoryStream();
            using (var writer = new BinaryWriter(bytes))
                BinaryForm.writeText(writer, "null");
            return bytes.ToArray();
        }
    }
}
