/*
 * Exercises the parts of the shell that react to screen shape and time: the applied orientation,
 * the full-screen background, the orientation check and the spinner. Each test starts a ShellGame,
 * waits for the home scene and then changes shared data such as Global.instance or the overlay's
 * orientation. Some reactions are checked immediately after the change, others only after the host
 * has stepped.
 */
using AppDataS.ScreenOrientationS;
using CommonLibrary;

namespace Zunelo.Tests.Shell;

public class OrientationTests
{
    /// <summary>
    /// Reads the log, as each application of landscape leaves one such line; the count therefore
    /// grows over a test.
    /// </summary>
    private static int Applied(ShellGame game) => game.Host.LogLines.Count(l => l.Line == "set screen orientation landscape");

    [Fact]
    public void The_screen_orientation_is_applied_once_per_new_state_and_a_portrait_state_turns_back_to_landscape()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var orientation = game.Overlay.screenOrientation.v!;
        Assert.NotNull(orientation.findCallBack<AppScreenOrientationUpdate>());
        Assert.Equal(AppScreenOrientation.State.Type.Landscape, orientation.state.v!.getType());
        Assert.Equal(0, Applied(game));

        var landscape = new AppScreenOrientation.State.Landscape { uid = orientation.state.makeId() };
        orientation.state.v = landscape;
        // Three steps rather than one, so that a state applied again on each frame would raise the
        // count above 1.
        game.Host.Step(3);
        Assert.True(landscape.alreadySet.v);
        Assert.Equal(1, Applied(game));

        orientation.state.v = new AppScreenOrientation.State.Portrait { uid = orientation.state.makeId() };
        game.Host.Step(3);
        // The portrait state does not stay. A new landscape state takes its place and is applied
        // like any other, which brings the count to 2.
        Assert.IsType<AppScreenOrientation.State.Landscape>(orientation.state.v);
        Assert.NotSame(landscape, orientation.state.v);
        Assert.True(orientation.state.v!.alreadySet.v);
        Assert.Equal(2, Applied(game));
    }

    /// <summary>
    /// The width is the larger of canvas and drawn width, divided by the scale: 1800 is raised to
    /// 1920, and 2400 / 2 = 1200. The height is the drawn 1080 divided by the scale, so 540 in the
    /// last row.
    /// </summary>
    [Theory]
    [InlineData(1, 2400, 2400, 1080)]
    [InlineData(1, 1800, 1920, 1080)]
    [InlineData(2, 2400, 1200, 540)]
    public void A_full_screen_background_follows_the_canvas_width_but_never_gets_narrower_than_drawn(float scale, float canvasWidth, float width, float height)
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var background = new SceneObject("Background").AddComponent<BackgroundFullScreenUI>();
        (background.originSize, background.scale) = (new Vector2(1920, 1080), scale);
        game.Host.Step();
        Global.instance.width.v = canvasWidth;
        // No step lies between the change and this check, so the background has to follow the
        // canvas width at once.
        Assert.Equal(new Vector2(width, height), background.Transform.SizeDelta);
        Assert.Equal((new Vector2(0.5f), Vector2.Zero), (background.Transform.AnchorMin, background.Transform.AnchoredPosition));
    }

    [Fact]
    public void The_orientation_check_wakes_for_one_pass_after_a_turn_or_resize_and_not_for_the_network()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var check = new SceneObject("Check").AddComponent<DeviceOrientationCheckUI>();
        Assert.True(check.Enabled);
        game.Host.Step();
        // The check switches itself off after one pass and costs nothing until something it
        // watches changes.
        Assert.False(check.Enabled);

        Global.instance.networkReachability.v = NetworkReachability.NotReachable;
        Assert.False(check.Enabled);
        Global.instance.deviceOrientation.v = DeviceOrientation.Portrait;
        Assert.True(check.Enabled);
        game.Host.Step();
        // The pass must clear the dirty flag as well as switch off, or the turn would still count
        // as unhandled.
        Assert.False(check.dirty);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void A_spinner_shows_its_start_angle_first_stops_while_paused_and_starts_over_on_reset()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var spinner = new SceneObject("Spinner").AddComponent<AutoRotate>();
        (spinner.startAngle, spinner.speedZ) = (new Vector3(0, 0, 10), 45);
        spinner.reset();
        // The first frame after a reset shows the start angle without any turn added; the 3 in the
        // check below is the number of decimals compared.
        game.Host.Step();
        Assert.Equal(10, spinner.Transform.LocalRotation, 3);

        game.Host.Wait(2);
        spinner.isPause = true;
        game.Host.Step();
        var stopped = spinner.Transform.LocalRotation;
        // Two seconds at 45 degrees each from a start of 10 give about 100, with room for a frame
        // more or less.
        Assert.InRange(stopped, 98, 101);
        game.Host.Wait(1);
        Assert.Equal(stopped, spinner.Transform.LocalRotation);

        spinner.isPause = false;
        game.Host.Wait(0.5);
        // Half a second adds about 22.5 degrees. Had the paused second been made up for, the
        // spinner would be some 45 degrees further on.
        Assert.InRange(spinner.Transform.LocalRotation, stopped + 20, stopped + 24);
        spinner.reset();
        game.Host.Step();
        Assert.Equal(10, spinner.Transform.LocalRotation, 3);
    }
}
