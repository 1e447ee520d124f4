using System.Runtime.CompilerServices;
using System.Text;

/// <summary>The building blocks of the binary form, and the bounds that keep a reader of hostile bytes short and small.</summary>
internal static class BinaryForm
{
    /// <summary>How deeply stored nodes may nest; the deepest model of the app is a few levels, hostile bytes could be thousands.</summary>
    public const int MaxDepth = 100;

    /// <summary>The most elements a stored collection may claim when its values take no bytes, so no byte count bounds them.</summary>
    public const int MaxCountWithoutBytes = 65_536;

    // Values that take no bytes are also rationed per reader: one collection at the limit is fine, but many such
    // collections (records of a stored change, or nodes nested inside each other) would each cost it again, so a
    // kilobyte of forged counts could ask for gigabytes. A reader hands out the limit once, plus one value per byte it holds.
    private static readonly ConditionalWeakTable<BinaryReader, StrongBox<long>> ValuesWithoutBytesLeft = [];

    // Strict on writing, so that a text which cannot round-trip fails at once; lenient on reading, as stored texts are.
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [ThreadStatic]
    private static int depth;

    public static void writeText(BinaryWriter writer, string? text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = StrictUtf8.GetBytes(text);
        writer.Write7BitEncodedInt(bytes.Length);
        writer.Write(bytes);
    }

    public static string readText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0)
            throw new InvalidDataException("A text length cannot be negative.");
        if (length > remaining(reader))
            throw new EndOfStreamException("The data end inside a text.");
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    /// <summary>Up to <paramref name="length"/> bytes: a length past the end gives the bytes that remain, never a larger array.</summary>
    /// <exception cref="EndOfStreamException">A <see cref="WholeNodeReader"/> meets the end first.</exception>
    public static byte[] readBytes(BinaryReader reader, int length)
    {
        if (length < 0)
            throw new InvalidDataException("A byte-array length cannot be negative.");
        var bytes = reader.ReadBytes((int)Math.Min(length, remaining(reader)));
        if (bytes.Length < length && reader is WholeNodeReader)
            throw new EndOfStreamException("The data end inside a byte array.");
        return bytes;
    }

    /// <summary>
    /// A reader of nodes that must be read whole. The node reader gives back a node as far as it was read when its bytes
    /// end early or fail, which a caller cannot tell from a whole one; over this reader every such failure is raised
    /// to the caller instead, children included, and so is a class name that names no node.
    /// </summary>
    /// <remarks>Reads the stream of another reader from where it stands, and leaves the stream open.</remarks>
    public sealed class WholeNodeReader(Stream stream) : BinaryReader(stream, Encoding.UTF8, leaveOpen: true);

    /// <summary>Reads a stored element count for values of T; 0 or less reads as none.</summary>
    /// <remarks>Values that fail at the end of the data need no bound: their loop ends there, keeping what it read.
    /// Nodes read as nothing at the end instead, so their count is held to what the bytes can hold.</remarks>
    /// <exception cref="EndOfStreamException">The remaining bytes cannot hold that many nodes.</exception>
    /// <exception cref="InvalidDataException">Values that take no bytes are claimed in an unbelievable number.</exception>
    public static int readCount<T>(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return ValueCodec<T>.minimumWidth > 0 && !ValueCodec<T>.isNodeType ? Math.Max(count, 0) : readCount(reader, count, ValueCodec<T>.minimumWidth);
    }

    public static int readCount(BinaryReader reader, int count, int minimumWidth)
    {
        if (count <= 0)
            return 0;
        // Checked before anything is read or allocated, so a hostile count costs nothing.
        if (minimumWidth > 0 && count > remaining(reader) / minimumWidth)
            throw new EndOfStreamException($"The data end before the {count} values they announce.");
        if (minimumWidth == 0)
            drawValuesWithoutBytes(reader, count);
        return count;
    }

    private static void drawValuesWithoutBytes(BinaryReader reader, int count)
    {
        var left = ValuesWithoutBytesLeft.GetValue(reader, static reader =>
            new StrongBox<long>(MaxCountWithoutBytes + (reader.BaseStream.CanSeek ? reader.BaseStream.Length : 0)));
        if (count > MaxCountWithoutBytes || count > left.Value)
            throw new InvalidDataException($"{count} values that take no bytes cannot be stored data.");
        left.Value -= count;
    }

    private static long remaining(BinaryReader reader)
    {
        var stream = reader.BaseStream;
        return stream.CanSeek ? stream.Length - stream.Position : int.MaxValue;
    }

    /// <summary>Counts one more level of stored nodes; past <see cref="MaxDepth"/> the whole reading fails.</summary>
    /// <exception cref="InvalidDataException">The nodes already being read are <see cref="MaxDepth"/> deep.</exception>
    public static void enterNode()
    {
        if (depth >= MaxDepth)
        {
            var error = new InvalidDataException($"Stored nodes nest more than {MaxDepth} deep.");
            error.Data[NestingTooDeep] = true;
            throw error;
        }
        depth++;
    }

    /// <summary>Whether a fault is the nesting bound: the bytes are not the app's, so every node reader lets it pass
    /// rather than keep a tree cut off at the bound, unlike other faults, which end only the node they happen in.</summary>
    public static bool isNestingTooDeep(Exception error) => error is InvalidDataException && error.Data.Contains(NestingTooDeep);

    private const string NestingTooDeep = "nesting too deep";

    public static void leaveNode() => depth--;
}

