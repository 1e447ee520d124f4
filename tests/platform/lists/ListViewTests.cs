/*
 * Checks a recycling list under drags, taps, jumps, page turns and position reports. The tests
 * drive a ListRig through its host in pixels and read offsets in canvas units, 1.5 to a pixel. The
 * rig's records of binds, clicks and positions show what the list told its user. A first step is
 * needed before cells can be looked up, since the list lays itself out in a frame and not when its
 * items are set.
 */
namespace Zunelo.Tests.Platform;

public class ListViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_list_keeps_about_a_viewport_of_cells_and_binds_the_right_items_after_scrolling_far(bool horizontal)
    {
        using var rig = new ListRig(horizontal: horizontal);
        rig.Host.Step();
        // Pulling the content left or up moves the view on towards later items.
        var along = horizontal ? new Vector2(-1, 0) : new Vector2(0, -1);
        for (var i = 0; i < 12; i++)
            rig.Host.Drag(rig.Middle, rig.Middle + along * 250, frames: 8).Step(60);

        var viewLength = horizontal ? ListRig.ViewWidth : ListRig.ViewHeight;
        Assert.True(rig.List.ScrollOffset > 2000, $"scrolled only {rig.List.ScrollOffset}");
        // Horizontally 1200 / 320 gives 3, plus 3 is 6 objects at most; vertically 400 / 320 gives
        // 1, so at most 4.
        Assert.InRange(rig.List.CellObjectCount, 1, (int)(viewLength / (ListRig.ItemSize + ListRig.Spacing)) + 3);
        var shown = rig.List.VisibleCells;
        Assert.NotEmpty(shown);
        foreach (var cell in shown)
        {
            Assert.True(cell.Object.ActiveSelf);
            // Objects are reused for other items, so the last bind has to match the item shown
            // now.
            Assert.Equal(cell.ItemIndex, rig.LastBindOf(cell.Object));
            // Each cell sits where its item belongs: item k starts at k × (size + spacing) from the content's start.
            var expected = cell.ItemIndex * (ListRig.ItemSize + ListRig.Spacing) + ListRig.ItemSize / 2 - rig.List.ScrollOffset;
            var local = cell.Transform.Position - rig.List.Transform.Position;
            // Y grows upwards from the viewport's middle, so the distance from the top is half the
            // length minus Y.
            var fromStart = horizontal ? local.X + viewLength / 2 : viewLength / 2 - local.Y;
            Assert.Equal(expected, fromStart, 0.5f);
        }
        Assert.Equal(Enumerable.Range(shown[0].ItemIndex, shown.Count), shown.Select(c => c.ItemIndex));
        // Cells out of use stay under the content, switched off, to be shown again later.
        Assert.All(rig.List.SceneObject.FindChild("content")!.Children.Where(c => !shown.Any(s => s.Object == c)),
            pooled => Assert.False(pooled.ActiveSelf));
    }

    [Fact]
    public void A_drag_over_a_cell_button_scrolls_without_clicking_and_a_tap_clicks_it()
    {
        using var rig = new ListRig();
        rig.Host.Step();
        var button = rig.PixelOfItem(1);

        rig.Host.Drag(button, button + new Vector2(-200, 0));
        Assert.Empty(rig.Clicks);
        // 200 pixels are 300 canvas units, less the drag threshold and plus a little coasting.
        Assert.InRange(rig.List.ScrollOffset, 260, 340);

        // The coasting has to end first, or the button would move away from under the tap.
        rig.Host.Step(180);
        var middle = rig.List.CellNearestViewportPoint(0.5f)!.ItemIndex;
        rig.Host.Tap(rig.PixelOfItem(middle));
        Assert.Equal([middle], rig.Clicks);
    }

    [Fact]
    public void Jumping_to_an_item_centres_it_even_at_either_end()
    {
        using var rig = new ListRig(centreEnds: true);
        rig.Host.Step();
        // The order takes in both the last and the first item; the rig's padding of (1200 - 300) /
        // 2 = 450 at both ends lets them reach the middle.
        foreach (var k in new[] { 7, 19, 0, 12 })
        {
            rig.List.ScrollTo(k);
            rig.Host.Step();
            Assert.Equal(rig.Middle.X, rig.PixelOfItem(k).X, 0.5f);
        }
        // A pivot of 0 at offset 0 puts the item's start edge at the viewport's start edge.
        rig.List.ScrollTo(5, viewportOffset: 0, itemPivot: 0);
        Assert.Equal(rig.List.PaddingStart + 5 * 320, rig.List.ScrollOffset, 0.5f);
    }

    [Fact]
    public void A_page_slides_over_its_duration_and_rests_the_next_hidden_item_against_the_padding_on_that_side()
    {
        using var rig = new ListRig();
        (rig.List.PaddingStart, rig.List.PaddingEnd) = (100, 100);
        rig.Host.Step();
        // Items start at 100 + k × 320 and are 300 long; between the paddings the view shows 1000 units.
        foreach (var (direction, offset) in new[] { (1, 960f), (1, 1920f), (-1, 900f), (-1, 0f) })
        {
            Assert.True(rig.List.SmoothScrollPage(direction, 0.5f));
            rig.Host.Wait(0.25);
            Assert.True(rig.List.IsSmoothScrolling, "a page slides for as long as it was given");
            rig.Host.Wait(0.5);
            Assert.Equal(offset, rig.List.ScrollOffset, 0.5f);
        }
        // At offset 0 there is no page to go back to, so the call refuses.
        Assert.False(rig.List.SmoothScrollPage(-1, 0.5f));
    }

    [Fact]
    public void The_position_is_reported_once_after_the_first_layout_and_then_on_each_move()
    {
        using var rig = new ListRig();
        Assert.False(rig.List.IsInitialized);
        Assert.Empty(rig.Positions);
        rig.Host.Step(5);
        Assert.True(rig.List.IsInitialized);
        Assert.Equal([0f], rig.Positions);
        Assert.NotEmpty(rig.List.VisibleCells);

        rig.List.NormalizedPosition = 1;
        Assert.Equal(1f, rig.Positions[^1], 0.001f);
        Assert.Equal(19, rig.List.VisibleCells[^1].ItemIndex);
        // Frames in which the list rests must add no report.
        var count = rig.Positions.Count;
        rig.Host.Step(10);
        Assert.Equal(count, rig.Positions.Count);
    }
}
