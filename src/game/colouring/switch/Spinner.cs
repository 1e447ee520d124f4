using SkiaSharp;

/// <summary>A ring of paint drops in the game's colours, big to small, that reads as "wait a moment" without words.</summary>
public sealed class Spinner : Graphic
{
    private static readonly Color[] Drops =
        [Theme.Coral, Theme.Tangerine, Theme.Sunny, Theme.Leaf, Theme.Sky, Theme.Grape, Theme.Coral, Theme.Sunny];

    public Spinner() => RaycastTarget = false;

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        var side = MathF.Min(rect.Width, rect.Height);
        context.WithFlippedRect(rect, (canvas, _) =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = side * 0.025f };
            outline.Color = context.Apply(Theme.White);
            var centre = new SKPoint(rect.Width / 2, rect.Height / 2);
            var ring = side * 0.36f;
            for (var i = 0; i < Drops.Length; i++)
            {
                // The drops shrink around the ring, so its turning shows at a glance.
                var angle = i * MathF.Tau / Drops.Length;
                var radius = side * (0.12f - 0.008f * i);
                var at = new SKPoint(centre.X + ring * MathF.Sin(angle), centre.Y - ring * MathF.Cos(angle));
                fill.Color = context.Apply(Drops[i]);
                canvas.DrawCircle(at, radius, fill);
                canvas.DrawCircle(at, radius, outline);
            }
        });
    }
}
