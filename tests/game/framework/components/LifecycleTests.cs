/*
 * Checks a component bound to a node through its whole life: binding, binding again, unbinding,
 * evaluation, routines and destruction. A test opens an EngineFixture, puts a component on a
 * SceneObject, binds it with setData and steps the host where frames or a destroy have to play
 * out. Ticker and Farewell override the lifecycle hooks and record what they see, so the
 * assertions read plain counters and references. The callBacks lists of the nodes show whether a
 * component has really let go.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class LifecycleTests
{
    /// <summary>A logic class with one routine that counts frames, and an option to run again without a change.</summary>
    public sealed class Ticker : UpdateBehavior<TimerModel>
    {
        /// <summary>
        /// Passed by ref to startRoutine, which fills it. Binding again while the routine runs must
        /// leave the same Routine object here.
        /// </summary>
        private Routine? ticking;

        public int Ticks { get; private set; }

        public int Evaluations { get; private set; }

        /// <summary>
        /// Grows with each bind, even to the same node, but not on unbinding: two calls of
        /// setData(timer) give 2, and setData(null) leaves it at 2.
        /// </summary>
        public int AfterBinds { get; private set; }

        public bool Again { get; set; }

        public Routine? Ticking => ticking;

        public override bool isShouldDisableUpdate() => false;

        public override List<Routine?>? getRoutineList() => [ticking];

        public override void onAfterSetData()
        {
            AfterBinds++;
            base.onAfterSetData();
            startRoutine(ref ticking, Tick());
        }

        protected override void evaluate(TimerModel model)
        {
            Evaluations++;
            // Asks for another run from inside the run itself, so the flag must survive the return
            // from evaluate.
            if (Again)
                dirty = true;
        }

        private IEnumerator<object?> Tick()
        {
            // Has no end of its own, so the routine can only become done by being stopped. It
            // counts before it yields: 1 when first entered, then one more for each resume.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>A view whose own destroy step reads its node, calling the base step first or last.</summary>
    public sealed class Farewell : UIBehavior<ScreenModel>
    {
        public bool BaseFirst { get; set; }

        public ScreenModel? SeenOnDestroy { get; private set; }

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on.Child(m => m.sub).Logic<TimerModel, TimerLogic>();

        protected override void redraw(ScreenModel model) { }

        protected override void OnDestroy()
        {
            if (BaseFirst)
                base.OnDestroy();
            // Read either after or before the base step, depending on BaseFirst. Both orders must
            // find the node, so the base step may not clear data itself.
            SeenOnDestroy = data;
            if (!BaseFirst)
                base.OnDestroy();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroy_step_sees_its_own_node_and_the_component_leaves_it_afterwards(bool baseFirst)
    {
        using var fx = new EngineFixture();
        var screen = new ScreenModel();
        var timer = new TimerModel();
        screen.sub.v = timer;
        var view = new SceneObject("view").AddComponent<Farewell>();
        view.BaseFirst = baseFirst;
        view.setData(screen);
        // Proves that the child logic was attached; without this, the empty listener list at the
        // end would show nothing.
        Assert.NotNull(timer.findCallBack<TimerLogic>());

        SceneObject.Destroy(view.SceneObject);
        fx.Host.Step();
        Assert.Same(screen, view.SeenOnDestroy);
        Assert.Null(view.data);
        Assert.Empty(screen.callBacks);
        Assert.Empty(timer.callBacks);
    }

    [Fact]
    public void Binding_the_same_node_again_touches_no_listener_list_and_unbinding_leaves_the_node()
    {
        using var fx = new EngineFixture();
        var timer = new TimerModel();
        var logic = new SceneObject("logic").AddComponent<Ticker>();
        logic.setData(timer);
        logic.setData(timer);
        // The second binding runs the step again, which finds nothing changed.
        Assert.Equal((2, 1), (logic.AfterBinds, logic.Evaluations));
        Assert.Single(timer.callBacks);

        logic.setData(null);
        Assert.Null(logic.data);
        Assert.Empty(timer.callBacks);
        Assert.Equal(2, logic.AfterBinds);
        // Called while nothing is bound: data stays null, so setDataNull does not bind the node it
        // is given.
        logic.setDataNull(timer);
        Assert.Null(logic.data);
    }

    [Fact]
    public void A_logic_that_marks_itself_dirty_runs_again_at_the_next_step()
    {
        using var fx = new EngineFixture();
        var logic = new SceneObject("logic").AddComponent<Ticker>();
        logic.setData(new TimerModel());
        fx.Host.Step();
        // The single evaluation came with the bind; a step without a change adds none.
        Assert.Equal(1, logic.Evaluations);
        logic.Again = true;
        logic.makeDirty();
        fx.Host.Step();
        var afterOne = logic.Evaluations;
        fx.Host.Step();
        // No makeDirty comes before this last step, so a higher count can only come from the flag
        // that evaluate set.
        Assert.True(logic.Evaluations > afterOne);
    }

    [Fact]
    public void Routines_pause_while_disabled_resume_when_enabled_and_stop_when_destroyed()
    {
        using var fx = new EngineFixture();
        var logic = new SceneObject("logic").AddComponent<Ticker>();
        logic.setData(new TimerModel());
        var routine = logic.Ticking!;
        fx.Host.Step(2);
        var ticks = logic.Ticks;
        Assert.True(ticks >= 3);

        logic.Enabled = false;
        fx.Host.Step(3);
        Assert.Equal(ticks, logic.Ticks);
        Assert.True(routine.IsPaused);

        logic.Enabled = true;
        fx.Host.Step();
        // Exactly one more, so the three steps spent disabled are not made up for after enabling.
        Assert.Equal(ticks + 1, logic.Ticks);
        // A running routine is never started twice.
        logic.setData(logic.data);
        Assert.Same(routine, logic.Ticking);

        SceneObject.Destroy(logic.SceneObject);
        fx.Host.Step();
        Assert.True(routine.IsDone);
    }
}
