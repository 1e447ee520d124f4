/*
 * Mirrors a view's rect in observable values, so that other code can react to layout changes
 * without polling the view. The owning view calls update with its transform at start, after its
 * data is set and on its fixed and late updates, and each value that differs then notifies the
 * listeners. Listeners join and leave through the static methods, which go from a data node to the
 * view showing it and on to that view's mirror. When the view is despawned or destroyed, it
 * empties the listener list and then calls reset.
 */
using System.Globalization;

/// <summary>A view's rect layout mirrored as observable values; writing an unchanged value tells no one.</summary>
public sealed class TransformData : Data
{
    /// <summary>
    /// A listener receives these numbers as the n of the changed property, so each must match the
    /// one given to its field in the constructor.
    /// </summary>
    public enum Property : byte
    {
        anchoredPosition = 0,
        anchorMin = 1,
        anchorMax = 2,
        pivot = 3,
        offsetMin = 4,
        offsetMax = 5,
        sizeDelta = 6,
        rotation = 7,
        scale = 8,
        size = 9,
    }

    public readonly VO<Vector3> anchoredPosition;
    public readonly VO<Vector2> anchorMin;
    public readonly VO<Vector2> anchorMax;
    public readonly VO<Vector2> pivot;
    public readonly VO<Vector2> offsetMin;
    public readonly VO<Vector2> offsetMax;
    public readonly VO<Vector2> sizeDelta;
    public readonly VO<Quaternion> rotation;
    public readonly VO<Vector3> scale;
    /// <summary>
    /// The rect's resulting width and height, unlike sizeDelta, which is relative to the anchors.
    /// With anchors from 0 to 0.5 in a parent 1640 wide, a sizeDelta.X of 0 gives a size.X of 820.
    /// </summary>
    public readonly VO<Vector2> size;

    /// <summary>
    /// The starting values are the same as those in reset, so a reused mirror begins like a new
    /// one; change both together.
    /// </summary>
    public TransformData()
    {
        anchoredPosition = new VO<Vector3>(this, (byte)Property.anchoredPosition, Vector3.Zero);
        anchorMin = new VO<Vector2>(this, (byte)Property.anchorMin, new Vector2(0.5f));
        anchorMax = new VO<Vector2>(this, (byte)Property.anchorMax, new Vector2(0.5f));
        pivot = new VO<Vector2>(this, (byte)Property.pivot, new Vector2(0.5f));
        offsetMin = new VO<Vector2>(this, (byte)Property.offsetMin, Vector2.Zero);
        offsetMax = new VO<Vector2>(this, (byte)Property.offsetMax, Vector2.Zero);
        sizeDelta = new VO<Vector2>(this, (byte)Property.sizeDelta, Vector2.Zero);
        // All four parts are zero, which differs from the identity rotation (0, 0, 0, 1), so
        // copying in an unrotated transform still counts as a change.
        rotation = new VO<Quaternion>(this, (byte)Property.rotation, new Quaternion(0, 0, 0, 0));
        scale = new VO<Vector3>(this, (byte)Property.scale, Vector3.One);
        size = new VO<Vector2>(this, (byte)Property.size, Vector2.Zero);
    }

    /// <summary>
    /// Writes through the observable values, so listeners still registered would be told of each
    /// change; the owning view clears them first.
    /// </summary>
    public void reset()
    {
        anchoredPosition.v = Vector3.Zero;
        anchorMin.v = new Vector2(0.5f);
        anchorMax.v = new Vector2(0.5f);
        pivot.v = new Vector2(0.5f);
        offsetMin.v = Vector2.Zero;
        offsetMax.v = Vector2.Zero;
        sizeDelta.v = Vector2.Zero;
        rotation.v = new Quaternion(0, 0, 0, 0);
        scale.v = Vector3.One;
        size.v = Vector2.Zero;
    }

    /// <summary>Copies the rect's layout in; without a rect only the size drops to zero.</summary>
    public void update(Transform? transform)
    {
        // The other values keep the last layout copied, so a size of zero is the only sign that
        // the rect is missing.
        if (transform is null)
        {
            size.v = Vector2.Zero;
            return;
        }
        // The transform's anchored position is two-dimensional, so Z is filled with 0.
        anchoredPosition.v = new Vector3(transform.AnchoredPosition, 0);
        anchorMin.v = transform.AnchorMin;
        anchorMax.v = transform.AnchorMax;
        pivot.v = transform.Pivot;
        offsetMin.v = transform.OffsetMin;
        offsetMax.v = transform.OffsetMax;
        sizeDelta.v = transform.SizeDelta;
        rotation.v = transform.LocalQuaternion;
        scale.v = transform.LocalScale;
        size.v = new Vector2(transform.Rect.Width, transform.Rect.Height);
    }

    /// <summary>The size alone, as in "(120.00, 30.00)".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({size.v.X:F2}, {size.v.Y:F2})");

    /// <summary>Registers the listener on the mirror of whatever view shows the node, when that view mirrors its rect.</summary>
    public static void AddCallBack(Data? node, ValueChangeCallBack listener) => node?.haveTransformData?.getTransformData()?.addCallBack(listener);

    /// <summary>
    /// The mirror is looked up again at the time of the call. If the node has no view or the view
    /// has no mirror by then, nothing happens.
    /// </summary>
    public static void RemoveCallBack(Data? node, ValueChangeCallBack listener) =>
        node?.haveTransformData?.getTransformData()?.removeCallBack(listener, false);
}

/// <summary>The mirror and the placement of a view whose rect is mirrored.</summary>
public partial interface HaveTransformData
{
    /// <summary>
    /// May be null for a view that keeps no mirror; callers here then skip the work.
    /// </summary>
    TransformData? getTransformData();

    Transform? getUITransform();
}
