/*
 * Draws the window icon in code: a board with a thumb hole, then five dabs on top, laid out on a
 * 128-unit square scaled to the asked size.
 */
using SkiaSharp;

namespace Zunelo.Desktop;

/// <summary>The window icon: a painter's palette with bright dabs of colour.</summary>
internal static class AppIcon
{
    public static void Draw(SKCanvas canvas, int size)
    {
        var s = size / 128f;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(s);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(0x3b, 0x2a, 0x33) };
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xe0, 0xa3) };
        var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(8, 14, 120, 114), SKPathDirection.Clockwise);
        // Detach hands over the path and empties the builder, so the next path holds the hole
        // alone and can be cut from the board.
        using var board = builder.Detach();
        builder.AddCircle(88, 82, 11, SKPathDirection.Clockwise);
        using var hole = builder.Detach();
        using var shape = board.Op(hole, SKPathOp.Difference);
        canvas.DrawPath(shape, fill);
        canvas.DrawPath(shape, outline);
        (float X, float Y, uint Rgb)[] dabs = [(38, 46, 0xff5d73), (64, 34, 0xffd43b), (90, 46, 0x7ed957), (34, 76, 0x4dabf7), (56, 94, 0x9a6fd0)];
        foreach (var (x, y, rgb) in dabs)
        {
            // The table's colours carry no alpha, so full opacity is added: 0xff5d73 becomes
            // 0xffff5d73.
            fill.Color = new SKColor(rgb | 0xff000000);
            canvas.DrawCircle(x, y, 11, fill);
            outline.StrokeWidth = 4;
            canvas.DrawCircle(x, y, 11, outline);
        }
    }
}
