using System.Runtime.CompilerServices;

namespace Zunelo.Platform;

/// <summary>The exact squared Euclidean distance transform by lower envelopes of parabolas, one axis at a time.</summary>
internal static class SquaredDistance
{
    /// <summary>Replaces each value (0 on a site, huge elsewhere) by the squared distance to the nearest site.</summary>
    // Compiled fully at once: the loops run only at load, too few times for tiered compilation to reach them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Transform(float[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var line = new float[size];
        var output = new float[size];
        var sites = new int[size];
        var bounds = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = grid[y * width + x];
            Line(line, height, output, sites, bounds);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = output[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, line, 0, width);
            Line(line, width, output, sites, bounds);
            Array.Copy(output, 0, grid, y * width, width);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Line(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
                s = Meet(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var delta = q - v[k];
            d[q] = delta * delta + f[v[k]];
        }
    }

    /// <summary>Where the parabolas rooted at q and p cross.</summary>
    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
