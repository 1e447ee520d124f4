using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>How one shape is painted, after inheriting its groups' presentation attributes.</summary>
/// <param name="Fill">The fill, or null for "none".</param>
/// <param name="Stroke">The outline colour, or null for "none".</param>
/// <param name="Opacity">The product of the shape's opacity and its groups'.</param>
public sealed record ShapeStyle(
    Color? Fill,
    Color? Stroke,
    float StrokeWidth,
    SKStrokeJoin Join,
    SKStrokeCap Cap,
    SKPathFillType FillRule,
    float Opacity)
{
    /// <summary>The initial values SVG gives a shape that sets nothing.</summary>
    public static ShapeStyle Initial { get; } =
        new(Color.Black, null, 1, SKStrokeJoin.Miter, SKStrokeCap.Butt, SKPathFillType.Winding, 1);

    public bool HasOutline => Stroke is not null && StrokeWidth > 0;
}
