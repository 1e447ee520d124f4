/*
 * Checks when a list with a Snapper pulls an item to its middle and which events it raises. Record
 * turns the snapper's two events into lines of text in one list, so a test can compare their
 * order, index and outcome at once. The tests then set the list moving by flick, wheel, drag or
 * code and step frames until the expected lines are there. The ends are padded so that item k is
 * centred at offset k × 320.
 */
namespace Zunelo.Tests.Platform;

public class SnapperTests
{
    [Fact]
    public void A_flick_coasts_after_release_then_snaps_the_nearest_item_to_the_middle()
    {
        using var rig = new ListRig(centreEnds: true, snap: true);
        var events = Record(rig.Snapper!);
        rig.Host.Step();

        // 300 pixels in three frames leave enough speed to coast on after the release.
        rig.Host.Drag(rig.Middle + new Vector2(150, 0), rig.Middle - new Vector2(150, 0), frames: 3);
        var atRelease = rig.List.ScrollOffset;
        rig.Host.Step(10);
        Assert.True(rig.List.ScrollOffset > atRelease + 200, $"coasted from {atRelease} only to {rig.List.ScrollOffset}");
        Assert.Empty(events);

        rig.Host.StepUntil(() => events.Count == 2, what: "the snap to end");
        var target = rig.Snapper!.LastSnappedIndex;
        Assert.Equal([$"started {target}", $"ended {target}"], events);
        // The drag by itself covers at most 450 units, which is nearest to item 1, so reaching
        // item 3 takes the coasting.
        Assert.True(target >= 3, $"snapped back to {target}");
        Assert.Equal(rig.Middle.X, rig.PixelOfItem(target).X, 0.5f);
        Assert.Same(rig.CellOf(target), rig.Snapper.CellNearestMiddle());
        var settled = rig.List.ScrollOffset;
        rig.Host.Step(30);
        // Exact equality over 30 more frames shows that the snap leaves no drift behind.
        Assert.Equal(settled, rig.List.ScrollOffset);
    }

    [Fact]
    public void A_wheel_turn_scrolls_and_once_the_wheel_rests_the_list_snaps()
    {
        using var rig = new ListRig(centreEnds: true, snap: true);
        var events = Record(rig.Snapper!);
        rig.Host.Step();

        rig.Host.Wheel(rig.Middle, new Vector2(0, -1)).Step();
        rig.Host.Wheel(rig.Middle, new Vector2(0, -2)).Step();
        // Three notches move 80 units apiece. At 240 the nearest item is 1, centred at 320, since
        // item 0 is 240 away and item 1 just 80.
        Assert.Equal(240, rig.List.ScrollOffset, 0.5f);
        Assert.Empty(events);

        rig.Host.StepUntil(() => events.Count == 2, what: "the snap to end");
        Assert.Equal(["started 1", "ended 1"], events);
        Assert.Equal(rig.Middle.X, rig.PixelOfItem(1).X, 0.5f);
    }

    [Fact]
    public void A_drag_during_a_snap_cancels_it_and_a_disabled_drag_neither_scrolls_nor_snaps()
    {
        using var rig = new ListRig(centreEnds: true, snap: true);
        var events = Record(rig.Snapper!);
        rig.Host.Step();
        rig.Host.Wheel(rig.Middle, new Vector2(0, -3));
        // Three notches again stop at 240, so the snap under way is heading for item 1.
        rig.Host.StepUntil(() => rig.Snapper!.IsSnapping, what: "the snap to start");

        rig.Host.Press(rig.Middle).Step().MoveTo(rig.Middle + new Vector2(-40, 0)).Step();
        Assert.Equal(["started 1", "cancelled 1"], events);
        rig.Host.Release(rig.Middle + new Vector2(-40, 0)).Step(60);
        // The test compares just the first word, leaving open which item the list settles on after
        // the drag.
        Assert.Equal("ended", events[^1].Split(' ')[0]);

        // This switch holds back the wheel as well as the drag, so both are tried below.
        rig.List.DragEnabled = false;
        var offset = rig.List.ScrollOffset;
        var before = events.Count;
        rig.Host.Drag(rig.Middle, rig.Middle + new Vector2(-300, 0));
        rig.Host.Wheel(rig.Middle, new Vector2(0, -3)).Step(60);
        Assert.Equal(offset, rig.List.ScrollOffset);
        Assert.Equal(before, events.Count);
    }

    [Fact]
    public void A_smooth_scroll_by_code_that_arrives_is_a_settle_and_one_cut_short_is_not()
    {
        using var rig = new ListRig(centreEnds: true, snap: true);
        var events = Record(rig.Snapper!);
        rig.Host.Step();

        // Cut short by a jump, then by a newer scroll: neither settles, only the newer one's arrival does.
        rig.List.SmoothScrollTo(6, 0.5f);
        // Five frames are far short of the 30 that half a second takes, so the jump lands in
        // mid-scroll.
        rig.Host.Step(5);
        rig.List.ScrollTo(2);
        rig.Host.Step(5);
        Assert.Empty(events);
        rig.List.SmoothScrollTo(9, 0.5f);
        rig.Host.Step(5);
        rig.List.SmoothScrollTo(4, 0.3f);
        rig.Host.StepUntil(() => !rig.List.IsSmoothScrolling, what: "the scroll to arrive");
        var arrived = rig.List.ScrollOffset;
        // The snapper is given two frames to notice the arrival, start and end.
        rig.Host.Step(2);
        // The item is already in the middle, so the snap ends as it starts, without moving the list.
        Assert.Equal(["started 4", "ended 4"], events);
        Assert.Equal(4, rig.Snapper!.LastSnappedIndex);
        Assert.False(rig.Snapper.IsSnapping);
        rig.Host.Step(30);
        Assert.Equal(arrived, rig.List.ScrollOffset);
        Assert.Equal(2, events.Count);
    }

    private static List<string> Record(Snapper snapper)
    {
        var events = new List<string>();
        snapper.SnappingStarted += index => events.Add($"started {index}");
        // An end and a cancellation come through the same event and differ by its flag alone.
        snapper.SnappingEndedOrCancelled += (index, cancelled) => events.Add($"{(cancelled ? "cancelled" : "ended")} {index}");
        return events;
    }
}
