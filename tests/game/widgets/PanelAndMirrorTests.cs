/*
 * Tests a sliding panel, a mirror of a view's rect, a counter of screen-size changes and a rect
 * printer, each on a WidgetStage whose host advances frames by hand. The panel's model holds a
 * state, Normal, Show or Hide, and the view moves the running state's time forward by one fixed
 * step per frame. The mirror copies layout values into observable data that listeners register on
 * through the node. The counter follows the Global singleton only between setData and removeData.
 */
namespace Zunelo.Tests.Widgets;

public class PanelAndMirrorTests
{
    private static (ShowAnimationUI View, ShowAnimationUI.UIData Model) Panel(WidgetStage stage)
    {
        var model = new ShowAnimationUI.UIData();
        var view = stage.Show<ShowAnimationUI, ShowAnimationUI.UIData>(model, ShowAnimationUI.Template);
        // One frame runs so that the view has its layout before a test starts an animation.
        stage.Host.Step();
        return (view, model);
    }

    [Fact]
    public void A_show_starts_a_full_height_above_and_settles_after_seventeen_redraws_at_any_frame_rate()
    {
        // The same step counts must hold at 60 and 20 frames a second, because progress is counted
        // in redraws, not elapsed seconds.
        foreach (var frame in new[] { 1 / 60f, 1 / 20f })
        {
            using var stage = new WidgetStage();
            stage.Host.FrameSeconds = frame;
            var (view, model) = Panel(stage);
            model.show();
            var height = view.Transform.Rect.Height;
            // The panel jumps far away as soon as show is called, so it cannot flash in its final
            // place before the first redraw.
            Assert.True(view.Transform.AnchoredPosition.Y > 1e30f, "moved out of sight at once");
            stage.Host.Step();
            // The first redraw adds 0.02 of a 0.3 duration, so a height of 300 leaves the panel at
            // 300 - 20 = 280.
            Assert.Equal(height - height * 0.02f / 0.3f, view.Transform.AnchoredPosition.Y, 0.01f);

            // Asking again while it runs changes nothing, and so does a hide.
            var running = model.state.v;
            model.show();
            model.hide();
            Assert.Same(running, model.state.v);
            // Together with the step above this makes sixteen redraws, 0.32 by count, and the show
            // is still running; the seventeenth ends it.
            stage.Host.Step(15);
            Assert.IsType<ShowAnimationUI.Show>(model.state.v);
            stage.Host.Step();
            Assert.IsType<ShowAnimationUI.Normal>(model.state.v);
            // The state turns Normal one redraw before the position is checked, so another is run
            // to settle the panel at zero.
            stage.Host.Step();
            Assert.Equal(0, view.Transform.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void A_hide_slides_out_and_then_tells_the_owner()
    {
        using var stage = new WidgetStage();
        var (view, model) = Panel(stage);
        var told = 0;
        model.onHide.v = () => told++;
        model.hide();
        // Eight steps leave the slide about halfway, so the owner must not have been told yet.
        stage.Host.Step(8);
        Assert.True(view.Transform.AnchoredPosition.Y > 0);
        Assert.Equal(0, told);
        // Seventeen steps in all finish the hide, and the callback runs exactly once.
        stage.Host.Step(9);
        Assert.Equal(1, told);

        // Two redraws in one frame advance the time once.
        model.hide();
        var hide = (ShowAnimationUI.Hide)model.state.v!;
        stage.Host.Step();
        var after = hide.time.v;
        // Marking the view dirty and refreshing by hand forces a second redraw within the same
        // frame, which must leave the time alone.
        view.makeDirty();
        view.refresh();
        Assert.Equal(after, hide.time.v);
    }

    [Fact]
    public void A_panel_without_a_state_gets_one_and_a_rect_anchored_mid_screen_never_moves()
    {
        using var stage = new WidgetStage();
        var (view, model) = Panel(stage);
        // A model can lose its state; the next redraw has to supply Normal instead of failing on
        // null.
        model.state.v = null;
        stage.Host.Step();
        Assert.IsType<ShowAnimationUI.Normal>(model.state.v);

        // With anchors and pivot all at the centre the slide does not apply, so the position stays
        // put for the whole animation.
        view.Transform.AnchorMin = view.Transform.AnchorMax = view.Transform.Pivot = new Vector2(0.5f);
        var before = view.Transform.AnchoredPosition;
        model.show();
        // Twenty steps outlast the seventeen a show takes, so a movement at either end would be
        // noticed.
        stage.Host.Step(20);
        Assert.Equal(before, view.Transform.AnchoredPosition);
    }

    /// <summary>A view that mirrors its rect, as the mirror's base offers.</summary>
    private sealed class MirroredView : UIHaveTransformDataBehavior<Zunelo.Tests.DataTree.Leaf>
    {
        public static readonly Template Template = Template.Of<MirroredView>("MirroredView", parent =>
        {
            var root = new SceneObject("MirroredView", parent);
            root.Transform.SizeDelta = new Vector2(120, 30);
            root.AddComponent<MirroredView>();
            return root;
        });

        public override bool isShouldDisableUpdate() => false;

        protected override void redraw(Zunelo.Tests.DataTree.Leaf model) { }
    }

    [Fact]
    public void A_mirror_follows_its_view_and_forgets_its_listeners_when_the_view_is_taken_away()
    {
        using var stage = new WidgetStage();
        var leaf = new Zunelo.Tests.DataTree.Leaf("a");
        var view = stage.Show<MirroredView, Zunelo.Tests.DataTree.Leaf>(leaf, MirroredView.Template);
        // Showing the leaf records its view on the node, which is how AddCallBack finds the mirror
        // from the leaf alone.
        Assert.Same(view, leaf.haveTransformData);
        stage.Host.Step();
        Assert.Equal("(120.00, 30.00)", view.transformData.ToString());

        var change = new TransformChange { dirty = false };
        TransformData.AddCallBack(leaf, change);
        // The flag is cleared again after registering, so that only the resize below can set it.
        change.dirty = false;
        view.Transform.SizeDelta = new Vector2(200, 30);
        stage.Host.Step();
        Assert.True(change.dirty);
        Assert.Equal(new Vector2(200, 30), view.transformData.size.v);

        // Nothing to register on for a node that no mirrored view shows.
        TransformData.AddCallBack(new Zunelo.Tests.DataTree.Leaf("b"), change);

        // Without a rect the measured size falls to zero, while sizeDelta keeps the last value it
        // mirrored.
        view.transformData.update(null);
        Assert.Equal(Vector2.Zero, view.transformData.size.v);
        Assert.Equal(new Vector2(200, 30), view.transformData.sizeDelta.v);

        leaf.removeCallBackAndDestroy(typeof(MirroredView));
        stage.Host.Step();
        // Taking the view away empties the listener list and puts the mirrored anchor back to its
        // centre default.
        Assert.Empty(view.transformData.callBacks);
        Assert.Equal(new Vector2(0.5f), view.transformData.anchorMin.v);
    }

    [Fact]
    public void The_size_counter_counts_orientation_and_size_changes_but_not_reachability()
    {
        using var stage = new WidgetStage();
        var counter = new GlobalSizeCheckChange();
        counter.setData();
        // Attaching already counts as one change, so the expected numbers below start from 1.
        Assert.Equal(1, counter.change.v);
        Global.instance.width.v += 100;
        Global.instance.screenHeight.v += 1;
        // Width and screen height each add one, giving 1 + 2 = 3.
        Assert.Equal(3, counter.change.v);
        Global.instance.networkReachability.v = NetworkReachability.NotReachable;
        Assert.Equal(3, counter.change.v);
        // After removal the counter no longer hears Global, so another width change leaves it at
        // 3.
        counter.removeData();
        Global.instance.width.v += 100;
        Assert.Equal(3, counter.change.v);
    }

    [Fact]
    public void The_rect_printer_logs_its_layout_once()
    {
        using var stage = new WidgetStage();
        var printer = new SceneObject("printed", stage.Canvas).AddComponent<PrintRectTransform>();
        // Three frames give the printer the chance to repeat itself, yet a single line must
        // appear.
        stage.Host.Step(3);
        var lines = stage.Host.LogLines.Where(l => l.Line.StartsWith("anchoredPosition: ")).ToList();
        Assert.Single(lines);
        Assert.Contains("; anchorMin: (0.50, 0.50); ", lines[0].Line);
        // An unrotated object prints the identity quaternion, zeros with a final 1, to five
        // decimals where the anchors get two.
        Assert.Contains("; localRotation: (0.00000, 0.00000, 0.00000, 1.00000); ", lines[0].Line);
    }
}
