namespace Zunelo.Bench;

/// <summary>A screenshot of the game's window as plain RGB bytes, with the search for the areas still to colour.</summary>
internal sealed class Shot(int width, int height, byte[] rgb)
{
    public int Width => width;

    public int Height => height;

    private bool IsWhite(int x, int y)
    {
        var i = (y * width + x) * 3;
        return rgb[i] >= 250 && rgb[i + 1] >= 250 && rgb[i + 2] >= 250;
    }

    private bool IsDark(int x, int y)
    {
        var i = (y * width + x) * 3;
        return rgb[i] * 0.3 + rgb[i + 1] * 0.59 + rgb[i + 2] * 0.11 < 110;
    }

    /// <summary>
    /// White patches ringed by the dark outline, as the uncoloured regions of a picture are (clouds are white too, but
    /// sky surrounds them), largest first; each with the point deepest inside it, where a tap surely lands.
    /// </summary>
    public List<(int Size, int X, int Y)> WhiteRegions(int minimum)
    {
        var label = new int[width * height];
        var found = new List<(int, int, int)>();
        var stack = new Stack<int>();
        var members = new List<int>();
        var next = 0;
        for (var start = 0; start < label.Length; start++)
        {
            if (label[start] != 0 || !IsWhite(start % width, start / width))
                continue;
            next++;
            members.Clear();
            label[start] = next;
            stack.Push(start);
            int edge = 0, darkEdge = 0;
            var touchesBorder = false;
            while (stack.Count > 0)
            {
                var p = stack.Pop();
                members.Add(p);
                int x = p % width, y = p / width;
                foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
                {
                    if (nx < 0 || ny < 0 || nx >= width || ny >= height)
                    {
                        touchesBorder = true;
                        continue;
                    }
                    var n = ny * width + nx;
                    if (label[n] == next)
                        continue;
                    if (IsWhite(nx, ny))
                    {
                        label[n] = next;
                        stack.Push(n);
                    }
                    else
                    {
                        edge++;
                        // Anti-aliasing sits between white and the outline: look one pixel further out as well.
                        var fx = Math.Clamp(nx + (nx - x) * 2, 0, width - 1);
                        var fy = Math.Clamp(ny + (ny - y) * 2, 0, height - 1);
                        if (IsDark(nx, ny) || IsDark(fx, fy))
                            darkEdge++;
                    }
                }
            }
            if (members.Count < minimum || touchesBorder || darkEdge < edge * 0.6)
                continue;
            var (bx, by) = Deepest(members, label, next);
            found.Add((members.Count, bx, by));
        }
        found.Sort((a, b) => b.Item1.CompareTo(a.Item1));
        return found;
    }

    /// <summary>The member farthest from the patch's edge, by a two-pass chamfer distance over its bounding box.</summary>
    private (int X, int Y) Deepest(List<int> members, int[] label, int id)
    {
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        foreach (var p in members)
        {
            x0 = Math.Min(x0, p % width);
            x1 = Math.Max(x1, p % width);
            y0 = Math.Min(y0, p / width);
            y1 = Math.Max(y1, p / width);
        }
        int w = x1 - x0 + 3, h = y1 - y0 + 3;
        var d = new int[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                int sx = x0 + x - 1, sy = y0 + y - 1;
                var inside = sx >= 0 && sy >= 0 && sx < width && sy < height && label[sy * width + sx] == id;
                d[y * w + x] = inside ? int.MaxValue / 2 : 0;
            }
        }
        for (var y = 1; y < h; y++)
            for (var x = 1; x < w - 1; x++)
                d[y * w + x] = Math.Min(d[y * w + x], Math.Min(Math.Min(d[(y - 1) * w + x] + 2, d[y * w + x - 1] + 2), Math.Min(d[(y - 1) * w + x - 1] + 3, d[(y - 1) * w + x + 1] + 3)));
        var best = (0, 0, -1);
        for (var y = h - 2; y >= 0; y--)
        {
            for (var x = w - 2; x >= 1; x--)
            {
                d[y * w + x] = Math.Min(d[y * w + x], Math.Min(Math.Min(d[(y + 1) * w + x] + 2, d[y * w + x + 1] + 2), Math.Min(d[(y + 1) * w + x + 1] + 3, d[(y + 1) * w + x - 1] + 3)));
                if (d[y * w + x] > best.Item3)
                    best = (x0 + x - 1, y0 + y - 1, d[y * w + x]);
            }
        }
        return (best.Item1, best.Item2);
    }
}
