namespace Zunelo.Tests.Platform;

public class ListCostTests
{
    [Fact]
    public void Coasting_snapping_and_resting_allocate_nothing_in_frames_that_show_or_hide_no_cell()
    {
        // Showing or hiding a cell switches its object, and the engine's enable hooks allocate; every other frame must not.
        using var rig = new ListRig(centreEnds: true, snap: true);
        rig.Host.Step();
        // The first pass makes the cells and warms the code up. A frame that truly allocates does so on every pass, while
        // a stray allocation the runtime charges to the thread on a busy machine does not repeat: so one clean pass of
        // three measured ones is enough, and every failing frame is told.
        var failures = new List<string>();
        for (var pass = 0; pass < 4; pass++)
        {
            var quiet = 0;
            var dirty = new List<string>();
            rig.List.ScrollTo(pass % 2 == 0 ? 0 : 2);
            rig.Binds.Clear();
            rig.Positions.Clear();
            rig.Host.Drag(rig.Middle + new Vector2(150, 0), rig.Middle - new Vector2(150, 0), frames: 3);
            for (var frame = 0; frame < 180; frame++)
            {
                var shown = Span(rig.List);
                var before = GC.GetAllocatedBytesForCurrentThread();
                rig.Host.Step();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (pass == 0 || Span(rig.List) != shown)
                    continue;
                if (allocated != 0)
                    dirty.Add($"pass {pass} frame {frame} allocated {allocated} bytes");
                quiet++;
            }
            if (pass == 0)
                continue;
            Assert.True(rig.Snapper!.LastSnappedIndex > 2 || pass % 2 == 0);
            Assert.True(quiet > 150);
            if (dirty.Count == 0)
                return;
            failures.AddRange(dirty);
        }
        Assert.Fail(string.Join("; ", failures));
    }

    private static (int, int) Span(ListView list) => (list.VisibleCells[0].ItemIndex, list.VisibleCells[^1].ItemIndex);
}
