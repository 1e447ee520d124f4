using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Draws the current frame off screen and encodes it, for sharing what the player sees.</summary>
public static class ScreenCapture
{
    public static byte[] CapturePng(Engine engine, out int width, out int height)
    {
        (width, height) = (engine.Screen.Width, engine.Screen.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            engine.Renderer.Render(engine, canvas);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
