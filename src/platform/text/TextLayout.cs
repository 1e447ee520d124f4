using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A text broken into lines, sized and placed in its box; it never changes, so it can be drawn every frame for free.</summary>
public sealed partial class TextLayout
{
    private readonly SKFont font;

    private TextLayout(SKFont font, string text, TextStyle style, Vector2 box, List<TextLine> lines, float blockHeight, bool fits)
    {
        this.font = font;
        Text = text;
        Style = style;
        Box = box;
        Lines = lines;
        Fits = fits;
        var padding = Padding(style);
        var blockWidth = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
        PreferredSize = new Vector2(blockWidth, blockHeight) + padding.Before + padding.After;
    }

    /// <summary>The shown text: composed, with its colour tags taken out. Caret indices count in it.</summary>
    public string Text { get; }

    public TextStyle Style { get; }

    /// <summary>The size in pixels that was chosen, smaller than the style's largest when best fit shrank it.</summary>
    public float Size => font.Size;

    /// <summary>The box the text was laid out in; an unbounded side takes the text's own extent.</summary>
    public Vector2 Box { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>False when even the smallest allowed size overflows the box.</summary>
    public bool Fits { get; }

    /// <summary>The box the text would need at this size, with room for its outline and shadow.</summary>
    public Vector2 PreferredSize { get; }

    internal static TextLayout Create(Font font, string source, TextStyle style, float width, float height)
    {
        var normalised = Graphemes.Nfc(source);
        var (text, spans) = style.RichText ? RichText.Parse(normalised) : (normalised, [new ColorSpan(0, normalised.Length, null)]);
        var padding = Padding(style);
        var room = new Vector2(width, height) - padding.Before - padding.After;
        var (largest, smallest) = style.SizeRange;

        var best = Attempt(largest);
        if (best.Fits || largest <= smallest)
            return best;
        // Greedy lines only get fuller as the size drops, so fitting is monotonic and a bisection finds the largest size that fits.
        var sizes = Enumerable.Range(0, (int)(largest - smallest) + 1).Select(step => largest - step).Where(size => size > smallest).Append(smallest).ToArray();
        int low = 1, high = sizes.Length - 1;
        best = Attempt(sizes[high]);
        if (!best.Fits)
            return best;
        while (low < high)
        {
            var middle = (low + high) / 2;
            var attempt = Attempt(sizes[middle]);
            if (attempt.Fits)
            {
                best = attempt;
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }
        return best;

        TextLayout Attempt(float size)
        {
            var sized = font.At(size);
            var breaks = LineBreaker.Break(text, sized, room.X, style.Wrap);
            var metrics = sized.Metrics;
            var lineHeight = sized.Spacing * style.LineSpacing;
            var blockHeight = (breaks.Count - 1) * lineHeight + metrics.Descent - metrics.Ascent;
            var blockWidth = breaks.Max(line => line.Width);
            const float tolerance = 0.01f;
            var fits = blockWidth <= room.X + tolerance && blockHeight <= room.Y + tolerance;

            var box = new Vector2(
                float.IsFinite(width) ? width : blockWidth + padding.Before.X + padding.After.X,
                float.IsFinite(height) ? height : blockHeight + padding.Before.Y + padding.After.Y);
            var inner = box - padding.Before - padding.After;
            var top = padding.Before.Y + style.Vertical switch
            {
                VerticalAlign.Middle => (inner.Y - blockHeight) / 2,
                VerticalAlign.Bottom => inner.Y - blockHeight,
                _ => 0,
            };
            var lines = new List<TextLine>(breaks.Count);
            for (var i = 0; i < breaks.Count; i++)
            {
                var line = breaks[i];
                var left = padding.Before.X + style.Horizontal switch
                {
                    HorizontalAlign.Centre => (inner.X - line.Width) / 2,
                    HorizontalAlign.Right => inner.X - line.Width,
                    _ => 0,
                };
                var lineTop = top + i * lineHeight;
                lines.Add(new TextLine(text, line, left, lineTop, lineTop - metrics.Ascent, lineTop + metrics.Descent - metrics.Ascent, spans, sized));
            }
            return new TextLayout(sized, text, style, box, lines, blockHeight, fits);
        }
    }

    /// <summary>The room that outline and shadow take on each side, so that they stay inside the box too.</summary>
    private static (Vector2 Before, Vector2 After) Padding(TextStyle style)
    {
        var outline = new Vector2(MathF.Max(0, style.OutlineWidth) / 2);
        var shadow = style.ShadowOffset;
        return (outline + Vector2.Max(-shadow, Vector2.Zero), outline + Vector2.Max(shadow, Vector2.Zero));
    }
}
