/// <summary>
/// Edits of a live rect along one axis. The platform derives the offsets from the anchored position and the size;
/// for the rects each edit accepts, the offsets it writes agree with that, so the rect keeps its size.
/// </summary>
public sealed partial class UIRectTransform
{
    /// <summary>Top-anchored rects move down by <paramref name="posY"/>, bottom-anchored ones up; others stay.</summary>
    public static void SetPosY(Transform? rectTransform, float posY)
    {
        if (rectTransform is null)
            return;
        if (IsAnchoredY(rectTransform, 1))
        {
            SetY(rectTransform, -posY, -rectTransform.SizeDelta.Y - posY, -posY);
        }
        else if (IsAnchoredY(rectTransform, 0))
        {
            SetY(rectTransform, posY, posY, rectTransform.SizeDelta.Y + posY);
        }
    }

    /// <summary>Moves the rect down from its anchor as a centred rect would move, whatever its anchors.</summary>
    public static void SetCenterPosY(Transform? rectTransform, float posY)
    {
        if (rectTransform is null)
            return;
        var half = rectTransform.SizeDelta.Y / 2;
        SetY(rectTransform, -posY, -posY - half, half - posY);
    }

    /// <summary>Moves a left-anchored rect right of its anchor and gives its width; any other rect gives 0 and stays.</summary>
    public static float SetPosX(Transform? rectTransform, float posX)
    {
        if (rectTransform is null || !IsAnchoredX(rectTransform, 0))
            return 0;
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = posX };
        rectTransform.OffsetMin = rectTransform.OffsetMin with { X = posX };
        rectTransform.OffsetMax = rectTransform.OffsetMax with { X = rectTransform.SizeDelta.X + posX };
        return rectTransform.Rect.Width;
    }

    /// <summary>The width of a left-anchored rect; its left edge stays.</summary>
    public static void SetWidth(Transform? rectTransform, float size)
    {
        if (rectTransform is not null && IsAnchoredX(rectTransform, 0))
            rectTransform.SizeDelta = rectTransform.SizeDelta with { X = size };
    }

    /// <summary>The height of a top-, centre- or bottom-anchored rect; the edge at its pivot stays.</summary>
    public static void SetHeight(Transform? rectTransform, float size)
    {
        if (rectTransform is not null && (IsAnchoredY(rectTransform, 1) || IsAnchoredY(rectTransform, 0.5f) || IsAnchoredY(rectTransform, 0)))
            rectTransform.SizeDelta = rectTransform.SizeDelta with { Y = size };
    }

    /// <summary>
    /// The rect's edges in its own units (x from left to right, y from bottom to top); a centred rect adds its
    /// anchored position, so that its edges read from the parent's centre.
    /// </summary>
    public static (float left, float right, float top, float bottom) GetMargin(Transform rectTransform)
    {
        var rect = rectTransform.Rect;
        var (left, right, top, bottom) = (rect.XMin, rect.XMax, rect.YMin, rect.YMax);
        var centre = new Vector2(0.5f);
        if (Vector2.DistanceSquared(rectTransform.AnchorMin, centre) < 1e-10f && Vector2.DistanceSquared(rectTransform.AnchorMax, centre) < 1e-10f
            && Vector2.DistanceSquared(rectTransform.Pivot, centre) < 1e-10f)
        {
            var at = rectTransform.AnchoredPosition;
            (left, right, top, bottom) = (left + at.X, right + at.X, top + at.Y, bottom + at.Y);
        }
        return (left, right, top, bottom);
    }

    private static bool IsAnchoredY(Transform t, float at) => t.AnchorMin.Y == at && t.AnchorMax.Y == at && t.Pivot.Y == at;

    private static bool IsAnchoredX(Transform t, float at) => t.AnchorMin.X == at && t.AnchorMax.X == at && t.Pivot.X == at;

    private static void SetY(Transform t, float anchoredY, float offsetMinY, float offsetMaxY)
    {
        t.AnchoredPosition = t.AnchoredPosition with { Y = anchoredY };
        t.OffsetMin = t.OffsetMin with { Y = offsetMinY };
        t.OffsetMax = t.OffsetMax with { Y = offsetMaxY };
    }
}
