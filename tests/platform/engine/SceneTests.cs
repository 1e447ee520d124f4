/*
 * Checks the order of events in a scene change and the effect of the time scale on tweens. Scene
 * builders, engine callbacks and the Probe component write into one shared list, so the order of
 * its entries is the order in which things happened. Frames pass only when the test steps the
 * host.
 */
namespace Zunelo.Tests.Platform;

public class SceneTests
{
    [Fact]
    public void A_background_load_is_held_until_allowed_and_every_change_is_announced_before_the_new_scene_updates()
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        fx.Engine.Scenes.Register("Splash", _ => new SceneObject("splash").AddComponent<Probe>().Log = log);
        fx.Engine.Scenes.Register("Home", _ => new SceneObject("home").AddComponent<Probe>().Log = log);
        fx.Engine.Scenes.ActiveSceneChanged += (old, next) => log.Add($"changed {old.Name}>{next.Name}");
        fx.Engine.Scenes.BeforeFirstScene(() => log.Add("before first"));

        fx.Engine.Scenes.Load("Splash");
        // Load merely queues the scene; it is built in the next frame.
        Assert.Empty(log);
        fx.Host.Step();
        Assert.Equal(["before first", "changed >Splash", "awake splash", "update splash"], log);

        log.Clear();
        var load = fx.Engine.Scenes.LoadInBackground("Home");
        fx.Host.Step(5);
        // Progress stops at 0.9 however many frames pass, until activation is allowed.
        Assert.Equal(0.9f, load.Progress);
        Assert.DoesNotContain(log, l => l.Contains("home"));
        load.AllowActivation = true;
        fx.Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("changed Splash>Home", log.First(l => l.StartsWith("changed")));
        Assert.True(log.IndexOf("changed Splash>Home") < log.IndexOf("update home"));
        Assert.Contains("destroy splash", log);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_tweens_but_not_unscaled_ones()
    {
        using var fx = new EngineFixture();
        var owner = new SceneObject("a");
        float scaled = 0, unscaled = 0;
        fx.Engine.Tweens.Float(owner, 0, 1, 0.5f, v => scaled = v);
        fx.Engine.Tweens.Float(owner, 0, 1, 0.5f, v => unscaled = v).SetUnscaled();
        fx.Engine.Time.TimeScale = 0;
        fx.Host.Wait(1);
        Assert.Equal(0, scaled);
        Assert.Equal(1, unscaled);
        // The scaled tween was held, not dropped, so it now runs its half second from the start.
        fx.Engine.Time.TimeScale = 1;
        fx.Host.Wait(1);
        Assert.Equal(1, scaled);
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Set by the scene builder after AddComponent returns, so Awake has to run later than that
        /// for its entry to reach the shared list.
        /// </summary>
        public List<string> Log { get; set; } = [];

        protected override void Awake() => Log.Add($"awake {SceneObject.Name}");

        protected override void Update()
        {
            // Logs one update until the list is cleared, which keeps the expected sequences short.
            if (!Log.Contains($"update {SceneObject.Name}"))
                Log.Add($"update {SceneObject.Name}");
        }

        protected override void OnDestroy() => Log.Add($"destroy {SceneObject.Name}");
    }
}
