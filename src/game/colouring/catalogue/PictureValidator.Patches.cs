using SkiaSharp;

/// <summary>
/// The white-patch rule: with every area in its base colour, nothing closed stays white but the details meant to stay
/// white (eye whites, highlights, teeth), whose ids start with <see cref="WhiteDetailPrefix"/>.
/// </summary>
public static partial class PictureValidator
{
    /// <summary>A fixed detail whose id starts with this is meant to stay white, at any size.</summary>
    public const string WhiteDetailPrefix = "white-";

    /// <summary>
    /// The smallest patch reported, in square units. The opened picture is about 700 pixels wide for 800 units, so this is
    /// a speck of about five screen pixels: a dot a child sees on white or on a colour. Below it lie the pixels left by
    /// smoothing where two lines meet, which nobody sees.
    /// </summary>
    public const int LeastPatch = 6;

    /// <summary>Pixels a unit: a little finer than the opened picture, so a sliver the child sees is a sliver here.</summary>
    private const float PatchScale = 1;

    /// <summary>Every channel at least this bright reads as white (a base colour's darkest channel is at most 166).</summary>
    private const byte WhiteLevel = 230;

    // White details are drawn in this colour, so that what they cover never counts as white.
    private static readonly Color WhiteDetailMark = new(0, 1, 0);

    /// <summary>
    /// Every closed patch that stays white when each area is in its base colour and that no white detail paints, as one
    /// sentence each starting with the picture's name: where it is and how big. Empty when there is none.
    /// </summary>
    public static IReadOnlyList<string> CheckPatches(SkeletonData picture) => CheckPatches(picture, FindPatches(picture));

    /// <summary>The sentences of <see cref="CheckPatches(SkeletonData)"/> for patches already found by <see cref="FindPatches"/>.</summary>
    public static IReadOnlyList<string> CheckPatches(SkeletonData picture, IReadOnlyList<WhitePatch> patches)
    {
        var problems = new List<string>();
        foreach (var patch in patches)
        {
            var advice = MathF.Min(patch.Bounds.Width, patch.Bounds.Height) < SpotDiameter
                ? "too small for a fingertip: open its outline or make it part of a larger patch"
                : "make it part of an area";
            problems.Add($"{picture.Name}: a white patch of {patch.Area:0} units² ({patch.Bounds.Width:0} × {patch.Bounds.Height:0}) " +
                $"at ({patch.Centre.X:0}, {patch.Centre.Y:0}) stays white when every area is coloured; {advice}, " +
                $"or give it an id starting \"{WhiteDetailPrefix}\" if it is meant to stay white");
        }
        return problems;
    }

    /// <summary>
    /// The closed white patches of at least <see cref="LeastPatch"/> square units, in view-box units, top to bottom.
    /// </summary>
    /// <remarks>
    /// A patch is closed when it cannot be reached from the edge of the view box through white: a gap open to the
    /// background around the figure is not a patch. The picture is drawn in its still pose on white, with the game's
    /// own painter, every area in its base colour and every white detail marked.
    /// </remarks>
    public static IReadOnlyList<WhitePatch> FindPatches(SkeletonData picture)
    {
        var width = (int)MathF.Ceiling(picture.ViewBox.Width * PatchScale);
        var height = (int)MathF.Ceiling(picture.ViewBox.Height * PatchScale);
        var patches = new List<WhitePatch>();
        if (width <= 0 || height <= 0)
            return patches;
        var white = RenderWhite(picture, width, height);
        var seen = new bool[white.Length];
        var queue = new int[white.Length];

        // Whatever white the edge reaches is open: background, or a gap between legs that the background shows through.
        for (var x = 0; x < width; x++)
        {
            Fill(white, seen, queue, width, height, x);
            Fill(white, seen, queue, width, height, (height - 1) * width + x);
        }
        for (var y = 0; y < height; y++)
        {
            Fill(white, seen, queue, width, height, y * width);
            Fill(white, seen, queue, width, height, y * width + width - 1);
        }

        const float unit = 1 / PatchScale;
        for (var start = 0; start < white.Length; start++)
        {
            var count = Fill(white, seen, queue, width, height, start);
            if (count * unit * unit < LeastPatch)
                continue;
            int left = width, top = height, right = -1, bottom = -1;
            double sumX = 0, sumY = 0;
            for (var i = 0; i < count; i++)
            {
                int x = queue[i] % width, y = queue[i] / width;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
                sumX += x + 0.5;
                sumY += y + 0.5;
            }
            var origin = picture.ViewBox.Location;
            patches.Add(new WhitePatch(
                new SKRect(origin.X + left * unit, origin.Y + top * unit, origin.X + (right + 1) * unit, origin.Y + (bottom + 1) * unit),
                new SKPoint(origin.X + (float)(sumX / count) * unit, origin.Y + (float)(sumY / count) * unit),
                count * unit * unit));
        }
        return patches;
    }

    /// <summary>Has <paramref name="painter"/> draw every area of <paramref name="picture"/> fully in its base colour.</summary>
    public static void SetBaseColours(SkeletonPainter painter, SkeletonData picture)
    {
        foreach (var area in picture.Areas)
        {
            var block = new PropertyBlock();
            block.SetColor(SkeletonPainter.NewColor, area.BaseColor);
            block.SetColor(SkeletonPainter.OldColor, area.BaseColor);
            block.SetFloat(SkeletonPainter.RevealPercent, 100);
            foreach (var region in area.Regions)
                painter.SetBlock(region, block);
        }
    }

    /// <summary>Which pixels show white with every area in its base colour and every white detail marked.</summary>
    private static bool[] RenderWhite(SkeletonData picture, int width, int height)
    {
        var skeleton = new Skeleton(picture);
        using var painter = new SkeletonPainter(skeleton);
        SetBaseColours(painter, picture);
        foreach (var slot in skeleton.Slots)
        {
            if (!slot.Data.IsRegion && slot.Name.StartsWith(WhiteDetailPrefix, StringComparison.Ordinal))
                slot.Color = WhiteDetailMark;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.Scale(PatchScale);
            canvas.Translate(-picture.ViewBox.Left, -picture.ViewBox.Top);
            painter.Draw(canvas);
        }
        var pixels = bitmap.GetPixelSpan();
        var white = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, width * 4);
            for (var x = 0; x < width; x++)
                white[y * width + x] = row[x * 4] >= WhiteLevel && row[x * 4 + 1] >= WhiteLevel && row[x * 4 + 2] >= WhiteLevel;
        }
        return white;
    }

    /// <summary>
    /// Marks seen the white pixels joined side by side to a start, and returns how many there were; their indices are
    /// left at the front of the queue. A start that is not white or already seen gives none.
    /// </summary>
    private static int Fill(bool[] white, bool[] seen, int[] queue, int width, int height, int start)
    {
        if (!white[start] || seen[start])
            return 0;
        seen[start] = true;
        queue[0] = start;
        int head = 0, tail = 1;
        while (head < tail)
        {
            var at = queue[head++];
            int x = at % width, y = at / width;
            if (x > 0)
                Visit(at - 1);
            if (x < width - 1)
                Visit(at + 1);
            if (y > 0)
                Visit(at - width);
            if (y < height - 1)
                Visit(at + width);
        }
        return tail;

        void Visit(int next)
        {
            if (!white[next] || seen[next])
                return;
            seen[next] = true;
            queue[tail++] = next;
        }
    }
}

/// <summary>A closed patch that stays white: its bounds and centre in view-box units, and its size in square units.</summary>
public readonly record struct WhitePatch(SKRect Bounds, SKPoint Centre, float Area);
