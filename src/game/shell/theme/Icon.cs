using SkiaSharp;

/// <summary>The pictures a button can carry; a child reads them without words.</summary>
public enum IconShape
{
    Settings,
    Back,
    Home,
    Play,
    Close,
    Next,
    Reset,
    Star,
    Update,
    Games,
    Account,
    Sound,
    Music,
}

/// <summary>
/// A chunky picture icon drawn in its rect in the graphic's colour, with round ends and joins so it reads as
/// friendly. Shapes are laid out on a 100-unit square, y down, and scaled to the rect's shorter side.
/// </summary>
public sealed class Icon : Graphic
{
    private IconShape shape;

    public Icon() => RaycastTarget = false;

    public IconShape Shape
    {
        get => shape;
        set
        {
            if (shape == value)
                return;
            shape = value;
            RenderState.Changed();
        }
    }

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        var side = MathF.Min(rect.Width, rect.Height);
        var square = new RectF(rect.Center - new Vector2(side / 2), new Vector2(side));
        var colour = context.Apply(Color);
        context.WithFlippedRect(square, (canvas, _) =>
        {
            canvas.Scale(side / 100f);
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 13,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                Color = colour,
            };
            using var fill = new SKPaint { IsAntialias = true, Color = colour };
            IconPaths.Draw(canvas, shape, stroke, fill);
        });
    }
}
