/*
 * Drives sliders by drags, taps and direct sets, and checks the value, the reports through
 * ValueChanged and where the handle and fill end up on the screen. The tests turn values into
 * pixels with AreaPixels, the handle's travel measured along X, so it serves sliders that lie
 * sideways. A step comes before any position is read or pressed. The last test covers selection
 * and the Escape key, with two small components that record what reaches them.
 */
namespace Zunelo.Tests.Platform;

public class SliderTests
{
    [Fact]
    public void Dragging_the_handle_snaps_to_whole_numbers_and_reports_each_new_value_once()
    {
        using var fx = new EngineFixture();
        var slider = TestControls.Kit.Slider(fx.MakeCanvas(), "volume");
        (slider.MaxValue, slider.WholeNumbers) = (4, true);
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        fx.Host.Step();

        var start = fx.Host.PixelOf(slider.HandleRect!.Owner);
        // The drag covers the whole travel, so it passes all four steps. The starting 0 is not
        // reported, and moves that snap to the same number must not repeat it.
        fx.Host.Drag(start, start + new Vector2(AreaPixels(fx, slider), 0));

        Assert.Equal([1f, 2f, 3f, 4f], heard);
        Assert.Equal(4, slider.Value);
    }

    [Fact]
    public void The_handle_and_fill_follow_a_drag_and_a_press_on_the_track_jumps_there()
    {
        using var fx = new EngineFixture();
        var slider = TestControls.Kit.Slider(fx.MakeCanvas(), "volume");
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        fx.Host.Step();
        var handle = slider.HandleRect!.Owner;
        var start = fx.Host.PixelOf(handle);
        var length = AreaPixels(fx, slider);

        // The limits are left at their defaults, so half the travel gives 0.5.
        fx.Host.Drag(start, start + new Vector2(length / 2, 0));
        Assert.Equal(0.5f, slider.Value, 0.01f);
        Assert.Equal(start.X + length / 2, fx.Host.PixelOf(handle).X, 1f);
        var fillRight = FillRightPixel(fx, slider);
        // The fill has to end under the handle's middle, within a pixel.
        Assert.Equal(fx.Host.PixelOf(handle).X, fillRight, 1f);

        // A press off the handle's middle keeps the value: the handle must not jump under the finger.
        var count = heard.Count;
        fx.Host.Tap(fx.Host.PixelOf(handle) + new Vector2(25, 0));
        Assert.Equal(count, heard.Count);

        // The start is where the handle stood at 0, so three quarters of the travel from there
        // means 0.75. The jump is one change and adds one report.
        fx.Host.Tap(start + new Vector2(length * 0.75f, 0));
        Assert.Equal(0.75f, slider.Value, 0.01f);
        Assert.Equal(count + 1, heard.Count);
    }

    [Theory]
    [InlineData(SliderDirection.BottomToTop, 0.94f)]
    [InlineData(SliderDirection.TopToBottom, 0.06f)]
    [InlineData(SliderDirection.RightToLeft, 0.06f)]
    public void A_press_maps_along_the_slider_direction(SliderDirection direction, float expected)
    {
        using var fx = new EngineFixture();
        var slider = TestControls.Kit.Slider(fx.MakeCanvas(), "level", direction: direction);
        // From the middle, so the press lands on the track and not on the handle.
        slider.SetValueWithoutNotify(0.5f);
        fx.Host.Step();
        // 150 pixels up, or right, from the middle of a 340-pixel handle area.
        var offset = direction == SliderDirection.RightToLeft ? new Vector2(150, 0) : new Vector2(0, -150);
        fx.Host.Tap(fx.Host.PixelOf(slider.SceneObject) + offset);
        Assert.Equal(expected, slider.Value, 0.01f);
    }

    [Theory]
    [InlineData(0, 10, false, 15, 10)]
    [InlineData(0, 10, false, -3, 0)]
    [InlineData(0, 10, true, 3.4f, 3)]
    [InlineData(0, 10, true, 3.6f, 4)]
    [InlineData(2, 2, false, 5, 2)]
    [InlineData(10, 0, false, 20, 10)]
    public void Values_are_clamped_to_the_limits_and_snapped(float min, float max, bool whole, float set, float expected)
    {
        using var fx = new EngineFixture();
        var slider = TestControls.Kit.Slider(fx.MakeCanvas(), "s");
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, whole);
        // Set after the limits, so they are what bends it: 15 in 0 to 10 becomes 10, and 3.6 in
        // whole numbers becomes 4. Equal limits leave one value, and reversed ones, 10 and 0, must
        // give 10 for 20 rather than throw, as Math.Clamp would.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_redraw_without_notify_moves_the_handle_and_reports_nothing()
    {
        using var fx = new EngineFixture();
        var slider = TestControls.Kit.Slider(fx.MakeCanvas(), "s");
        slider.MaxValue = 10;
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        fx.Host.Step();
        var before = fx.Host.PixelOf(slider.HandleRect!.Owner);

        slider.SetValueWithoutNotify(10);
        Assert.Empty(heard);
        // Going from 0 to the maximum moves the handle by its full travel, though nothing was
        // reported.
        Assert.Equal(before.X + AreaPixels(fx, slider), fx.Host.PixelOf(slider.HandleRect.Owner).X, 1f);

        // The quiet set has already stored 10, so setting it again is no change and stays silent.
        slider.Value = 10;
        Assert.Empty(heard);
        // A limit that moves under the value pulls it in, and that is a real change.
        slider.MaxValue = 6;
        Assert.Equal([6f], heard);
    }

    [Fact]
    public void A_pressed_slider_is_selected_yet_Escape_still_reaches_the_screen()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var field = new SceneObject("field", canvas).AddComponent<FakeTextField>();
        var screen = canvas.AddComponent<EscapeWatcher>();
        var slider = TestControls.Kit.Slider(canvas, "volume");
        fx.Host.Step();
        // The field holds the selection first, so the drag has to take it away and the field has
        // to be told.
        fx.Engine.Events.SetSelected(field.SceneObject);

        var start = fx.Host.PixelOf(slider.HandleRect!.Owner);
        fx.Host.Drag(start, start + new Vector2(100, 0));
        Assert.Same(slider.SceneObject, fx.Engine.Events.Selected);
        Assert.True(field.LostFocus);

        // The slider is selected but must not use up the key, so the watcher still sees it in its
        // own Update.
        fx.Host.Key(Key.Escape);
        Assert.Equal(1, screen.Escapes);
    }

    private sealed class FakeTextField : Component, IKeyboardFocus
    {
        public bool LostFocus { get; private set; }

        public void OnFocusLost() => LostFocus = true;
    }

    /// <summary>
    /// Counts the updates in which Escape went down, by asking the input directly instead of
    /// waiting for an event.
    /// </summary>
    internal sealed class EscapeWatcher : Component
    {
        public int Escapes { get; private set; }

        protected override void Update()
        {
            if (Engine.Current.Input.GetKeyDown(Key.Escape))
                Escapes++;
        }
    }

    /// <summary>The length in pixels of the area the handle's middle travels: the slider less one handle.</summary>
    internal static float AreaPixels(EngineFixture fx, Slider slider) =>
        slider.HandleRect!.Parent!.Size.X * fx.Engine.Screen.Width / 1920f;

    private static float FillRightPixel(EngineFixture fx, Slider slider)
    {
        var fill = slider.FillRect!;
        // Takes the fill's right edge from its own space to the canvas root's, and the next line
        // takes it on to pixels. Only X is returned, so the height chosen does not matter.
        var right = fill.TransformPoint(new Vector2(fill.Rect.XMax, 0));
        return Vector2.Transform(right, FrameRenderer.RootToPixels(fill.Owner, fx.Engine.Screen)).X;
    }
}
