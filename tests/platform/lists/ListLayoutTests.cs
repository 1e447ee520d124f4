/*
 * Checks how a list keeps its layout when it scrolls by itself or when items, sizes, padding or
 * spacing change. Each test builds a ListRig, steps a frame for the first layout, makes its change
 * and compares the pixels of cells before and after. Items repeat every 320 units, 300 of item and
 * 20 of gap, and one pixel is 1.5 units.
 */
namespace Zunelo.Tests.Platform;

public class ListLayoutTests
{
    [Fact]
    public void A_smooth_scroll_arrives_on_time_and_a_second_one_that_may_not_override_is_refused()
    {
        using var rig = new ListRig(centreEnds: true);
        rig.Host.Step();
        var results = new List<string>();

        // Half a second is 30 frames: the callback must stay silent through the 10 and 19 frames
        // stepped below and come with the one after them.
        Assert.True(rig.List.SmoothScrollTo(9, 0.5f, done: reached => results.Add($"9 {reached}")));
        rig.Host.Step(10);
        Assert.False(rig.List.SmoothScrollTo(3, 0.2f, overrideRunning: false, done: reached => results.Add($"3 {reached}")));
        var halfway = rig.List.ScrollOffset;
        // With centred ends item k is in the middle at offset k × 320, so the target is 2880; the
        // range shows that the scroll is under way and not yet there.
        Assert.InRange(halfway, 100, 9 * 320 - 100);
        rig.Host.Step(19);
        Assert.Empty(results);
        rig.Host.Step();
        Assert.Equal(["9 True"], results);
        Assert.Equal(rig.Middle.X, rig.PixelOfItem(9).X, 0.5f);

        // One that may override replaces a running scroll, whose callback hears that it did not arrive.
        rig.List.SmoothScrollTo(2, 1);
        rig.Host.Step(5);
        Assert.True(rig.List.SmoothScrollTo(12, 0.1f, done: reached => results.Add($"12 {reached}")));
        rig.Host.Step(6);
        Assert.Equal(["9 True", "12 True"], results);
        Assert.Equal(rig.Middle.X, rig.PixelOfItem(12).X, 0.5f);
    }

    [Fact]
    public void Resizing_one_item_moves_the_items_after_it_and_leaves_the_offset_alone()
    {
        using var rig = new ListRig();
        rig.Host.Step();
        rig.List.ScrollTo(1, viewportOffset: 0, itemPivot: 0);
        var offset = rig.List.ScrollOffset;
        // Item 0 ends at 300, before the offset of 320, and PixelOfItem throws for an item not
        // shown, so a 0 fills its place.
        var before = Enumerable.Range(0, 5).Select(k => k == 0 ? 0 : rig.PixelOfItem(k).X).ToArray();

        rig.List.RequestItemSize(2, 600);
        rig.Host.Step();
        Assert.Equal(offset, rig.List.ScrollOffset);
        Assert.Equal(before[1], rig.PixelOfItem(1).X, 0.5f);
        // Item 2 keeps its start edge and grows by 300 units, 200 pixels, half of it on each side of its old middle.
        Assert.Equal(before[2] + 100, rig.PixelOfItem(2).X, 0.5f);
        Assert.Equal(before[3] + 200, rig.PixelOfItem(3).X, 0.5f);
        // Item 4 now starts at 1280 + 300 = 1580, past the view's end at 320 + 1200 = 1520.
        Assert.Null(rig.CellOf(4));
        Assert.Equal(new Vector2(600, ListRig.ViewHeight), rig.CellOf(2)!.Transform.Size);
    }

    [Fact]
    public void Items_inserted_at_the_start_leave_the_shown_items_in_place_and_rebind_them_with_their_new_index()
    {
        using var rig = new ListRig(count: 10);
        rig.Host.Step();
        rig.List.ScrollTo(4);
        rig.Host.Step();
        var pixel = rig.PixelOfItem(4);
        var cell = rig.CellOf(4)!.Object;

        rig.List.InsertItemsAtStart(3);
        rig.Host.Step();
        Assert.Equal(13, rig.List.ItemCount);
        Assert.Equal(pixel, rig.PixelOfItem(7));
        // The same object still shows the item, now numbered 4 + 3 = 7, so the cell was rebound
        // and not swapped for another.
        Assert.Same(cell, rig.CellOf(7)!.Object);
        Assert.Equal(7, rig.LastBindOf(cell));

        rig.List.NormalizedPosition = 0;
        Assert.Equal(0, rig.List.VisibleCells[0].ItemIndex);
        Assert.Equal(0, rig.LastBindOf(rig.List.VisibleCells[0].Object));
    }

    [Fact]
    public void Padding_and_spacing_set_at_run_time_move_the_cells()
    {
        using var rig = new ListRig();
        rig.Host.Step();
        var first = rig.PixelOfItem(0).X;
        var second = rig.PixelOfItem(1).X;

        rig.List.PaddingStart = 90;
        rig.List.Spacing = 50;
        // Padding goes from 0 to 90 units, 60 pixels. The second item also gains 30 units of
        // spacing, 120 units or 80 pixels in all.
        Assert.Equal(first + 60, rig.PixelOfItem(0).X, 0.5f);
        Assert.Equal(second + 80, rig.PixelOfItem(1).X, 0.5f);
    }
}
