/*
 * Pins down when component hooks, routines and tweens run, by stepping a headless host and
 * comparing recorded calls or counts with the exact ones expected. HookRecorder logs the hooks it
 * receives, Probe turns delegates into hooks, and Starter begins a counting routine at a chosen
 * point of the frame. Each test makes its fixture before any object, because scene objects are
 * created in the running engine.
 */
namespace Zunelo.Tests.Platform;

public class ComponentLifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_only_on_real_transitions()
    {
        using var fx = new EngineFixture();
        var target = new SceneObject("a");
        var recorder = target.AddComponent<HookRecorder>();
        Assert.Equal(["awake", "enable"], recorder.Calls);

        fx.Host.Step();
        // The component is already enabled, so this adds no call; of the two disables that follow,
        // only the first does.
        recorder.Enabled = true;
        recorder.Enabled = false;
        recorder.Enabled = false;
        target.SetActive(false);
        recorder.Enabled = true;
        // This is the point where the object is active and the component enabled again, so the
        // second "enable" comes from here.
        target.SetActive(true);
        // Destruction waits for the frame: the object is not yet gone afterwards, and the next
        // step still gives it an "update" before "disable" and "destroy". Asking twice must not
        // repeat those two.
        SceneObject.Destroy(target);
        SceneObject.Destroy(target);
        Assert.False(target.IsGone);
        fx.Host.Step();

        Assert.True(target.IsGone);
        // Disabling while inactive and enabling again while inactive cause no hooks of their own.
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], recorder.Calls);
    }

    /// <summary>
    /// Adding a component to an inactive object calls no hook until the object is activated.
    /// Template.Instantiate holds hooks back in the same way until its builder has returned, so
    /// Awake can look up objects that are built later.
    /// </summary>
    [Fact]
    public void Inactive_objects_defer_creation_and_templates_wire_the_whole_copy_first()
    {
        using var fx = new EngineFixture();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var deferred = hidden.AddComponent<HookRecorder>();
        Assert.Empty(deferred.Calls);
        hidden.SetActive(true);
        Assert.Equal(["awake", "enable"], deferred.Calls);

        var seenChildInAwake = false;
        var template = new Template("pair", parent =>
        {
            var root = new SceneObject("root", parent);
            // The probe is added before the child exists. If Awake ran right here, FindChild would
            // return null and the flag would stay false.
            root.AddComponent(new Probe(() => seenChildInAwake = root.FindChild("child") != null));
            new SceneObject("child", root).AddComponent<HookRecorder>();
            return root;
        });
        var copy = template.Instantiate();
        Assert.True(seenChildInAwake);
        Assert.Equal(["awake", "enable"], copy.FindChild("child")!.GetComponent<HookRecorder>()!.Calls);
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_frame_goes_on()
    {
        using var fx = new EngineFixture();
        var target = new SceneObject("a");
        target.AddComponent(new Probe(() => { }, update: () => throw new InvalidOperationException("boom")));
        // Added after the failing probe on the same object, so its "update" shows that the
        // exception did not cut the frame short.
        var after = target.AddComponent<HookRecorder>();
        var error = Assert.Throws<AggregateException>(() => fx.Host.Step());
        // Step throws only after the hooks have run, and wraps each failure, so the message thrown
        // by the hook sits one level further in.
        Assert.Contains("boom", error.InnerExceptions[0].InnerException!.Message);
        Assert.Contains("update", after.Calls);
    }

    [Fact]
    public void Routines_start_at_once_wait_pause_and_die_with_their_owner()
    {
        using var fx = new EngineFixture();
        var owner = new SceneObject("a").AddComponent<HookRecorder>();
        var steps = new List<string>();
        var routine = owner.StartRoutine(Body());
        Assert.Equal(["first"], steps);
        fx.Host.Wait(0.45);
        Assert.Equal(["first"], steps);
        // The waits add up to 0.51 s, just past the routine's 0.5 s, where 0.45 s was still short
        // of it.
        fx.Host.Wait(0.06);
        Assert.Equal("after wait", steps[1]);
        routine.Pause();
        // The count is taken here instead of being assumed, because the wait may already have run
        // a "frame" step after "after wait".
        var paused = steps.Count;
        fx.Host.Step(5);
        Assert.Equal(paused, steps.Count);
        routine.Resume();
        fx.Host.Step();
        Assert.Equal(paused + 1, steps.Count);
        SceneObject.Destroy(owner.SceneObject);
        fx.Host.Step(3);
        Assert.True(routine.IsDone);
        // One step came after Resume and one more in the frame that carried out the destruction;
        // the other two frames added none.
        Assert.Equal(paused + 2, steps.Count);

        IEnumerator<object?> Body()
        {
            steps.Add("first");
            yield return Wait.ForSeconds(0.5f);
            steps.Add("after wait");
            while (true)
            {
                yield return null;
                steps.Add("frame");
            }
        }
    }

    /// <summary>
    /// Wherever the routine starts, the frame that starts it must not step it a second time.
    /// Started in Update, it counts 1 in the first frame, 2 after the next and 5 after three more.
    /// </summary>
    [Theory]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("between frames")]
    public void A_routine_takes_its_first_step_when_started_and_each_next_one_a_frame_later(string startedIn)
    {
        using var fx = new EngineFixture();
        var starter = new SceneObject("a").AddComponent(new Starter(startedIn));
        fx.Host.Step();
        if (startedIn == "between frames")
            starter.Begin();
        Assert.Equal(1, starter.Steps);
        fx.Host.Step();
        Assert.Equal(2, starter.Steps);
        fx.Host.Step(3);
        Assert.Equal(5, starter.Steps);
    }

    /// <summary>
    /// A tween of no length does not complete inside the call that makes it, so OnComplete can
    /// still be attached in time.
    /// </summary>
    [Fact]
    public void Tweens_reach_their_end_and_a_zero_length_one_completes_at_the_next_step()
    {
        using var fx = new EngineFixture();
        var owner = new SceneObject("a");
        var values = new List<float>();
        var done = 0;
        fx.Engine.Tweens.Float(owner, 0, 100, 0.5f, values.Add).OnComplete(() => done++);
        var instant = false;
        fx.Engine.Tweens.Float(owner, 0, 1, 0, _ => { }).OnComplete(() => instant = true);
        Assert.False(instant);
        fx.Host.Step();
        Assert.True(instant);
        fx.Host.Wait(0.6);
        // The last value must be exactly the end value although the frames overshoot 0.5 s, and
        // completion is reported once.
        Assert.Equal(100, values[^1]);
        Assert.Equal(1, done);
        // Equality with the sorted list means that the values never went backwards.
        Assert.True(values.SequenceEqual(values.Order()));
    }

    /// <summary>Starts one routine that counts its steps, from the hook named, or when told to.</summary>
    private sealed class Starter(string startIn) : Component
    {
        private Routine? routine;

        public int Steps { get; private set; }

        /// <summary>
        /// Update and LateUpdate call this in each frame, so the null check is what keeps it to a
        /// single routine and the count meaningful.
        /// </summary>
        public void Begin() => routine ??= StartRoutine(Count());

        protected override void Update()
        {
            if (startIn == "update")
                Begin();
        }

        protected override void LateUpdate()
        {
            if (startIn == "late")
                Begin();
        }

        private IEnumerator<object?> Count()
        {
            while (true)
            {
                // Counting before the yield makes the first step visible as soon as StartRoutine
                // returns.
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Runs the given delegates as its hooks. Awake may run inside AddComponent, so whatever its
    /// delegate uses must be ready by then.
    /// </summary>
    private sealed class Probe(Action awake, Action? update = null) : Component
    {
        protected override void Awake() => awake();

        protected override void Update() => update?.Invoke();
    }
}
