using System.Buffers.Binary;
using System.Text;

namespace ColorDataS;

/// <summary>
/// The progress file: version 0 and a record count (int32, little-endian), then per record the name's UTF-8
/// length as a base-128 varint, the name, and r, g, b, a as float32.
/// </summary>
public static class ProgressFile
{
    public const int VersionCode = 0;

    /// <summary>The smallest record: a one-byte length, an empty name and four floats.</summary>
    private const int SmallestRecord = 1 + 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string currentName(Colors colors) => $"files/{colors.id.ToString(System.Globalization.CultureInfo.InvariantCulture)}.dat";

    public static string? legacyName(Colors colors) => colors.oldName.Length == 0 ? null : $"files/{colors.oldName}.dat";

    public static byte[] write(IEnumerable<(string Name, Color Color)> records)
    {
        var list = records.ToList();
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer, StrictUtf8);
        writer.Write(VersionCode);
        writer.Write(list.Count);
        foreach (var (name, color) in list)
        {
            // BinaryWriter writes the length as the varint of the layout, then the UTF-8 bytes.
            writer.Write(name);
            writer.Write(color.R);
            writer.Write(color.G);
            writer.Write(color.B);
            writer.Write(color.A);
        }
        writer.Flush();
        return buffer.ToArray();
    }

    /// <summary>
    /// Appends the file's records to <paramref name="into"/>; true when the file was read to its end. A file of
    /// another version, or one that fails part way, gives false and keeps the records read before the fault.
    /// </summary>
    public static bool read(ReadOnlySpan<byte> bytes, List<(string Name, Color Color)> into)
    {
        if (bytes.Length < 4 || BinaryPrimitives.ReadInt32LittleEndian(bytes) != VersionCode || bytes.Length < 8)
            return false;
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (count <= 0)
            return true;
        var at = 8;
        // A count beyond what the bytes could hold is a damaged file: read what is there, then fail.
        var possible = Math.Min(count, (bytes.Length - at) / SmallestRecord);
        for (var k = 0; k < possible; k++)
        {
            if (!readRecord(bytes, ref at, out var record))
                return false;
            into.Add(record);
        }
        return possible == count;
    }

    private static bool readRecord(ReadOnlySpan<byte> bytes, ref int at, out (string Name, Color Color) record)
    {
        record = default;
        if (!readLength(bytes, ref at, out var length) || length > bytes.Length - at - 16)
            return false;
        string name;
        try
        {
            name = StrictUtf8.GetString(bytes.Slice(at, length));
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        at += length;
        var floats = bytes.Slice(at, 16);
        at += 16;
        record = (name, new Color(
            BinaryPrimitives.ReadSingleLittleEndian(floats),
            BinaryPrimitives.ReadSingleLittleEndian(floats[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(floats[8..]),
            BinaryPrimitives.ReadSingleLittleEndian(floats[12..])));
        return true;
    }

    /// <summary>At most five bytes of seven bits each, least significant first; anything longer is damage.</summary>
    private static bool readLength(ReadOnlySpan<byte> bytes, ref int at, out int length)
    {
        length = 0;
        ulong value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length)
                return false;
            var b = bytes[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (value > int.MaxValue)
                return false;
            if ((b & 0x80) == 0)
            {
                length = (int)value;
                return true;
            }
        }
        return false;
    }
}
