/// <summary>The sort editor's look: a calm strip holding its two rows side by side.</summary>
public partial class SortDataUI
{
    public static readonly Template Template = new("SortDataUI", parent =>
    {
        var root = new SceneObject("SortDataUI", parent);
        root.Transform.SizeDelta = new Vector2(WidgetKit.RowWidth * 2 + 40, WidgetKit.RowHeight + 20);
        var strip = root.AddComponent<RoundedBox>();
        (strip.Color, strip.Radius) = (Theme.Paper.WithAlpha(0.9f), 12);
        var view = root.AddComponent<SortDataUI>();
        (view.requestStringPrefab, view.requestEnumPrefab) = (RequestChangeStringUI.Template, RequestChangeEnumUI.Template);
        return root;
    }, typeof(SortDataUI))
    // Pooled, making as many copies ahead as the editor asks for.
    { Pool = new PoolSettings() };
}

/// <summary>The slide-in panel's look: a card anchored to the top of its parent, to be filled by its owner.</summary>
public partial class ShowAnimationUI
{
    public static readonly Template Template = Template.Of<ShowAnimationUI>("ShowAnimationUI", parent =>
    {
        var root = new SceneObject("ShowAnimationUI", parent);
        var t = root.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1200, 300));
        ThemeKit.Card(root, "Panel", t.SizeDelta);
        root.AddComponent<ShowAnimationUI>();
        return root;
    });
}
