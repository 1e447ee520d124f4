/*
 * Tests how views and logic components follow the model nodes they are bound to. setData binds a
 * component, changes to the model enable it, and the next host step redraws or evaluates it once
 * and disables it again. A child node put into the model gets its own view or logic, and replacing
 * it takes that down. MakeScreen builds the bound screen that most of these checks start from, and
 * a private component records the order in which bindings are made and undone.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class ComponentBaseTests
{
    [Fact]
    public void A_view_redraws_once_per_frame_of_changes_and_is_disabled_while_idle()
    {
        using var fx = new EngineFixture();
        var (view, model) = MakeScreen();
        // Binding alone draws nothing; the view is merely enabled and waits for the next step.
        Assert.Empty(view.Drawn);
        Assert.True(view.Enabled);
        fx.Host.Step();
        Assert.Equal([" 0 en"], view.Drawn);
        Assert.False(view.Enabled);

        // Three writes in one frame must give a single redraw that shows the final values.
        model.title.v = "Farm";
        model.count.v = 2;
        model.ignored.v = 9;
        Assert.True(view.Enabled);
        fx.Host.Step();
        Assert.Equal([" 0 en", "Farm 2 en"], view.Drawn);
        Assert.False(view.Enabled);

        // One write goes to a value the view does not draw and the other repeats the value already
        // held, so three steps bring no redraw.
        model.ignored.v = 10;
        model.count.v = 2;
        fx.Host.Step(3);
        Assert.Equal(2, view.Drawn.Count);

        // The language belongs to a shared node outside the model, so the view must listen there
        // too.
        ScreenView.Shared.language.v = "vi";
        fx.Host.Step();
        Assert.Equal("Farm 2 vi", view.Drawn[^1]);
    }

    [Fact]
    public void Children_get_their_view_or_logic_and_a_replaced_child_is_taken_down()
    {
        using var fx = new EngineFixture();
        var (view, model) = MakeScreen();
        var panel = new PanelModel();
        panel.text.v = "hello";
        model.sub.v = panel;
        // The view exists and has drawn as soon as the child is assigned, without a step.
        var panelView = panel.findCallBack<PanelView>()!;
        Assert.Equal(view.SceneObject, panelView.SceneObject.Parent);
        Assert.Equal(["hello"], panelView.Drawn);
        Assert.Equal(panelView.SceneObject, panel.uiSceneObject);

        var timer = new TimerModel();
        model.sub.v = timer;
        // The old view leaves its node and is switched off but not destroyed, which is what allows
        // it to be used again below.
        Assert.Null(panel.findCallBack<PanelView>());
        Assert.Equal(1, panelView.Despawns);
        Assert.False(panelView.SceneObject.ActiveSelf);
        var logic = timer.findCallBack<TimerLogic>()!;
        Assert.Equal(1, logic.Evaluations);
        timer.ticks.v = 1;
        fx.Host.Step();
        Assert.Equal(2, logic.Evaluations);

        var next = new PanelModel();
        next.text.v = "again";
        model.sub.v = next;
        fx.Host.Step();
        // Logic is destroyed where a view is kept, and this is checked after a step.
        Assert.True(logic.IsGone);
        var reused = next.findCallBack<PanelView>()!;
        Assert.Same(panelView, reused);
        // The earlier text is still in the list because the same instance was bound to the new
        // panel.
        Assert.Equal(["hello", "again"], reused.Drawn);
    }

    [Fact]
    public void A_destroyed_view_leaves_every_node_it_heard()
    {
        using var fx = new EngineFixture();
        var shared = ScreenView.Shared;
        // Compared with the count after twenty screens, so even one listener left behind per view
        // would show as twenty too many.
        var before = shared.callBacks.Count;
        for (var i = 0; i < 20; i++)
        {
            var (view, _) = MakeScreen();
            SceneObject.Destroy(view.SceneObject);
            fx.Host.Step();
        }
        Assert.Equal(before, shared.callBacks.Count);
    }

    /// <summary>Declares something to do before the child it follows and something after it, and records the order.</summary>
    private sealed class Ordered : UpdateBehavior<ScreenModel>
    {
        public List<string> Steps { get; } = [];

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Bound(() => Steps.Add("before"), () => Steps.Add("before undone"))
            .Child(m => m.sub)
            .Node<TimerModel>(kind => kind.Also(_ => Steps.Add("child"), _ => Steps.Add("child left")))
            .Bound(() => Steps.Add("after"), () => Steps.Add("after undone"));

        protected override void evaluate(ScreenModel model) { }
    }

    [Fact]
    public void Binding_and_unbinding_run_what_was_declared_in_the_order_it_was_declared()
    {
        using var fx = new EngineFixture();
        var model = new ScreenModel();
        model.sub.v = new TimerModel();
        var logic = new SceneObject("logic").AddComponent<Ordered>();
        logic.setData(model);
        logic.setData(null);
        // Undoing runs in the order of declaration as well, not in reverse. The child was set
        // before binding, so its step falls between the two Bound steps.
        Assert.Equal(["before", "child", "after", "before undone", "child left", "after undone"], logic.Steps);
    }

    private static (ScreenView View, ScreenModel Model) MakeScreen()
    {
        var root = new SceneObject("screen");
        var view = root.AddComponent<ScreenView>();
        // Set before binding, so that it is in place once a panel child needs a view.
        view.PanelTemplate = PanelView.Template;
        var model = new ScreenModel();
        view.setData(model);
        return (view, model);
    }
}
