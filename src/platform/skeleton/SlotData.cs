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
    public bool VisibleContains(SKPoint point) => Tappable is { } tappable && tappable.Contains(point.X, point.Y);

    internal void SetVisible(SKPath visible, SKPath tappable, SKPoint spot, float radius)
    {
        Visible = visible;
        Tappable = tappable;
        Spot = spot;
        SpotRadius = radius;
        var dx = MathF.Max(spot.X - Bounds.Left, Bounds.Right - spot.X);
        var dy = MathF.Max(spot.Y - Bounds.Top, Bounds.Bottom - spot.Y);
        RevealReach = MathF.Sqrt(dx * dx + dy * dy);
    }
}
