using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Draws a sprite centred on its object in the 2D scene, at a fixed number of its pixels per local unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>A sprite of 100 pixels spans one unit, so a picture keeps one size whatever the window.</summary>
    public const float PixelsPerUnit = 100;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private Sprite? sprite;
    private SKPaint? paint;

    /// <summary>The sprite shown; null shows nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            RenderState.Changed();
        }
    }

    public override void Draw(DrawContext context)
    {
        if (sprite is not { } shown)
            return;
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * Math.Clamp(context.Alpha, 0, 1)));
        var size = new Vector2(shown.Width, shown.Height) / PixelsPerUnit;
        context.WithFlippedRect(new RectF(-size / 2, size), (canvas, dest) => canvas.DrawImage(shown.Image, dest, Sampling, paint));
    }

    protected override void OnDestroy() => paint?.Dispose();
}
