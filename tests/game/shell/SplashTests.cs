/*
 * Follows the splash from the first frame to the home page: when it hands over, what happens if
 * the intro stalls or is missing, when the jingle sounds and what is drawn. The splash scene
 * becomes active in the first stepped frame, so each test steps before it looks for the
 * SplashControl. Timings are measured in game time, which advances by FrameSeconds per frame.
 */
using ZuneloSplashScreen;

namespace Zunelo.Tests.Shell;

public class SplashTests
{
    /// <summary>
    /// Valid only while the splash is the active scene, since it takes that scene's first root
    /// object.
    /// </summary>
    private static SplashControl Splash(ShellGame game) => game.Engine.Scenes.Active.RootObjects[0].GetComponent<SplashControl>()!;

    [Fact]
    public void The_home_page_takes_over_once_when_the_intro_ends_and_only_from_its_finished_background_load()
    {
        using var game = new ShellGame();
        var switches = new List<string>();
        // Subscribed before the first frame so that the splash's own activation is recorded too.
        game.Engine.Scenes.ActiveSceneChanged += (_, next) => switches.Add(next.Name);
        game.Host.Step();
        var splash = Splash(game);
        var intro = splash.skeletonGraphic!;
        var length = intro.State!.Current!.Animation.Duration;
        Assert.InRange(length, 2.5f, 4f);

        game.Host.StepUntil(() => splash.asyncOperation != null);
        var load = splash.asyncOperation!;
        // The background load has begun by now, yet the splash must hold the screen until the
        // intro is over.
        game.Host.Wait(length - 0.2);
        Assert.Equal(InitScene.SplashScene, game.ActiveScene);
        game.WaitForScene(GameSetup.HomeScene);
        Assert.True(load.IsDone);
        Assert.InRange(game.Engine.Time.Now, length, length + 0.1);

        // A repeated finish, and then a wait longer than the ten-second limit, must not cause
        // another switch.
        splash.OnFinish(null);
        game.Host.Wait(12);
        Assert.Equal([InitScene.SplashScene, GameSetup.HomeScene], switches);
        Assert.False(game.Engine.Scenes.IsLoading);
    }

    [Fact]
    public void An_intro_that_never_ends_is_cut_short_at_ten_seconds_of_frame_time()
    {
        using var game = new ShellGame();
        game.Host.FrameSeconds = 0.1f;
        game.Host.Step();
        // An animation name the intro does not have stops it, so it never reports its end.
        Splash(game).skeletonGraphic!.AnimationName = "none";
        // With the first step of 0.1 s this makes 9.9 s, just under the limit; the next wait
        // brings it to 10.3 s.
        game.Host.Wait(9.8);
        Assert.Equal(InitScene.SplashScene, game.ActiveScene);
        game.Host.Wait(0.4);
        Assert.Equal(GameSetup.HomeScene, game.ActiveScene);
    }

    [Fact]
    public void Without_an_intro_the_home_page_loads_at_once_and_no_held_load_is_left_behind()
    {
        using var game = new ShellGame();
        // Replaces the splash scene before the first frame loads it, with a control that has no
        // intro graphic.
        game.Engine.Scenes.Register(InitScene.SplashScene, _ => new SceneObject("bare splash").AddComponent<SplashControl>());
        game.Host.Step(2);
        Assert.Equal(GameSetup.HomeScene, game.ActiveScene);
        Assert.False(game.Engine.Scenes.IsLoading);
    }

    [Fact]
    public void The_jingle_starts_once_1_4_s_after_the_intro_moves_at_the_stored_sound_volume()
    {
        using var game = new ShellGame(stored: p => p.SetFloat(StringDefine.VOL_SOUND, 0.35f));
        game.Host.Step();
        var intro = Splash(game).skeletonGraphic!;
        game.Host.StepUntil(() => intro.TrackTime > 0);
        // The audio clock is read in the frame where the intro first moves, because the jingle's
        // time is compared with it.
        var moved = game.Engine.Audio.Time;
        game.WaitForScene(GameSetup.HomeScene);

        var jingle = Assert.Single(game.Host.Sounds.Played, s => s.Clip == "jingle");
        // Two frames of slack allow for the start falling between frames.
        Assert.InRange(jingle.Time - moved, SplashControl.JingleDelay, SplashControl.JingleDelay + 2 * game.Host.FrameSeconds);
        Assert.Equal(0.35f, jingle.Volume);
    }

    [Fact]
    public void The_splash_shows_the_palette_and_the_name_on_the_sky_by_the_end_of_the_intro()
    {
        using var game = new ShellGame();
        game.Host.Step();
        // The palette's middle, the sky above it and a row through the name, on a 1280 by 720 window.
        var palette = new Vector2(579, 293);
        // The same spot is sampled before the intro has drawn the palette, so the later match
        // proves that the intro put it there.
        Assert.NotEqual(Cream, game.Host.PixelAt(palette), Near);
        game.Host.Wait(3.3);
        Assert.Equal(InitScene.SplashScene, game.ActiveScene);
        game.Host.SavePng(Path.Combine(game.Folder, "splash.png"));
        Assert.Equal(Cream, game.Host.PixelAt(palette), Near);
        Assert.Equal(Theme.SkyTop, game.Host.PixelAt(new Vector2(640, 4)), Near);
        // Counts near-white pixels from x 400 to 879 on one row. At least 40 shows that there are
        // letters, and at most 400 rules out a solid white band.
        var letters = Enumerable.Range(400, 480).Count(x => Near.Equals(Theme.White, game.Host.PixelAt(new Vector2(x, 620))));
        Assert.InRange(letters, 40, 400);
    }

    private static readonly Color Cream = Color.Hex(0xffe2b0);

    private static readonly IEqualityComparer<Color> Near = new ColourTolerance();

    private sealed class ColourTolerance : IEqualityComparer<Color>
    {
        /// <summary>
        /// Sums the three channel differences and ignores alpha: 0.05, 0.02 and 0 give 0.07, which
        /// is still equal.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f;

        /// <summary>
        /// Colours that count as equal must share a hash, and with a tolerance a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
