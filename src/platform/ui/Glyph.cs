using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Which simple mark a <see cref="Glyph"/> draws.</summary>
public enum GlyphShape
{
    Tick,
    ChevronDown,
}

/// <summary>A thick, round-capped mark drawn in its rect: the tick of a toggle or the arrow of a dropdown.</summary>
public sealed class Glyph : Graphic
{
    private SKPaint? paint;

    public GlyphShape Shape { get; set; }

    /// <summary>The stroke width as a share of the rect's shorter side.</summary>
    public float Thickness { get; set; } = 0.16f;

    public override void Draw(DrawContext context)
    {
        var r = Transform.Rect;
        var side = MathF.Min(r.Width, r.Height);
        paint ??= new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        paint.Color = context.Apply(Color);
        paint.StrokeWidth = side * Thickness;
        // Points are shares of the rect, y up, chosen to look balanced inside a round box.
        ReadOnlySpan<Vector2> points = Shape == GlyphShape.Tick
            ? [new(0.18f, 0.52f), new(0.42f, 0.28f), new(0.84f, 0.74f)]
            : [new(0.2f, 0.64f), new(0.5f, 0.34f), new(0.8f, 0.64f)];
        var c = context.Canvas;
        for (var i = 1; i < points.Length; i++)
            c.DrawLine(At(r, points[i - 1]), At(r, points[i]), paint);
    }

    private static SKPoint At(RectF r, Vector2 share) => new(r.XMin + r.Width * share.X, r.YMin + r.Height * share.Y);
}
