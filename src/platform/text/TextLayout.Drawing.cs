using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Drawing, caret placement and hit testing of a finished layout.</summary>
public sealed partial class TextLayout
{
    private SKPaint? paint;

    /// <summary>Draws the text with its box's top-left corner at (x, y); tagged runs keep their colour, the rest take <paramref name="color"/> or the style's.</summary>
    public void Draw(SKCanvas canvas, float x, float y, Color? color = null, float opacity = 1)
    {
        paint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var outline = Style.OutlineWidth > 0 && Style.OutlineColor.A > 0;
        if (Style.ShadowOffset != Vector2.Zero && Style.ShadowColor.A > 0)
        {
            // The shadow is cast by the outlined shape, so an outlined label keeps one clean silhouette.
            Pass(x + Style.ShadowOffset.X, y + Style.ShadowOffset.Y, _ => Style.ShadowColor, outline ? Style.OutlineWidth : 0);
            if (outline)
                Pass(x + Style.ShadowOffset.X, y + Style.ShadowOffset.Y, _ => Style.ShadowColor, 0);
        }
        if (outline)
            Pass(x, y, _ => Style.OutlineColor, Style.OutlineWidth);
        var fill = color ?? Style.Color;
        Pass(x, y, run => run.Color ?? fill, 0);

        void Pass(float left, float top, Func<TextRun, Color> colourOf, float stroke)
        {
            paint.Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = stroke;
            foreach (var line in Lines)
            {
                foreach (var run in line.Runs)
                {
                    if (run.Blob(font) is not { } blob)
                        continue;
                    var colour = colourOf(run);
                    paint.Color = colour.WithAlpha(colour.A * opacity).ToSkia();
                    canvas.DrawText(blob, left + run.X, top + line.Baseline, paint);
                }
            }
        }
    }

    /// <summary>The caret before the character at <paramref name="index"/>: its x and the top and bottom of its line, in box pixels.</summary>
    public (float X, float Top, float Bottom) Caret(int index)
    {
        var line = LineOf(index);
        var end = Math.Clamp(index, line.Start, line.End);
        return (line.X + LineBreaker.Width(Text, line.Start, end, font), line.Top, line.Bottom);
    }

    /// <summary>The grapheme boundary nearest to a point in box pixels, so that a click puts the caret between letters.</summary>
    public int IndexAt(float x, float y)
    {
        var line = Lines[0];
        foreach (var candidate in Lines)
        {
            if (y >= candidate.Top)
                line = candidate;
        }
        var best = line.Start;
        var bestDistance = float.MaxValue;
        foreach (var boundary in Graphemes.Boundaries(Text, line.Start, line.End))
        {
            var distance = MathF.Abs(line.X + LineBreaker.Width(Text, line.Start, boundary, font) - x);
            if (distance < bestDistance)
                (best, bestDistance) = (boundary, distance);
        }
        return best;
    }

    /// <summary>The line that shows the index; an index in the spaces dropped at a break stays at the end of the line before.</summary>
    private TextLine LineOf(int index)
    {
        foreach (var line in Lines)
        {
            if (index <= line.End)
                return line;
        }
        return Lines[^1];
    }
}
