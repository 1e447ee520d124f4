using SkiaSharp;

/// <summary>A picture cut to a circle and filling it, as a face is shown in a round frame.</summary>
public sealed class RoundPicture : Graphic
{
    private Sprite? sprite;
    private SKPaint? paint;

    public RoundPicture() => RaycastTarget = false;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            RenderState.Changed();
        }
    }

    public override void Draw(DrawContext context)
    {
        if (sprite is null)
            return;
        var picture = sprite;
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = SKColors.White.WithAlpha(context.Apply(Color).Alpha);
        context.WithFlippedRect(Transform.Rect, (canvas, dest) =>
        {
            // Cover the circle: the shorter side of the picture fills it, the rest is cut away evenly.
            var side = Math.Min(picture.Width, picture.Height);
            var source = SKRect.Create((picture.Width - side) / 2f, (picture.Height - side) / 2f, side, side);
            canvas.Save();
            using (var circle = new SKRoundRect(dest, dest.Width / 2, dest.Height / 2))
                canvas.ClipRoundRect(circle, antialias: true);
            canvas.DrawImage(picture.Image, source, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        });
    }
}
