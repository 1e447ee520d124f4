using SkiaSharp;

/// <summary>
/// A texture whose pixels the program may read and write: rows from the bottom up, as the fills count them. Writing
/// changes only the pixels in memory; <see cref="Apply"/> uploads them into the sprite that shows the texture.
/// </summary>
public sealed class PixelTexture
{
    private Color[] pixels;

    public PixelTexture(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        pixels = Enumerable.Repeat(fill, width * height).ToArray();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many times the pixels were uploaded.</summary>
    public int Uploads { get; private set; }

    /// <summary>What the texture showed at its last upload; null before the first.</summary>
    public Sprite? Shown { get; private set; }

    /// <summary>A copy of all pixels, the pixel at (x, y) at index x + y × width.</summary>
    public Color[] GetPixels() => (Color[])pixels.Clone();

    public void SetPixels(Color[] colours)
    {
        if (colours.Length != pixels.Length)
            throw new ArgumentException($"A {Width}×{Height} texture takes {pixels.Length} pixels, not {colours.Length}.", nameof(colours));
        pixels = (Color[])colours.Clone();
    }

    public Color GetPixel(int x, int y) => pixels[x + y * Width];

    public void SetPixel(int x, int y, Color colour) => pixels[x + y * Width] = colour;

    /// <summary>Uploads the pixels; row 0 is the bottom row of the picture.</summary>
    public void Apply()
    {
        var bytes = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var row = (Height - 1 - y) * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                var colour = pixels[x + y * Width];
                var at = row + x * 4;
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (channel(colour.R), channel(colour.G), channel(colour.B), channel(colour.A));
            }
        }
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Shown?.Dispose();
        using var data = SKData.CreateCopy(bytes);
        Shown = new Sprite(SKImage.FromPixels(info, data, Width * 4), "pixels");
        Uploads++;
    }

    private static byte channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}

/// <summary>Shows a readable texture as the sprite of its object's image; the prototype fills take their texture from here.</summary>
public sealed class TextureSprite : Component
{
    public PixelTexture? texture;

    /// <summary>Uploads the texture and shows what was uploaded.</summary>
    public void Apply()
    {
        if (texture is null)
            return;
        texture.Apply();
        if (SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = texture.Shown;
    }
}
