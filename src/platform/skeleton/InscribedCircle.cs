using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>The largest circle inside a path, found on a grid by an exact distance transform of the rasterised path.</summary>
internal static class InscribedCircle
{
    /// <summary>Cells across the longer side; the radius comes out within about a unit on a picture-sized shape, and a picture loads in milliseconds.</summary>
    private const int Resolution = 160;

    /// <summary>Stands for "no site yet"; finite, so parabola crossings never overflow.</summary>
    private const float Far = 1e20f;

    public static (SKPoint Centre, float Radius) Find(SKPath path)
    {
        var bounds = path.Bounds;
        if (path.IsEmpty || bounds.Width <= 0 || bounds.Height <= 0)
            return (new SKPoint(bounds.MidX, bounds.MidY), 0);

        var cell = MathF.Max(1, MathF.Max(bounds.Width, bounds.Height) / Resolution);
        // One empty cell on every side, so the border counts as outside.
        var width = (int)MathF.Ceiling(bounds.Width / cell) + 2;
        var height = (int)MathF.Ceiling(bounds.Height / cell) + 2;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.Black })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(1, 1);
            canvas.Scale(1 / cell);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
        }

        var pixels = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var distance = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                distance[y * width + x] = pixels[y * rowBytes + x] >= 128 ? Far : 0;
        }
        SquaredDistance.Transform(distance, width, height);

        var best = 0;
        for (var i = 1; i < distance.Length; i++)
        {
            if (distance[i] > distance[best])
                best = i;
        }
        var (bx, by) = (best % width, best / width);
        var centre = new SKPoint(bounds.Left + (bx - 1 + 0.5f) * cell, bounds.Top + (by - 1 + 0.5f) * cell);
        // The nearest outside cell centre lies half a cell beyond the edge at most; stay on the safe side.
        var radius = MathF.Max(0, (MathF.Sqrt(distance[best]) - 0.5f) * cell);
        return (centre, radius);
    }
}
