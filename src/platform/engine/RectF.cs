/*
 * Computes edges, centre and a point test from the stored corner and size on each call, so the
 * derived values cannot fall out of step with them.
 */
namespace Zunelo.Platform;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size.</summary>
public readonly record struct RectF(Vector2 Min, Vector2 Size)
{
    public RectF(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float XMin => Min.X;

    public float YMin => Min.Y;

    public float XMax => Min.X + Size.X;

    public float YMax => Min.Y + Size.Y;

    /// <summary>
    /// Borders count as inside on all four sides: with x 0 and width 10, both 0 and 10 pass, so
    /// rectangles that share an edge both contain its points.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;
}
