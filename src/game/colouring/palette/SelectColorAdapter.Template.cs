namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>The palette's template: a paper strip along the bottom with the swatch list and arrows that show it scrolls.</summary>
public partial class SelectColorAdapter
{
    public const float Height = 180;
    public const float ArrowWidth = 72;
    private const float StripRadius = 44;

    public static readonly Template Prefab = new("SelectColorAdapter", parent =>
    {
        var root = new SceneObject("SelectColorAdapter", parent);
        var t = root.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(-40, Height), new Vector2(0, -HiddenOffset));
        var strip = root.AddComponent<RoundedBox>();
        (strip.Color, strip.Radius, strip.Outline, strip.OutlineWidth) = (Theme.Paper.WithAlpha(0.94f), StripRadius, Theme.Ink, Theme.OutlineWidth);
        // The swatches are clipped inside the strip's rounded outline, so a strip in motion never spills over its ends.
        var mask = root.AddComponent<RectMask>();
        (mask.Radius, mask.Inset) = (strip.Radius, Theme.OutlineWidth);
        var list = root.AddComponent<MyListAdapter>();
        (list.Horizontal, list.DefaultItemSize) = (true, SelectColorHolder.Size + 24);
        (list.PaddingStart, list.PaddingEnd) = (ArrowWidth, ArrowWidth);
        list.ItemTemplate = SelectColorHolder.Prefab;
        list.Scroll.Vertical = false;
        _ = list.Content;
        var view = root.AddComponent<SelectColorAdapter>();
        var back = arrow(root, list, IconShape.Back, 0);
        var more = arrow(root, list, IconShape.Next, 1);
        // An arrow shows at each end that still has swatches beyond it.
        list.MyScroll = position =>
        {
            back.SetActive(position > 0.01);
            more.SetActive(position < 0.99);
        };
        return root;
    }, typeof(SelectColorAdapter))
    { Pool = new PoolSettings() };

    /// <summary>How long an arrow's page of the strip takes to slide by, in seconds.</summary>
    public const float PageDuration = 0.35f;

    /// <summary>An arrow at one end: it shows that the strip goes on that way, and a tap on it slides the strip a page
    /// that way, never picking the half-hidden swatch beneath it.</summary>
    private static SceneObject arrow(SceneObject parent, MyListAdapter list, IconShape shape, float side)
    {
        var holder = new SceneObject(shape == IconShape.Back ? "MoreBefore" : "MoreAfter", parent);
        var t = holder.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f));
        // Just inside the strip's outline, rounded as the swatches' clip is, so no sliver of a swatch shows beyond it.
        var edge = Theme.OutlineWidth;
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(ArrowWidth, -2 * edge), new Vector2(side == 0 ? edge : -edge, 0));
        var fade = holder.AddComponent<RoundedBox>();
        (fade.Color, fade.Radius) = (Theme.Paper, StripRadius - edge);
        holder.AddComponent<Button>().Clicked += () =>
        {
            if (list.SmoothScrollPage(side == 0 ? -1 : 1, PageDuration))
                CommonLibrary.GlobalSoundManager.UIData.instance.playSmallButton();
        };
        var icon = new SceneObject("Icon", holder);
        icon.Transform.SizeDelta = new Vector2(44, 56);
        var mark = icon.AddComponent<Icon>();
        (mark.Shape, mark.Color) = (shape, Theme.Ink.WithAlpha(0.7f));
        return holder;
    }
}
