/*
 * Checks that views leave the callBacks lists of nodes that outlive them, and that a destroyed or
 * removed view does not attach itself again. The nodes watched are the shared settings node, the
 * shelf and one panel held by the shelf. The fixture has to be opened first, because the shared
 * nodes belong to one run of the engine. The tests compare listener counts or look for one view in
 * a list, after a scene switch, an early destroy or a removal in the middle of a report.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class ListenerLeakTests
{
    [Fact]
    public void Screens_built_and_torn_down_by_scene_switches_leave_no_listener_on_long_lived_nodes()
    {
        using var fx = new EngineFixture();
        var shelf = ShelfModel.instance;
        var kept = new PanelModel();
        shelf.panels.add(kept, false);
        fx.Engine.Scenes.Register("screen", _ =>
        {
            var root = new SceneObject("screen");
            root.AddComponent<LeakShelfView>().setData(shelf);
            var badge = new SceneObject("badge", root).AddComponent<PanelBadge>();
            badge.setData(kept);
            var (view, _) = MakeScreen(root);
        });

        int[] Counts() => [ScreenView.Shared.callBacks.Count, shelf.callBacks.Count, kept.callBacks.Count];
        fx.Engine.Scenes.Load("screen");
        fx.Host.Step(2);
        var first = Counts();
        // In the order of Counts: LeakShelfView and ScreenView on the shared node; LeakShelfView
        // and the badge's ancestor link on the shelf; LeakShelfView, its pooled PanelView and the
        // badge on the panel.
        Assert.Equal([2, 2, 3], first);
        // Repeated so that a leak adds up: one listener left behind per load would raise a count
        // by 25.
        for (var i = 0; i < 25; i++)
        {
            fx.Engine.Scenes.Load("screen");
            fx.Host.Step(2);
        }
        Assert.Equal(first, Counts());
        // The new screen was built while the old one still stood; it still ends up with a view of its own.
        var shown = kept.findCallBack<PanelView>()!;
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        // The panel must point to the view of the newest screen, not to the one torn down after it
        // was built.
        Assert.Same(shown.SceneObject, kept.uiSceneObject);

        fx.Engine.Scenes.Register("empty", _ => { });
        fx.Engine.Scenes.Load("empty");
        fx.Host.Step();
        Assert.Equal([0, 0, 0], Counts());
    }

    [Fact]
    public void A_view_destroyed_before_it_ever_woke_leaves_the_shared_node_at_its_next_change_and_never_binds_again()
    {
        using var fx = new EngineFixture();
        var hidden = new SceneObject("hidden");
        // Switched off before the view is added below it, so the view never wakes; the other order
        // would let it wake first.
        hidden.SetActive(false);
        var view = new SceneObject("shelf", hidden).AddComponent<LeakShelfView>();
        // A node of its own, so the list of ShelfModel.instance stays untouched for the last
        // check.
        view.setData(new ShelfModel());
        SceneObject.Destroy(hidden);
        fx.Host.Step();

        // The change is what makes the destroyed view drop off the list, so the check has to
        // follow it.
        ScreenView.Shared.language.v = "vi";
        Assert.DoesNotContain(view, ScreenView.Shared.callBacks);
        Assert.Null(view.data);

        view.setData(ShelfModel.instance);
        Assert.Null(view.data);
        Assert.Empty(ShelfModel.instance.callBacks);
    }

    [Fact]
    public void A_view_taken_off_a_node_during_a_report_does_not_follow_that_report_s_new_children()
    {
        using var fx = new EngineFixture();
        var model = new ScreenModel();
        var view = new SceneObject("screen").AddComponent<ScreenView>();
        // Added before the view binds, so it hears the change first and the view is already off
        // the node when its own turn comes.
        model.addCallBack(new Remover(model, view));
        view.setData(model);

        var panel = new PanelModel();
        model.sub.v = panel;

        Assert.Empty(panel.callBacks);
        Assert.Null(view.data);
    }

    /// <summary>A listener heard before the view, that takes the view off the node on the first change.</summary>
    private sealed class Remover(Data node, ValueChangeCallBack view) : ValueChangeCallBack
    {
        public void onAddCallBack<T>(T data) where T : Data { }

        public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

        /// <summary>
        /// Removes another listener while the report is still being delivered, which is the case
        /// under test.
        /// </summary>
        public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs) => node.removeCallBack(view, false);
    }

    private static (ScreenView View, ScreenModel Model) MakeScreen(SceneObject parent)
    {
        var view = new SceneObject("main", parent).AddComponent<ScreenView>();
        var model = new ScreenModel();
        view.setData(model);
        return (view, model);
    }
}
