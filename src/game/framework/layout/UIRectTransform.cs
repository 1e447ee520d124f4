using System.Globalization;

/// <summary>
/// A whole rect layout held as a value: anchors, pivot, anchored position, offsets, size, rotation and scale.
/// It is copied rather than shared while being changed, and applied to a live rect with <see cref="set"/>.
/// </summary>
public sealed partial class UIRectTransform : IEquatable<UIRectTransform>
{
    public Vector3 anchoredPosition;
    public Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    public Vector2 offsetMin, offsetMax, sizeDelta;

    /// <summary>All zeros by default, which the platform's rect reads as no rotation.</summary>
    public Quaternion rotation = new(0, 0, 0, 0);

    public Vector3 scale = Vector3.One;

    public UIRectTransform() { }

    public UIRectTransform(UIRectTransform other)
    {
        anchoredPosition = other.anchoredPosition;
        (anchorMin, anchorMax, pivot) = (other.anchorMin, other.anchorMax, other.pivot);
        (offsetMin, offsetMax, sizeDelta) = (other.offsetMin, other.offsetMax, other.sizeDelta);
        (rotation, scale) = (other.rotation, other.scale);
    }

    public UIRectTransform(UIRectTransform other, float posY) : this(other) => setPosY(posY);

    /// <summary>Applies the value; the offsets come after the size, so they decide where the edges end up.</summary>
    public void set(Transform? rectTransform)
    {
        if (rectTransform is null)
            return;
        rectTransform.AnchoredPosition = new Vector2(anchoredPosition.X, anchoredPosition.Y);
        rectTransform.AnchorMin = anchorMin;
        rectTransform.AnchorMax = anchorMax;
        rectTransform.Pivot = pivot;
        rectTransform.SizeDelta = sizeDelta;
        rectTransform.OffsetMin = offsetMin;
        rectTransform.OffsetMax = offsetMax;
        rectTransform.LocalQuaternion = rotation;
        rectTransform.LocalScale = scale;
    }

    /// <summary>Moves a top-anchored or centred value down from its anchor by <paramref name="posY"/>; other values stay.</summary>
    public void setPosY(float posY)
    {
        if (anchorMin.Y == 1 && anchorMax.Y == 1 && pivot.Y == 1)
        {
            anchoredPosition.Y = -posY;
            offsetMax.Y = -posY;
            offsetMin.Y = -sizeDelta.Y - posY;
        }
        else if (anchorMin.Y == 0.5f && anchorMax.Y == 0.5f && pivot.Y == 0.5f)
        {
            anchoredPosition.Y = -posY;
            offsetMin.Y = -posY - sizeDelta.Y / 2;
            offsetMax.Y = sizeDelta.Y / 2 - posY;
        }
    }

    /// <summary>The value a live rect holds now, for logging and copying.</summary>
    public static UIRectTransform From(Transform rectTransform) => new()
    {
        anchoredPosition = rectTransform.LocalPosition with { X = rectTransform.AnchoredPosition.X, Y = rectTransform.AnchoredPosition.Y },
        anchorMin = rectTransform.AnchorMin,
        anchorMax = rectTransform.AnchorMax,
        pivot = rectTransform.Pivot,
        offsetMin = rectTransform.OffsetMin,
        offsetMax = rectTransform.OffsetMax,
        sizeDelta = rectTransform.SizeDelta,
        rotation = rectTransform.LocalQuaternion,
        scale = rectTransform.LocalScale,
    };

    public static string PrintRectTransform(Transform rectTransform) => From(rectTransform).ToString();

    public override string ToString() =>
        $"anchoredPosition: {Text(anchoredPosition)}; anchorMin: {Text(anchorMin)}; anchorMax: {Text(anchorMax)}; pivot: {Text(pivot)}"
        + $"; offsetMin: {Text(offsetMin)}; offsetMax: {Text(offsetMax)}; sizeDelta: {Text(sizeDelta)}"
        + $"; localRotation: {Text(new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W))}; localScale: {Text(scale)}";

    public bool Equals(UIRectTransform? other) => other is not null && anchoredPosition == other.anchoredPosition
        && anchorMin == other.anchorMin && anchorMax == other.anchorMax && pivot == other.pivot && offsetMin == other.offsetMin
        && offsetMax == other.offsetMax && sizeDelta == other.sizeDelta && rotation == other.rotation && scale == other.scale;

    public override bool Equals(object? obj) => Equals(obj as UIRectTransform);

    // Adding zero turns a negative zero positive, as == already treats them alike.
    public override int GetHashCode() =>
        HashCode.Combine(anchorMin + Vector2.Zero, anchorMax + Vector2.Zero, pivot + Vector2.Zero, sizeDelta + Vector2.Zero);

    // Log lines read the same on every machine, whatever its culture.
    private static string Text<TV>(TV vector) where TV : IFormattable => vector.ToString(null, CultureInfo.InvariantCulture);
}
