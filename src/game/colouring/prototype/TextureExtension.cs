/// <summary>
/// Scan-line flood fills over a texture's pixels, an earlier way of colouring a picture. They read the pixels once,
/// fill in memory and write them back once; the caller uploads the texture.
/// </summary>
public static class TextureExtension
{
    /// <summary>A queued pixel; coordinates are held in 16 bits, so textures up to 32,767 pixels a side are filled.</summary>
    public readonly struct Point(int x, int y)
    {
        public readonly short x = (short)x;
        public readonly short y = (short)y;
    }

    /// <summary>Colours count as equal when their channels lie within about 1e-5 of each other.</summary>
    public static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }

    /// <summary>Fills the area of the start pixel's colour that holds (x, y); a start outside the texture fills nothing.</summary>
    public static void FloodFillArea(PixelTexture texture, int x, int y, Color fillColor)
    {
        int w = texture.Width, h = texture.Height;
        if (x < 0 || y < 0 || x >= w || y >= h)
            return;
        var pixels = texture.GetPixels();
        var reference = pixels[x + y * w];
        bool fillable(int i, int row) => Same(pixels[i + row * w], reference) && !Same(pixels[i + row * w], fillColor);
        scan(w, h, x, y, (i, row) => fillable(i, row), (i, row) => pixels[i + row * w] = fillColor);
        texture.SetPixels(pixels);
    }

    /// <summary>Fills every pixel up to the border colour from (x, y); the border keeps its colour.</summary>
    public static void FloodFillBorder(PixelTexture texture, int x, int y, Color fillColor, Color borderColor)
    {
        int w = texture.Width, h = texture.Height;
        if (x < 0 || y < 0 || x >= w || y >= h)
            return;
        var pixels = texture.GetPixels();
        var visited = new bool[w * h];
        bool fillable(int i, int row) => !visited[i + row * w] && !Same(pixels[i + row * w], borderColor);
        scan(w, h, x, y, fillable, (i, row) =>
        {
            pixels[i + row * w] = fillColor;
            visited[i + row * w] = true;
        });
        texture.SetPixels(pixels);
    }

    /// <summary>
    /// The walk both fills share: from each queued point, rightward then leftward along its row while pixels can be
    /// filled, queueing the pixel above and below each filled one that can be filled too.
    /// </summary>
    private static void scan(int w, int h, int x, int y, Func<int, int, bool> fillable, Action<int, int> fill)
    {
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(x, y));
        while (queue.Count > 0)
        {
            var point = queue.Dequeue();
            int px = point.x, py = point.y;
            for (var i = px; i < w && fillable(i, py); i++)
                fillAndQueue(i, py);
            for (var i = px - 1; i >= 0 && fillable(i, py); i--)
                fillAndQueue(i, py);
        }

        void fillAndQueue(int i, int row)
        {
            fill(i, row);
            if (row + 1 < h && fillable(i, row + 1))
                queue.Enqueue(new Point(i, row + 1));
            if (row > 0 && fillable(i, row - 1))
                queue.Enqueue(new Point(i, row - 1));
        }
    }
}
