/*
 * Test rig for the list and grid tests: two views that write down every callback they get, and a
 * builder that puts each in a viewport with labelled cells. The list or grid calls its view to
 * start, create and bind cells, and the view answers from its DataList. Calls keeps the order of
 * those callbacks as text. The builders do not step the engine, so a test can add data or change
 * settings before anything starts.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

/// <summary>A shelf of labelled cells, as the carousels show their pictures: a list view owned by a view over a model.</summary>
public sealed class ShelfView : MyListUI<PanelModel, string>
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Answer given to each recycling question. A test may switch it between scrolls to force new
    /// cells or allow reuse.
    /// </summary>
    public bool Recycle { get; set; } = true;

    public List<double> ItemSizes { get; } = [];

    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// Logs whether the adapter passed in is the view's own and whether it is ready yet; a normal
    /// start reads "start True False".
    /// </summary>
    public override void MyStart(MyListAdapter adapter) => Calls.Add($"start {adapter == myListAdapter} {adapter.IsInitialized}");

    public override void CreateViewsHolder(ListCell holder, int itemIndex) => Calls.Add($"create {itemIndex}");

    /// <summary>
    /// Labels are written only here, so a label shows the data as it was at the last bind. The
    /// index must lie within DataList.
    /// </summary>
    public override void UpdateViewsHolder(ListCell holder)
    {
        Calls.Add($"bind {holder.ItemIndex}");
        holder.Get<Text>()!.Value = DataList[holder.ItemIndex];
    }

    public override bool IsRecyclable(ListCell holder, int itemIndex, double itemSize)
    {
        // The size is noted before the answer, so refused cells are counted too.
        ItemSizes.Add(itemSize);
        return Recycle;
    }

    protected override void redraw(PanelModel model) { }
}

/// <summary>A grid of labelled cells owned by a view, as the more-games grid is.</summary>
public sealed class TileGridView : MyGridUI<PanelModel, string>
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holders in order of creation, kept so that tests can compare them with the cells on screen.
    /// </summary>
    public List<MyCellViewsHolder> Created { get; } = [];

    public override bool isShouldDisableUpdate() => true;

    public override void MyStart(MyGrid grid) => Calls.Add($"start {grid == myGrid} {grid.IsInitialized}");

    public override void OnCellViewsHolderCreated(MyCellViewsHolder holder, int index)
    {
        Calls.Add($"create {index}");
        Created.Add(holder);
    }

    public override void UpdateCellViewsHolder(MyCellViewsHolder holder)
    {
        Calls.Add($"bind {holder.ItemIndex}");
        holder.Get<Text>()!.Value = DataList[holder.ItemIndex];
    }

    /// <summary>
    /// Nothing to draw from the model itself, as the content comes through the cell callbacks.
    /// </summary>
    protected override void redraw(PanelModel model) { }
}

/// <summary>Builds a shelf or a grid in a 1200 × 400 viewport on a canvas, with cells that carry a label.</summary>
public static class ShelfRig
{
    /// <summary>
    /// Shared by all tests, which works because it holds only a recipe: each use builds a new cell
    /// under the given parent.
    /// </summary>
    public static readonly Template Cell = new("shelf cell", parent =>
    {
        var cell = new SceneObject("cell", parent);
        cell.AddComponent<Text>();
        return cell;
    });

    public static (MyListAdapter List, ShelfView View) Shelf(EngineFixture fx)
    {
        var viewport = Viewport(fx);
        var list = viewport.AddComponent<MyListAdapter>();
        // Direction, size and template are set before the view and its model join, and long before
        // the first step builds cells from them.
        list.Horizontal = true;
        list.DefaultItemSize = 300;
        list.ItemTemplate = Cell;
        var view = viewport.AddComponent<ShelfView>();
        view.setData(new PanelModel());
        return (list, view);
    }

    public static (MyGrid Grid, TileGridView View) Grid(EngineFixture fx)
    {
        var viewport = Viewport(fx);
        var grid = viewport.AddComponent<MyGrid>();
        grid.CellSize = new Vector2(280, 180);
        grid.ItemTemplate = Cell;
        var view = viewport.AddComponent<TileGridView>();
        view.setData(new PanelModel());
        return (grid, view);
    }

    /// <summary>
    /// Evaluated when read, so a stored result would show later labels. Order follows the visible
    /// cells.
    /// </summary>
    public static IEnumerable<string> Labels(RecyclingView list) => list.VisibleCells.Select(c => c.Get<Text>()!.Value);

    private static SceneObject Viewport(EngineFixture fx)
    {
        var viewport = new SceneObject("list", fx.MakeCanvas());
        viewport.Transform.SizeDelta = new Vector2(1200, 400);
        return viewport;
    }
}
