using SkiaSharp;

/// <summary>
/// Draws the sprite of an image cut to a circle and filling it, as a face is shown in a round frame. The image
/// itself stays switched off: it only holds what the image cache gives it.
/// </summary>
public sealed class RoundPicture : Graphic
{
    private SKPaint? paint;

    public RoundPicture() => RaycastTarget = false;

    public Image? source;

    public override void Draw(DrawContext context)
    {
        if (source?.Sprite is not { } picture)
            return;
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = SKColors.White.WithAlpha(context.Apply(Color).Alpha);
        context.WithFlippedRect(Transform.Rect, (canvas, dest) =>
        {
            // Cover the circle: the shorter side of the picture fills it, the rest is cut away evenly.
            var side = Math.Min(picture.Width, picture.Height);
            var sourceRect = SKRect.Create((picture.Width - side) / 2f, (picture.Height - side) / 2f, side, side);
            canvas.Save();
            using (var circle = new SKRoundRect(dest, dest.Width / 2, dest.Height / 2))
                canvas.ClipRoundRect(circle, antialias: true);
            canvas.DrawImage(picture.Image, sourceRect, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        });
    }
}
