/*
 * Checks the Global node and what feeds it, then the key tests and the engine clock. GlobalUpdate
 * copies the host's size, orientation and reachability into Global, reports only what changed and
 * then rests disabled until the host changes again. Heard is attached to Global to record those
 * reports as property numbers, or is passed directly to OnValueTransformChange to count dirty
 * marks. Global belongs to the engine run, so the fixture or host is created before it is used.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Device;

public class DeviceTests
{
    /// <summary>Records the property numbers of every change it hears.</summary>
    private sealed class Heard : ValueChangeCallBack, DirtyInterface
    {
        public List<byte> Changes { get; } = [];

        public int Dirty { get; private set; }

        public void makeDirty() => Dirty++;

        public void onAddCallBack<T>(T data) where T : Data { }

        public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

        /// <summary>
        /// Keeps the numbers in the order they arrive, so the assertions check the order of the
        /// reports as well as their content.
        /// </summary>
        public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs) => Changes.Add(wrapProperty.n);
    }

    [Fact]
    public void The_device_state_is_published_once_and_again_only_after_a_resize()
    {
        using var fx = new EngineFixture(1280, 720);
        var global = Global.instance;
        var heard = new Heard();
        // Attached before the publisher exists, so the first publication is recorded too.
        global.addCallBack(heard);
        var update = new SceneObject("device").AddComponent<GlobalUpdate>();
        fx.Host.Step();
        // 1 and 2 are the orientations, 5 and 6 the screen width and height. Reachability, number
        // 0, is missing because it already held the value asserted below.
        Assert.Equal([1, 2, 5, 6], heard.Changes);
        Assert.Equal((DeviceOrientation.LandscapeLeft, ScreenOrientation.LandscapeLeft), (global.deviceOrientation.v, global.screenOrientation.v));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, global.networkReachability.v);
        Assert.Equal((1280, 720), (global.screenWidth.v, global.screenHeight.v));
        // Without a canvas to measure, the canvas size keeps its defaults.
        Assert.Equal((480f, 640f), (global.width.v, global.height.v));

        heard.Changes.Clear();
        fx.Host.Step(3);
        Assert.Empty(heard.Changes);
        // With nothing left to publish, the component has disabled itself; the resize below must
        // wake it.
        Assert.False(update.Enabled);

        fx.Host.Resize(1920, 1080);
        fx.Host.Step();
        // The window is still landscape at 1920 by 1080, so the orientations are not reported
        // again.
        Assert.Equal([5, 6], heard.Changes);
        Assert.Equal((1920, 1080), (global.screenWidth.v, global.screenHeight.v));
    }

    [Fact]
    public void Reachability_follows_the_machine_and_wakes_the_resting_publisher()
    {
        using var fx = new EngineFixture();
        var global = Global.instance;
        var update = new SceneObject("device").AddComponent<GlobalUpdate>();
        // Set before the first step, so the publisher never sees the network up before it comes to
        // rest.
        fx.Host.NetworkReachable = false;
        fx.Host.Step(3);
        Assert.Equal(NetworkReachability.NotReachable, global.networkReachability.v);
        Assert.False(update.Enabled);

        // Attached only after the first publication, so the list holds nothing but the change that
        // follows.
        var heard = new Heard();
        global.addCallBack(heard);
        fx.Host.NetworkReachable = true;
        fx.Host.Step();
        Assert.Equal([0], heard.Changes);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, global.networkReachability.v);
    }

    [Fact]
    public void The_canvas_size_follows_the_main_canvas_in_canvas_units()
    {
        using var fx = new EngineFixture(960, 540);
        var canvas = fx.MakeCanvas();
        // Assigned before the first step, so the first publication already measures the canvas.
        new SceneObject("device").AddComponent<GlobalUpdate>().getSizeUI = canvas.Transform;
        fx.Host.Step();
        // A 960 by 540 window has the 16:9 shape of the canvas, which is 1920 units wide, so one
        // pixel covers two units: 960 becomes 1920 and 540 becomes 1080.
        Assert.Equal((1920f, 1080f), (Global.instance.width.v, Global.instance.height.v));
        fx.Host.Resize(1000, 1000);
        fx.Host.Step();
        Assert.Equal(canvas.Transform.Size, new Vector2(Global.instance.width.v, Global.instance.height.v));
    }

    [Theory]
    [InlineData(Key.Escape, KeyEventType.Up, "back")]
    [InlineData(Key.Backspace, KeyEventType.Up, "back")]
    [InlineData(Key.Escape, KeyEventType.Down, "")]
    [InlineData(Key.Enter, KeyEventType.Up, "enter")]
    [InlineData(Key.Enter, KeyEventType.Down, "")]
    [InlineData(Key.Left, KeyEventType.Up, "arrow")]
    [InlineData(Key.Down, KeyEventType.Up, "arrow")]
    [InlineData(Key.Tab, KeyEventType.Up, "tab next")]
    [InlineData(Key.Tab, KeyEventType.Down, "")]
    [InlineData(Key.Q, KeyEventType.Up, "tab backtab")]
    [InlineData(Key.Q, KeyEventType.Down, "")]
    [InlineData(Key.A, KeyEventType.Up, "")]
    public void Key_tests_hold_only_on_key_up(Key key, KeyEventType type, string expected)
    {
        var e = new KeyEvent(type, key);
        var tests = new (string Name, Func<KeyEvent, bool> Test)[]
        {
            ("back", InputEvent.isBackEvent), ("enter", InputEvent.isEnter), ("arrow", InputEvent.isArrow),
            ("tab", InputEvent.isTab), ("next", InputEvent.isNextTab), ("backtab", InputEvent.isBackTab),
        };
        // Joins the names of the tests that hold, in the order of the array. Tab gives "tab next"
        // and Q gives "tab backtab", since isTab accepts both; an empty string means that no test
        // held.
        Assert.Equal(expected, string.Join(" ", tests.Where(t => t.Test(e)).Select(t => t.Name)));
    }

    [Fact]
    public void Real_time_is_whole_milliseconds_of_the_engine_clock()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-test-").FullName;
        try
        {
            // A tick is 100 nanoseconds, so 9,999,999 ticks are 999.9999 milliseconds. The result
            // must be cut down to 999; rounding would give 1000. The host is disposed at the end
            // of the try block, before the finally block deletes its folder.
            using var host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Start = DateTime.UnixEpoch.AddTicks(9_999_999) });
            Assert.Equal(999, Global.getRealTimeInMiliSeconds());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Layout_values_mark_a_listener_dirty_and_reachability_does_not()
    {
        using var fx = new EngineFixture();
        var global = Global.instance;
        var heard = new Heard();
        Global.OnValueTransformChange(global.networkReachability, heard);
        Assert.Equal(0, heard.Dirty);
        foreach (var property in new WrapProperty[] { global.deviceOrientation, global.width, global.screenHeight })
            Global.OnValueTransformChange(property, heard);
        // One mark for each of the three layout properties, with none added by reachability before
        // them.
        Assert.Equal(3, heard.Dirty);
    }
}
