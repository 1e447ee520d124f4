using System.IO.Compression;

namespace GameUtils;

/// <summary>Raw DEFLATE for the stored user record, and a few text dumps and checks.</summary>
public static partial class Utils
{
    /// <summary>A raw DEFLATE stream (no zlib or gzip wrapper) at the smallest size, as stored records are written.</summary>
    public static byte[] Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        // Disposing the encoder before reading the buffer flushes its final block.
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(bytes);
        return output.ToArray();
    }

    /// <summary>The bytes of a raw DEFLATE stream; corrupt input throws.</summary>
    public static byte[] Decompress(byte[] bytes)
    {
        using var input = new MemoryStream(bytes);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        deflate.CopyTo(output);
        return output.ToArray();
    }
}
