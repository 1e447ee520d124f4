using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>One typeface loaded once, with its sized fonts and its recent layouts kept for reuse.</summary>
/// <remarks>Its caches are not locked: use a font from the main thread only.</remarks>
public sealed class Font : IDisposable
{
    private readonly Dictionary<float, SKFont> sizes = [];
    private readonly LayoutCache layouts = new(512);

    private Font(SKTypeface typeface) => Typeface = typeface;

    public SKTypeface Typeface { get; }

    /// <summary>Loads a TrueType or OpenType file.</summary>
    public static Font Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Load(stream);
    }

    /// <summary>Reads the whole stream, so the caller may close it at once.</summary>
    public static Font Load(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        using var data = SKData.CreateCopy(copy.GetBuffer().AsSpan(0, (int)copy.Length));
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The data is not a font that Skia can read.");
        return new Font(typeface);
    }

    /// <summary>The font at a size in pixels, made once per size.</summary>
    public SKFont At(float size)
    {
        if (!sizes.TryGetValue(size, out var font))
        {
            // Unhinted, linear metrics: widths then scale with the size, which best fit relies on.
            font = new SKFont(Typeface, size)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
            };
            sizes[size] = font;
        }
        return font;
    }

    /// <summary>Whether every character of the text, once composed, has its own glyph.</summary>
    public bool Covers(string text) => At(16).ContainsGlyphs(Graphemes.Nfc(text));

    /// <summary>The text laid out in a box of the given size; the same arguments give back the same layout.</summary>
    public TextLayout Layout(string text, TextStyle style, float width, float height)
    {
        var key = new LayoutKey(text, style, width, height);
        if (!layouts.TryGet(key, out var layout))
        {
            layout = TextLayout.Create(this, text, style, width, height);
            layouts.Add(key, layout);
        }
        return layout;
    }

    /// <summary>The size the text wants at its largest size, wrapped at <paramref name="maxWidth"/> if given.</summary>
    public Vector2 Measure(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        var unfitted = style with { BestFit = false, Size = style.SizeRange.Largest };
        return Layout(text, unfitted, maxWidth, float.PositiveInfinity).PreferredSize;
    }

    public void Dispose()
    {
        foreach (var font in sizes.Values)
            font.Dispose();
        sizes.Clear();
        layouts.Clear();
        Typeface.Dispose();
    }
}
