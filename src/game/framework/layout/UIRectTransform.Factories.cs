/// <summary>The layouts the game builds in code: centred, filling the parent with margins, and strips along the top.</summary>
public sealed partial class UIRectTransform
{
    public static UIRectTransform CreateCenterRect(float width, float height) => CreateCenterRect(width, height, 0, 0);

    /// <summary>A rect of the given size whose centre sits at (x, y) from the parent's centre.</summary>
    public static UIRectTransform CreateCenterRect(float width, float height, float x, float y) => new()
    {
        anchoredPosition = new Vector3(x, y, 0),
        offsetMin = new Vector2(x - width / 2, y - height / 2),
        offsetMax = new Vector2(x + width / 2, y + height / 2),
        sizeDelta = new Vector2(width, height),
    };

    // Margins are subtracted from zero rather than negated, so that no margin of 0 becomes a -0 in a log line.

    /// <summary>Fills the parent but for the four margins, in canvas units.</summary>
    public static UIRectTransform CreateFullRect(float left, float right, float top, float bottom) => new(UIConstants.FullParent)
    {
        anchoredPosition = new Vector3((left - right) / 2, (bottom - top) / 2, 0),
        offsetMin = new Vector2(left, bottom),
        offsetMax = new Vector2(0 - right, 0 - top),
        sizeDelta = new Vector2(0 - (left + right), 0 - (top + bottom)),
    };

    /// <summary>A strip of the given height along the parent's top edge, the parent's full width.</summary>
    public static UIRectTransform CreateTopBottomRect(float height) => createRequestRect(0, 0, height);

    /// <summary>A strip along the parent's top edge, inset from its sides.</summary>
    public static UIRectTransform createRequestRect(float paddingLeft, float paddingRight, float height) => new()
    {
        anchorMin = new Vector2(0, 1),
        anchorMax = new Vector2(1, 1),
        pivot = new Vector2(0.5f, 1),
        anchoredPosition = new Vector3((paddingLeft - paddingRight) / 2, 0, 0),
        offsetMin = new Vector2(paddingLeft, -height),
        offsetMax = new Vector2(0 - paddingRight, 0),
        sizeDelta = new Vector2(0 - paddingLeft - paddingRight, height),
    };
}
