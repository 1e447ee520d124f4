/*
 * Fills the object's rect with a flat colour or a sprite, in local units where y points up. Draw
 * picks the target rect, through Fit when the aspect is kept, and paints the sprite inside
 * WithFlippedRect because images run y down. One paint is made on the first draw and reused, so
 * each draw sets the state it relies on.
 */
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Draws a sprite into the rect, tinted by the colour; plain colour without a sprite.</summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private bool preserveAspect;
    private SKPaint? paint;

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

    public bool PreserveAspect
    {
        get => preserveAspect;
        set
        {
            preserveAspect = value;
            RenderState.Changed();
        }
    }

    /// <summary>Draws the borders unscaled and stretches the middle.</summary>
    public bool Sliced { get; set; }

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = context.Apply(Color);
        if (sprite == null)
        {
            context.Canvas.DrawRect(new SKRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax), paint);
            return;
        }
        paint.ColorFilter = null;
        var tint = context.Apply(Color);
        var target = preserveAspect ? Fit(rect, sprite.Width, sprite.Height) : rect;
        context.WithFlippedRect(target, (canvas, dest) =>
        {
            // A white tint would change nothing, so it needs no filter. The filter lives only for
            // this callback, which is why the paint lets go of it at the end.
            using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            paint.Color = SKColors.White.WithAlpha(tint.Alpha);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            if (Sliced && sprite.Border != default)
            {
                var b = sprite.Border;
                // The source's middle part, measured from the top left, so the top border W gives
                // its y. Borders (10, 20, 30, 40) on a 100 by 100 sprite give x 10, y 40, width 60
                // and height 40.
                var center = SKRectI.Create((int)b.X, (int)b.W, sprite.Width - (int)(b.X + b.Z), sprite.Height - (int)(b.Y + b.W));
                canvas.DrawImageNinePatch(sprite.Image, center, dest, SKFilterMode.Linear, paint);
            }
            else
            {
                canvas.DrawImage(sprite.Image, dest, sampling, paint);
            }
            paint.ColorFilter = null;
        });
    }

    private static RectF Fit(RectF rect, int width, int height)
    {
        // The smaller ratio makes the whole sprite fit: 50 by 50 in a 200 by 100 rect scales by 2,
        // giving 100 by 100 in the centre.
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var size = new Vector2(width, height) * scale;
        return new RectF(rect.Center - size / 2, size);
    }
}
