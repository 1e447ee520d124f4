/*
 * Checks that edits to an ItemList reach the ListView it wraps.
 */
namespace Zunelo.Tests.Platform;

public class ItemListTests
{
    [Fact]
    public void Changes_through_the_item_list_reach_the_view_and_a_changed_item_rebinds_only_its_cell()
    {
        using var rig = new ListRig(count: 0);
        var items = new ItemList<string>(rig.List);
        rig.Host.Step();
        items.ReplaceAll(["a", "b", "c"]);
        items.InsertAtStart(["z"]);
        items.AddRange(["d", "e"]);
        items.RemoveFromEnd(1);
        Assert.Equal(["z", "a", "b", "c", "d"], items);
        Assert.Equal(5, rig.List.ItemCount);
        // Item 4 starts at 1280, beyond a 1200-unit view at offset 0; the insert at the start
        // moved the offset to keep the shown items in place.
        Assert.Equal(4, rig.List.VisibleCells[^1].ItemIndex);

        rig.Binds.Clear();
        items[2] = "B";
        Assert.Equal([(rig.CellOf(2)!.Object, 2)], rig.Binds);
    }
}
