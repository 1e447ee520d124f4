using SkiaSharp;

namespace Zunelo.Tests.Platform;

/// <summary>Comparisons of rendered frames.</summary>
public static class Pixels
{
    /// <summary>The pixels whose red, green or blue differ by more than <paramref name="levels"/> between two frames of one size.</summary>
    public static int Differing(SKBitmap a, SKBitmap b, int levels)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > levels || Math.Abs(p.Green - q.Green) > levels || Math.Abs(p.Blue - q.Blue) > levels)
                    count++;
            }
        }
        return count;
    }
}
