/*
 * Builds PNG files in memory from raw pixel bytes. Solid and Draw lay out the rows, each led by
 * one filter byte, and Encode compresses them and wraps them in the chunks a PNG reader expects.
 * The colour type given to Encode must match the bytes laid out per pixel: three for type 2, four
 * for type 6. ForPath picks a solid image by exact path and gives null for other paths. Nothing is
 * kept between calls, so each call encodes afresh.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zunelo.StubServer;

/// <summary>The images the server offers: flat-coloured PNGs written here, so the tool needs no image library.</summary>
public static class Png
{
    /// <summary>"/images/small.png" 64×64, "/images/icon.png" 128×128, "/images/huge.png" 5000×5000 (beyond what the game takes).</summary>
    public static byte[]? ForPath(string path) => path switch
    {
        "/images/small.png" => Solid(64, 64, 0xe0, 0x40, 0x40),
        "/images/icon.png" => Solid(128, 128, 0x40, 0x90, 0xe0),
        "/images/huge.png" => Solid(5000, 5000, 0x40, 0xc0, 0x60),
        _ => null,
    };

    /// <summary>A picture with an alpha channel, one pixel at a time from the left of the top row.</summary>
    public static byte[] Draw(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        // The extra byte is the row's PNG filter type, left at 0 for no filtering. A row 256
        // pixels wide takes 1 + 1024 = 1025 bytes.
        var stride = 1 + width * 4;
        var rows = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                var at = y * stride + 1 + x * 4;
                (rows[at], rows[at + 1], rows[at + 2], rows[at + 3]) = (r, g, b, a);
            }
        }
        return Encode(width, height, 6, rows);
    }

    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        // Three bytes a pixel plus the filter byte: 64×64 needs 193 * 64 = 12352 bytes.
        var rows = new byte[(1 + width * 3) * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (1 + width * 3);
            for (var x = 0; x < width; x++)
            {
                rows[row + 1 + x * 3] = red;
                rows[row + 2 + x * 3] = green;
                rows[row + 3 + x * 3] = blue;
            }
        }
        return Encode(width, height, 2, rows);
    }

    private static byte[] Encode(int width, int height, byte colourType, byte[] rows)
    {
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before
        // packed is read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(rows);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // eight bits a channel
        header[9] = colourType; // 2: red, green and blue; 6: with alpha
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    /// <summary>
    /// The usual reflected CRC-32, bit by bit: it starts with all bits set and is inverted at the
    /// end. The bare type "IEND" gives 0xae426082.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xffffffffu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
