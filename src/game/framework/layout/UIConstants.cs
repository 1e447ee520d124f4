/// <summary>Ready-made layouts and colours; the editing rows read most of them.</summary>
public static class UIConstants
{
    /// <summary>Fills the parent exactly. Shared: copy it before changing it.</summary>
    public static readonly UIRectTransform FullParent = new()
    {
        anchorMin = Vector2.Zero,
        anchorMax = Vector2.One,
    };

    public static readonly Color NormalTitleColor = new(50 / 255f, 50 / 255f, 50 / 255f, 1);

    public static readonly Color DifferentIndicatorColor = new(1, 0, 0, 1);

    /// <summary>A row 30 high across the parent's width, centred on its middle.</summary>
    public static readonly UIRectTransform RequestChangeFullRect = new()
    {
        anchorMin = new Vector2(0, 0.5f),
        anchorMax = new Vector2(1, 0.5f),
        offsetMin = new Vector2(0, -15),
        offsetMax = new Vector2(0, 15),
        sizeDelta = new Vector2(0, 30),
    };

    /// <summary>The right half of such a row, less a gap of 5 at its left.</summary>
    public static readonly UIRectTransform RequestChangePartRect = new()
    {
        anchorMin = new Vector2(0.5f, 0.5f),
        anchorMax = new Vector2(1, 0.5f),
        anchoredPosition = new Vector3(2.5f, 0, 0),
        offsetMin = new Vector2(5, -15),
        offsetMax = new Vector2(0, 15),
        sizeDelta = new Vector2(-5, 30),
    };
}
