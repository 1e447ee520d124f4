namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>The palette's template: a paper strip along the bottom with the swatch list and arrows that show it scrolls.</summary>
public partial class SelectColorAdapter
{
    public const float Height = 180;
    public const float ArrowWidth = 72;

    public static readonly Template Prefab = new("SelectColorAdapter", parent =>
    {
        var root = new SceneObject("SelectColorAdapter", parent);
        var t = root.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(-40, Height), new Vector2(0, -HiddenOffset));
        var strip = root.AddComponent<RoundedBox>();
        (strip.Color, strip.Radius, strip.Outline, strip.OutlineWidth) = (Theme.Paper.WithAlpha(0.94f), 44, Theme.Ink, Theme.OutlineWidth);
        root.AddComponent<RectMask>();
        var list = root.AddComponent<MyListAdapter>();
        (list.Horizontal, list.DefaultItemSize) = (true, SelectColorHolder.Size + 24);
        (list.PaddingStart, list.PaddingEnd) = (ArrowWidth, ArrowWidth);
        list.ItemTemplate = SelectColorHolder.Prefab;
        list.Scroll.Vertical = false;
        _ = list.Content;
        var view = root.AddComponent<SelectColorAdapter>();
        var back = arrow(root, IconShape.Back, 0);
        var more = arrow(root, IconShape.Next, 1);
        // An arrow shows at each end that still has swatches beyond it.
        list.MyScroll = position =>
        {
            back.SetActive(position > 0.01);
            more.SetActive(position < 0.99);
        };
        return root;
    }, typeof(SelectColorAdapter))
    { Pool = new PoolSettings() };

    private static SceneObject arrow(SceneObject parent, IconShape shape, float side)
    {
        var holder = new SceneObject(shape == IconShape.Back ? "MoreBefore" : "MoreAfter", parent);
        var t = holder.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f));
        // Inside the strip's outline, so the arrow's backing never covers the rounded ends.
        (t.SizeDelta, t.AnchoredPosition) = (new Vector2(ArrowWidth, -2 * Theme.OutlineWidth - 16), new Vector2(side == 0 ? 14 : -14, 0));
        var fade = holder.AddComponent<RoundedBox>();
        (fade.Color, fade.Radius, fade.RaycastTarget) = (Theme.Paper, 40, false);
        var icon = new SceneObject("Icon", holder);
        icon.Transform.SizeDelta = new Vector2(44, 56);
        var mark = icon.AddComponent<Icon>();
        (mark.Shape, mark.Color) = (shape, Theme.Ink.WithAlpha(0.7f));
        return holder;
    }
}
