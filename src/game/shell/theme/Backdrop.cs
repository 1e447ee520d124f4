using SkiaSharp;

/// <summary>
/// The illustrated backdrop behind every screen: a soft sky with a sun and clouds over rolling hills. It is laid out
/// by shares of its rect, so it fills any window from 4:3 to 21:9; the drawing is recorded once per size.
/// </summary>
public sealed class Backdrop : Graphic
{
    /// <summary>
    /// The pixels of the last backdrop rastered in this run, which every screen's backdrop of the same size and scale
    /// copies. Rastering them took a whole frame (20 ms at 1920×1080) the first time each new screen was drawn.
    /// </summary>
    public sealed class Shared
    {
        public (SKImage Image, Vector2 Size, float Scale)? pixels;
    }

    private SKPicture? picture;
    private Vector2 recordedSize;
    private float askedScale;
    private Vector2 askedSize;

    public Backdrop() => RaycastTarget = false;

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        if (picture is null || recordedSize != rect.Size)
        {
            picture?.Dispose();
            picture = Record(rect.Width, rect.Height);
            recordedSize = rect.Size;
        }
        // Painting the whole scene every frame cost a few milliseconds on the CPU; copying its pixels costs a fraction.
        // While the size or the scale keeps changing (a window being resized), the scene is painted as it is.
        var scale = context.PixelScale;
        var shared = Singleton<Shared>.instance;
        var fits = shared.pixels is { } cached && cached.Size == rect.Size && cached.Scale == scale;
        if (!fits && scale == askedScale && rect.Size == askedSize)
        {
            // The pixels of another size are no longer drawn by anyone: every backdrop on screen has this size.
            shared.pixels?.Image.Dispose();
            shared.pixels = (Rasterise(picture, rect.Size * scale, scale), rect.Size, scale);
            fits = true;
        }
        askedScale = scale;
        askedSize = rect.Size;
        using var paint = context.Alpha >= 1 ? null : new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha)) };
        if (!fits)
        {
            var scene = picture;
            context.WithFlippedRect(rect, (canvas, _) => canvas.DrawPicture(scene, paint));
            return;
        }
        var image = shared.pixels!.Value.Image;
        var dest = new SKRect(0, 0, image.Width / scale, image.Height / scale);
        context.WithFlippedRect(rect, (canvas, _) => canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Nearest), paint));
    }

    protected override void OnRectSizeChanged() => RenderState.Changed();

    protected override void OnDestroy() => picture?.Dispose();

    private static SKImage Rasterise(SKPicture picture, Vector2 size, float scale)
    {
        // In the platform's own pixel order and opaque, copying it each frame is a plain copy rather than a blend that
        // swaps red and blue, which was most of a frame's rastering.
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(size.X)), Math.Max(1, (int)MathF.Ceiling(size.Y)), SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>Draws the scene in a y-down space of the given size.</summary>
    private static SKPicture Record(float w, float h)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, w, h));
        using var paint = new SKPaint { IsAntialias = true };

        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.8f),
            [Theme.SkyTop.ToSk(), Theme.SkyBottom.ToSk()], SKShaderTileMode.Clamp))
        {
            paint.Shader = sky;
            canvas.DrawRect(0, 0, w, h, paint);
            paint.Shader = null;
        }

        // The sun keeps its size with the height, so a wide window does not get a giant sun.
        var sun = new SKPoint(w * 0.1f + h * 0.05f, h * 0.17f);
        paint.Color = Theme.White.WithAlpha(0.35f).ToSk();
        canvas.DrawCircle(sun, h * 0.13f, paint);
        paint.Color = Theme.Sun.ToSk();
        canvas.DrawCircle(sun, h * 0.09f, paint);

        Cloud(canvas, paint, w * 0.3f, h * 0.16f, h * 0.07f);
        Cloud(canvas, paint, w * 0.62f, h * 0.1f, h * 0.055f);
        Cloud(canvas, paint, w * 0.86f, h * 0.22f, h * 0.065f);

        Hill(canvas, paint, w, h, 0.70f, 0.06f, 0.35f, Theme.HillBack);
        Hill(canvas, paint, w, h, 0.78f, 0.05f, 0.8f, Theme.HillMiddle);
        Hill(canvas, paint, w, h, 0.87f, 0.04f, 1.4f, Theme.HillFront);

        for (var i = 0; i < 9; i++)
        {
            var x = w * (0.06f + i * 0.11f);
            var y = h * (0.93f + 0.025f * MathF.Sin(i * 2.1f));
            Flower(canvas, paint, x, y, h * 0.012f, i % 3 == 0 ? Theme.Coral : i % 3 == 1 ? Theme.Paper : Theme.Sunny);
        }
        return recorder.EndRecording();
    }

    /// <summary>A puffy cloud of overlapping circles with a flat base.</summary>
    private static void Cloud(SKCanvas canvas, SKPaint paint, float x, float y, float r)
    {
        paint.Color = SKColors.White.WithAlpha(235);
        canvas.DrawCircle(x - r * 1.1f, y + r * 0.25f, r * 0.75f, paint);
        canvas.DrawCircle(x, y - r * 0.1f, r, paint);
        canvas.DrawCircle(x + r * 1.05f, y + r * 0.2f, r * 0.8f, paint);
        canvas.DrawRoundRect(x - r * 1.8f, y + r * 0.2f, r * 3.6f, r * 0.8f, r * 0.4f, r * 0.4f, paint);
    }

    /// <summary>A rolling hill line across the whole width, at a share of the height, filled to the bottom.</summary>
    private static void Hill(SKCanvas canvas, SKPaint paint, float w, float h, float level, float swell, float phase, Color colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, h);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Two slow waves make hills of uneven size, so the line never looks like a repeated pattern.
            var y = h * (level - swell * (MathF.Sin(t * 5.2f + phase) * 0.7f + MathF.Sin(t * 2.3f + phase * 2) * 0.3f));
            builder.LineTo(w * t, y);
        }
        builder.LineTo(w, h);
        builder.Close();
        using var path = builder.Detach();
        paint.Color = colour.ToSk();
        canvas.DrawPath(path, paint);
    }

    private static void Flower(SKCanvas canvas, SKPaint paint, float x, float y, float r, Color petals)
    {
        paint.Color = petals.ToSk();
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5;
            canvas.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f, paint);
        }
        paint.Color = Theme.Sunny.ToSk();
        canvas.DrawCircle(x, y, r * 0.6f, paint);
    }
}
