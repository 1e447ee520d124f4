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
        var outline = Style.OutlineWidth > 0 && Style.OutlineColor.A > 0 ? Style.OutlineWidth : 0;
        var shadow = Style.ShadowOffset;
        if (shadow != Vector2.Zero && Style.ShadowColor.A > 0)
        {
            // The shadow is cast by the outlined shape, so an outlined label keeps one clean silhouette.
            if (outline > 0)
                Pass(canvas, x + shadow.X, y + shadow.Y, Style.ShadowColor, true, outline, opacity);
            Pass(canvas, x + shadow.X, y + shadow.Y, Style.ShadowColor, true, 0, opacity);
        }
        if (outline > 0)
            Pass(canvas, x, y, Style.OutlineColor, true, outline, opacity);
        Pass(canvas, x, y, color ?? Style.Color, false, 0, opacity);
    }

    /// <summary>One coat over every run; a uniform coat ignores the runs' tag colours.</summary>
    private void Pass(SKCanvas canvas, float left, float top, Color colour, bool uniform, float stroke, float opacity)
    {
        var paint = this.paint!;
        paint.Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        paint.StrokeWidth = stroke;
        // Index loops: enumerating the read-only lists would allocate on every frame.
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            for (var j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                if (run.Blob(font) is not { } blob)
                    continue;
                var shown = uniform ? colour : run.Color ?? colour;
                paint.Color = shown.WithAlpha(shown.A * opacity).ToSkia();
                canvas.DrawText(blob, left + run.X, top + line.Baseline, paint);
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
