using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>One shape of the picture in draw order: a region when it names an area, else a fixed detail.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, int line, SKPath path, ShapeStyle style, BoneData? bone, string? areaName)
    {
        Index = index;
        Name = name;
        Line = line;
        Path = path;
        Style = style;
        Bone = bone;
        AreaName = areaName;
        Bounds = path.Bounds;
    }

    /// <summary>Position in draw order.</summary>
    public int Index { get; }

    /// <summary>The shape's id, which for a region is the name progress files store; empty when the shape has none.</summary>
    public string Name { get; }

    /// <summary>The line of the drawing the shape is on, for messages about it.</summary>
    public int Line { get; }

    /// <summary>The geometry in view-box units of the still pose, every transform already applied. Shared: never change it.</summary>
    public SKPath Path { get; }

    public ShapeStyle Style { get; }

    /// <summary>The innermost bone around the shape, or null when nothing moves it.</summary>
    public BoneData? Bone { get; }

    /// <summary>The area of a region; null for a fixed detail.</summary>
    public string? AreaName { get; }

    public bool IsRegion => AreaName is not null;

    public SKRect Bounds { get; }

    /// <summary>For a region, the part left uncovered by later shapes in the still pose ; markers and the reveal go here; else null.</summary>
    public SKPath? Visible { get; private set; }

    /// <summary>For a region, the centre of the largest circle inside its visible part; the reveal grows from here.</summary>
    public SKPoint Spot { get; private set; }

    /// <summary>The radius of that circle; 0 for a wholly hidden region.</summary>
    public float SpotRadius { get; private set; }

    /// <summary>The distance from the spot to the farthest corner of the bounds: the radius of a complete reveal.</summary>
    public float RevealReach { get; private set; }

    /// <summary>
    /// For a region, what a tap reaches: the region less the later regions. Fixed details such as eyes are left in,
    /// since a tap goes through them to the region behind.
    /// </summary>
    public SKPath? Tappable { get; private set; }

    /// <summary>Tests a point in view-box units against the part a tap reaches.</summary>
    /// <remarks>Markers test thousands of points at a time, so a point outside the part's bounds never reaches the path.</remarks>
    public bool VisibleContains(SKPoint point) =>
        Tappable is { } tappable && tappableBounds.Contains(point) && tappable.Contains(point.X, point.Y);

    /// <summary>
    /// Tests many points (view-box units) against the part a tap reaches, with the same answers as
    /// <see cref="VisibleContains"/>: the part is drawn once into a coverage mask, a point on a wholly covered or
    /// wholly empty pixel is answered from it, and only points on the part's edge go to the path.
    /// </summary>
    public void VisibleContains(ReadOnlySpan<SKPoint> points, Span<bool> inside)
    {
        if (inside.Length < points.Length)
            throw new ArgumentException("one answer is needed for each point", nameof(inside));
        inside[..points.Length].Clear();
        if (Tappable is not { } tappable || tappableBounds.IsEmpty)
            return;
        var left = (int)MathF.Floor(tappableBounds.Left);
        var top = (int)MathF.Floor(tappableBounds.Top);
        var width = (int)MathF.Ceiling(tappableBounds.Right) - left + 1;
        var height = (int)MathF.Ceiling(tappableBounds.Bottom) - top + 1;
        if ((long)width * height > MaskPixelLimit)
        {
            for (var i = 0; i < points.Length; i++)
                inside[i] = VisibleContains(points[i]);
            return;
        }
        using var mask = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        mask.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(mask))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black })
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(tappable, paint);
        }
        var coverage = mask.GetPixelSpan();
        var rowBytes = mask.RowBytes;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (!tappableBounds.Contains(point))
                continue;
            int x = (int)MathF.Floor(point.X) - left, y = (int)MathF.Floor(point.Y) - top;
            // A pixel is trusted only when its neighbours agree with it, so a sliver of edge that rounds to a whole or
            // an empty pixel still goes to the path.
            inside[i] = Settled(coverage, rowBytes, width, height, x, y) switch
            {
                255 => true,
                0 => false,
                _ => tappable.Contains(point.X, point.Y),
            };
        }
    }

    /// <summary>The coverage of a mask pixel when it and its four neighbours are alike (outside the mask is empty), else 1.</summary>
    private static int Settled(ReadOnlySpan<byte> coverage, int rowBytes, int width, int height, int x, int y)
    {
        var own = At(coverage, rowBytes, width, height, x, y);
        if (own is not (0 or 255))
            return 1;
        return At(coverage, rowBytes, width, height, x - 1, y) == own && At(coverage, rowBytes, width, height, x + 1, y) == own
            && At(coverage, rowBytes, width, height, x, y - 1) == own && At(coverage, rowBytes, width, height, x, y + 1) == own ? own : 1;
    }

    private static int At(ReadOnlySpan<byte> coverage, int rowBytes, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? coverage[y * rowBytes + x] : 0;

    // A mask larger than this (a region hundreds of times the usual picture) is not worth its memory.
    private const long MaskPixelLimit = 4096L * 4096;

    private SKRect tappableBounds;

    internal void SetVisible(SKPath visible, SKPath tappable, SKPoint spot, float radius)
    {
        Visible = visible;
        Tappable = tappable;
        tappableBounds = tappable.TightBounds;
        Spot = spot;
        SpotRadius = radius;
        var dx = MathF.Max(spot.X - Bounds.Left, Bounds.Right - spot.X);
        var dy = MathF.Max(spot.Y - Bounds.Top, Bounds.Bottom - spot.Y);
        RevealReach = MathF.Sqrt(dx * dx + dy * dy);
    }
}
