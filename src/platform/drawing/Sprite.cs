using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A picture to draw: a decoded image, with borders kept unscaled when drawn sliced.</summary>
public sealed class Sprite : IDisposable
{
    public Sprite(SKImage image, string name = "", Vector4 border = default)
    {
        Image = image;
        Name = name;
        Border = border;
    }

    public SKImage Image { get; }

    public string Name { get; }

    /// <summary>Left, bottom, right and top borders in pixels, for nine-slice drawing.</summary>
    public Vector4 Border { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Decodes PNG or JPEG bytes; null when they are not an image or exceed the size limit.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes, string name = "", int maxSide = 4096)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0 || codec.Info.Width > maxSide || codec.Info.Height > maxSide)
            return null;
        var bitmap = SKBitmap.Decode(codec);
        if (bitmap == null)
            return null;
        var image = SKImage.FromBitmap(bitmap);
        return image == null ? null : new Sprite(image, name);
    }

    /// <summary>Encodes a snapshot as PNG.</summary>
    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => Image.Dispose();
}
