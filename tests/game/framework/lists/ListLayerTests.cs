/*
 * Checks how recycling lists and grids work together with the views that own them. ShelfRig
 * supplies a viewport of 1200 × 400 and views that log their callbacks. Data goes in first, the
 * first step starts the list and fills the screen, and the tests then scroll or edit data and
 * compare the log, the labels and the number of cell objects.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class ListLayerTests
{
    private static readonly string[] Letters = [.. "abcdefghijkl".Select(c => c.ToString())];

    [Fact]
    public void A_shelf_starts_through_its_view_then_makes_binds_and_rebinds_cells_for_its_items()
    {
        using var fx = new EngineFixture();
        var (list, view) = ShelfRig.Shelf(fx);
        var positions = new List<double>();
        list.MyScroll = positions.Add;
        // Adding data alone calls nothing on the view; the work waits for the first step.
        view.DataList.InsertAtStart(Letters);
        Assert.Empty(view.Calls);

        fx.Host.Step();
        // The view hears of its own adapter while the list is not yet initialized, so MyStart can
        // still set it up before cells are made.
        Assert.Equal("start True False", view.Calls[0]);
        Assert.True(list.IsInitialized);
        // Each new cell is filled before it is first bound: 1200 units show items 0 to 3.
        Assert.Equal(["create 0", "bind 0", "create 1", "bind 1", "create 2", "bind 2", "create 3", "bind 3"], view.Calls.Skip(1));
        Assert.Equal(["a", "b", "c", "d"], ShelfRig.Labels(list));
        Assert.Equal([0.0], positions);

        list.ScrollTo(11);
        // Item 11 cannot stand at the front, as only 300 units are left from there. The scroll
        // stops at the end, showing items 8 to 11 in the same four cell objects.
        Assert.Equal(1.0, positions[^1]);
        Assert.Equal(["i", "j", "k", "l"], ShelfRig.Labels(list));
        Assert.Equal(4, list.CellObjectCount);

        view.DataList[10] = "changed";
        Assert.Equal(["i", "j", "changed", "l"], ShelfRig.Labels(list));
        // Writing to Backing skips the change notice, so item 9 keeps its old label until it is
        // bound again.
        view.DataList.Backing[9] = "quiet";
        Assert.Equal("j", ShelfRig.Labels(list).ElementAt(1));
    }

    [Fact]
    public void A_view_that_refuses_recycling_gets_new_cells_and_hears_each_item_size()
    {
        using var fx = new EngineFixture();
        var (list, view) = ShelfRig.Shelf(fx);
        view.DataList.InsertAtStart(Letters);
        fx.Host.Step();
        view.Recycle = false;
        list.RequestItemSize(5, 420);
        list.ScrollTo(5);
        // Item 5 is offered with its requested size of 420, and the others keep the default of
        // 300.
        Assert.Contains(420.0, view.ItemSizes);
        Assert.All(view.ItemSizes.Where(s => s != 420), s => Assert.Equal(300, s));
        Assert.True(list.CellObjectCount > 4, $"only {list.CellObjectCount} cells");
        var made = list.CellObjectCount;

        view.Recycle = true;
        list.ScrollTo(0);
        // Once recycling is allowed again, the cells already made are enough and no new ones
        // appear.
        Assert.Equal(made, list.CellObjectCount);
        Assert.Equal(["a", "b", "c", "d"], ShelfRig.Labels(list));
    }

    [Fact]
    public void A_list_without_an_owner_view_still_recycles_and_reports_its_position()
    {
        using var fx = new EngineFixture();
        var viewport = new SceneObject("list", fx.MakeCanvas());
        viewport.Transform.SizeDelta = new Vector2(1200, 400);
        var list = viewport.AddComponent<MyListAdapter>();
        list.ItemTemplate = ShelfRig.Cell;
        var positions = new List<double>();
        list.MyScroll = positions.Add;
        // With no view there is no DataList, so the item count is given to the list directly.
        list.ResetItems(50);
        fx.Host.Step();
        list.NormalizedPosition = 0.5f;
        Assert.Null(list.ListUI);
        Assert.Equal([0.0, 0.5], positions);
        Assert.InRange(list.CellObjectCount, 4, 6);
    }

    [Fact]
    public void A_grid_starts_through_its_view_and_binds_each_cell_through_one_holder()
    {
        using var fx = new EngineFixture();
        var (grid, view) = ShelfRig.Grid(fx);
        view.DataList.AddRange(Enumerable.Range(0, 40).Select(i => $"tile {i}"));
        fx.Host.Step();
        Assert.Equal("start True False", view.Calls[0]);
        Assert.Equal("create 0", view.Calls[1]);
        Assert.Equal("bind 0", view.Calls[2]);
        // Four cells of 280 take 1120 of the 1200 units, and a fifth would need 1400.
        Assert.Equal(4, grid.CellsPerRow);
        // One holder is created per cell object, not per item, so 40 tiles need fewer holders than
        // items.
        Assert.Equal(view.Created.Count, grid.CellObjectCount);
        Assert.Equal(view.Created.Select(h => $"tile {h.ItemIndex}"), view.Created.Select(h => h.Get<Text>()!.Value));

        grid.NormalizedPosition = 1;
        var shown = grid.VisibleCells;
        Assert.Equal(39, shown[^1].ItemIndex);
        // After scrolling to the end, shown cells still use holders the view was told about at
        // creation, so what it keeps on a holder stays valid.
        Assert.All(shown, cell => Assert.Contains(grid.HolderOf(cell), view.Created));
        Assert.Equal(shown.Select(c => $"tile {c.ItemIndex}"), ShelfRig.Labels(grid));
    }
}
