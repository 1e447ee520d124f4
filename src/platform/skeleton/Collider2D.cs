using System.Buffers;
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A region's collider: its visible part in the still pose, carried along by its bone while the picture moves.</summary>
public sealed class Collider2D : Component
{
    private readonly SkeletonAnimation owner;

    internal Collider2D(SkeletonAnimation owner, SlotData region)
    {
        this.owner = owner;
        Region = region;
    }

    public SlotData Region { get; }

    /// <summary>Tests a point given in this object's local units (y up, origin at the picture's centre).</summary>
    public bool ContainsLocal(Vector2 local)
    {
        var point = owner.ToViewBox(local);
        if (ToStillPose(out var toStill))
            point = toStill.MapPoint(point);
        return Region.VisibleContains(point);
    }

    /// <summary>The matrix that carries a point of the moved picture back to the still pose, when the region has a bone.</summary>
    private bool ToStillPose(out SKMatrix toStill)
    {
        toStill = SKMatrix.Identity;
        return Region.Bone is not null && owner.Skeleton is { } skeleton && skeleton.WorldMatrix(Region).TryInvert(out toStill);
    }

    /// <summary>Tests many points in this object's local units at once, as <see cref="ContainsLocal(Vector2)"/> would each.</summary>
    public void ContainsLocal(ReadOnlySpan<Vector2> local, Span<bool> inside)
    {
        var moved = ToStillPose(out var toStill);
        var points = ArrayPool<SKPoint>.Shared.Rent(local.Length);
        try
        {
            // Mapped here rather than through the matrix's own methods, which cross into native code for every point.
            for (var i = 0; i < local.Length; i++)
            {
                var point = owner.ToViewBox(local[i]);
                float x = point.X, y = point.Y;
                points[i] = moved
                    ? new SKPoint(toStill.ScaleX * x + toStill.SkewX * y + toStill.TransX, toStill.SkewY * x + toStill.ScaleY * y + toStill.TransY)
                    : new SKPoint(x, y);
            }
            Region.VisibleContains(points.AsSpan(0, local.Length), inside);
        }
        finally
        {
            ArrayPool<SKPoint>.Shared.Return(points);
        }
    }

    /// <summary>Tests a point in the units of the root above this object (world units, or a canvas's).</summary>
    public bool OverlapPoint(Vector2 point) => ContainsLocal(Transform.InverseTransformPoint(point));

    protected override void OnEnable() => Physics2D.Add(this);

    protected override void OnDisable() => Physics2D.Remove(this);
}

/// <summary>Point queries over the enabled region colliders of the running engine.</summary>
public static class Physics2D
{
    /// <summary>The colliders of the running engine, so that a finished run's colliders never answer for a new one.</summary>
    private sealed class Registry
    {
        public readonly List<Collider2D> colliders = [];
    }

    private static List<Collider2D> Colliders => Engine.Current.Single(static () => new Registry()).colliders;

    /// <summary>The collider holding the point, the one enabled last first; null when none does.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var list = Colliders;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsGone && list[i].OverlapPoint(point))
                return list[i];
        }
        return null;
    }

    internal static void Add(Collider2D collider) => Colliders.Add(collider);

    internal static void Remove(Collider2D collider) => Colliders.Remove(collider);
}
