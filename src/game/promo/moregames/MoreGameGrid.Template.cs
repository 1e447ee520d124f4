namespace CrossAdsS.GridS;

/// <summary>The grid's look: five apps a row, scrolling up and down inside its rect, cut at its edges.</summary>
public sealed partial class MoreGameGrid
{
    public static readonly Template Template = Template.Of<MoreGameGrid>("MoreGameGrid", parent =>
    {
        var root = new SceneObject("MoreGameGrid", parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<RectMask>();
        var grid = root.AddComponent<MyGrid>();
        grid.FixedCellsPerRow = MoreGamePopUpUI.CountPerRow;
        grid.CellSize = MoreGameHolder.CellSize;
        grid.Spacing = new Vector2(0, 24);
        grid.PaddingTop = 24;
        grid.PaddingBottom = 24;
        grid.ItemTemplate = MoreGameHolder.Template;
        root.AddComponent<MoreGameGrid>();
        return root;
    });
}
