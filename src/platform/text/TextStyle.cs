namespace Zunelo.Platform;

/// <summary>Where lines sit across the box.</summary>
public enum HorizontalAlign { Left, Centre, Right }

/// <summary>Where the block of lines sits down the box.</summary>
public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a text is sized, broken, placed and painted in its box; a value, so it can key a cache.</summary>
public sealed record TextStyle
{
    /// <summary>The size in pixels when best fit is off.</summary>
    public float Size { get; init; } = 32;

    /// <summary>Shrink from <see cref="MaxSize"/> towards <see cref="MinSize"/> until the text fits the box.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 10;
    public float MaxSize { get; init; } = 64;

    public HorizontalAlign Horizontal { get; init; } = HorizontalAlign.Left;
    public VerticalAlign Vertical { get; init; } = VerticalAlign.Top;

    /// <summary>Break lines at the box width; without it only explicit newlines break.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Read colour tags; off for text a user typed, which must show as typed.</summary>
    public bool RichText { get; init; } = true;

    public Color Color { get; init; } = Color.Black;

    /// <summary>Stroke width in pixels around each glyph; zero for none. Half of it lies outside the glyph.</summary>
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; } = Color.White;

    /// <summary>A copy of the text drawn beneath, moved by this offset; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }
    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.4f);

    /// <summary>The sizes that layout tries, largest first, as a closed range.</summary>
    internal (float Largest, float Smallest) SizeRange =>
        BestFit ? (MathF.Max(MaxSize, MinSize), MathF.Min(MaxSize, MinSize)) : (Size, Size);
}
