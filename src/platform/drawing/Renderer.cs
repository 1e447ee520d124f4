using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A component that draws on its object, in the object's local units (y up, origin at the pivot).</summary>
public abstract class Renderer : Component
{
    public abstract void Draw(DrawContext context);

    protected override void OnEnable() => RenderState.Changed();

    protected override void OnDisable() => RenderState.Changed();
}

/// <summary>The canvas being drawn on and the frame's running opacity.</summary>
public sealed class DrawContext
{
    internal DrawContext(SKCanvas canvas) => Canvas = canvas;

    /// <summary>The canvas; its matrix maps the drawing object's local units to pixels.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>The product of the opacities of the enclosing groups.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Pixels per local unit along x, for choosing how finely to draw.</summary>
    public float PixelScale { get; internal set; } = 1;

    /// <summary>When set, matrices are rounded to a fine grid, so that a drawing recorded twice in the same place
    /// records the same numbers although they were reached through different sums.</summary>
    internal bool SnapMatrices { get; init; }

    /// <summary>Draws a y-down picture (an image, a text) into a y-up rect by flipping the canvas about the rect.</summary>
    public void WithFlippedRect(RectF rect, Action<SKCanvas, SKRect> draw)
    {
        Canvas.Save();
        Canvas.Translate(rect.XMin, rect.YMax);
        Canvas.Scale(1, -1);
        draw(Canvas, new SKRect(0, 0, rect.Width, rect.Height));
        Canvas.Restore();
    }

    public SKColor Apply(Color color) => color.WithAlpha(color.A * Alpha).ToSkia();
}
