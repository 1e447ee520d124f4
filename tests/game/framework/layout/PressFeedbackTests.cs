/*
 * Covers what a player sees when touching or opening controls: buttons that shrink under a press,
 * overlays that pop in and out, a dropdown's placeholder and a list that refuses drags. Each test
 * builds its own scene in an EngineFixture, sends input through the host or calls the helper
 * directly, and steps frames before it reads the result. The frame counts matter, because the
 * button tween moves on by a fixed amount per frame and not by elapsed time.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class PressFeedbackTests
{
    /// <summary>
    /// The two frame lengths differ by a factor of four, yet the same frame counts must hold for
    /// both, so a tween driven by real elapsed time would fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 120f)]
    public void A_press_shrinks_in_the_same_number_of_frames_at_any_frame_rate_and_a_release_grows_back(float frameSeconds)
    {
        using var fx = new EngineFixture();
        fx.Host.FrameSeconds = frameSeconds;
        var (button, tween) = MakeButton(fx);
        // The released scale is the one the button already had when the tween was added, not a
        // fixed 1.
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), tween.onUpScale);
        var at = fx.Host.PixelOf(button);

        // The routine's first step runs inside the press, each next one a frame later: the ninth lands on the
        // pressed scale 8 frames after the press.
        fx.Host.Press(at).Step();
        // The first sample is taken in the press frame, where the scale is still 1.2. With the
        // eight that follow there are nine samples, numbered by step from 0.
        var scales = new List<float> { button.Transform.LocalScale.X };
        for (var frame = 1; frame <= 8; frame++)
        {
            fx.Host.Step();
            scales.Add(button.Transform.LocalScale.X);
        }
        Assert.Equal(tween.onDownScale, button.Transform.LocalScale);
        // The way down is a straight line over 0.3 of scale in 0.1 seconds, counted in
        // StepSeconds. The last sample is left out because it is held at the pressed scale, which
        // was checked above.
        for (var step = 0; step < 8; step++)
            Assert.Equal(1.2f - 0.3f * step * BtnTween.StepSeconds / 0.1f, scales[step], 4);
        Assert.False(tween.internalTweenInProgress);

        fx.Host.Release(at).Step();
        // The release frame is step 0 of the way back, so the button still shows 0.9 and needs 8
        // more frames.
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 5);
        Assert.Equal(8, FramesUntil(fx, () => button.Transform.LocalScale == tween.onUpScale));
    }

    [Fact]
    public void Without_a_duration_the_scale_jumps_and_without_holding_it_springs_back_under_the_finger()
    {
        using var fx = new EngineFixture();
        var (button, tween) = MakeButton(fx);
        tween.tweenDuration = 0;
        var at = fx.Host.PixelOf(button);
        fx.Host.Press(at).Step();
        Assert.Equal(tween.onDownScale, button.Transform.LocalScale);
        fx.Host.Release(at).Step();
        Assert.Equal(tween.onUpScale, button.Transform.LocalScale);

        tween.tweenDuration = 0.1f;
        tween.canButtonBeHeldDown = false;
        // Nine frames are step 0 and the eight that reach the pressed scale. The way back begins
        // in that ninth frame, so eight more complete it while the finger is still down.
        fx.Host.Press(at).Step(9);
        Assert.Equal(tween.onDownScale, button.Transform.LocalScale);
        fx.Host.Step(8);
        Assert.Equal(tween.onUpScale, button.Transform.LocalScale);
        // The later release must not start a second movement, and twenty frames would be enough to
        // show one.
        fx.Host.Release(at).Step(20);
        Assert.Equal(tween.onUpScale, button.Transform.LocalScale);
    }

    [Fact]
    public void A_control_hidden_mid_press_comes_back_at_its_released_scale()
    {
        using var fx = new EngineFixture();
        var (button, tween) = MakeButton(fx);
        // Three frames leave the press partly done, so hiding the button cuts off a running tween.
        fx.Host.Press(fx.Host.PixelOf(button)).Step(3);
        button.SetActive(false);
        fx.Host.Step(10);
        button.SetActive(true);
        // No step is taken after showing the button again, so scale and flag have to be right at
        // once. The direct Press then proves that the tween can still start after being cut off.
        Assert.Equal(tween.onUpScale, button.Transform.LocalScale);
        Assert.False(tween.internalTweenInProgress);
        tween.Press();
        Assert.True(tween.internalTweenInProgress);
    }

    [Fact]
    public void Overlays_pop_in_past_their_size_and_pop_out_at_the_next_step()
    {
        using var fx = new EngineFixture();
        var panel = new SceneObject("panel", fx.MakeCanvas());
        UICommonUtil.InAnimation(panel, UICommonUtil.PopStartScale, 1);
        // The start scale is in place before any frame runs, so the panel is never drawn at full
        // size first. Z becomes 0 in both animations.
        Assert.Equal(new Vector3(0.86956525f, 0.86956525f, 0), panel.Transform.LocalScale);
        var largest = 0f;
        for (var i = 0; i < 12; i++)
        {
            fx.Host.Step();
            largest = MathF.Max(largest, panel.Transform.LocalScale.X);
        }
        // The peak is gathered over all twelve frames, because the overshoot is gone again by the
        // last one.
        Assert.True(largest > 1.01f, $"no overshoot: {largest}");
        Assert.Equal(new Vector3(1, 1, 0), panel.Transform.LocalScale);

        var closed = 0;
        UICommonUtil.OutAnimation(panel, () => closed++);
        Assert.Equal(new Vector3(1.15f, 1.15f, 0), panel.Transform.LocalScale);
        // The callback waits for a later frame even though the scale has already changed, and it
        // must run once only.
        Assert.Equal(0, closed);
        fx.Host.Step(3);
        Assert.Equal(1, closed);
        Assert.Equal(new Vector3(1, 1, 0), panel.Transform.LocalScale);
    }

    [Fact]
    public void A_dropdown_placeholder_becomes_the_first_option_and_is_shown()
    {
        using var fx = new EngineFixture();
        var field = new SceneObject("dropdown", fx.MakeCanvas());
        var dropdown = field.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Farm", "Ocean"]);
        // A choice of Ocean is made first to show that the placeholder resets the value to 0 and
        // does not just push the choice along to 2.
        dropdown.Value = 1;
        field.AddComponent(new DropdownPlaceholder { _placeHolder = "Choose" });
        fx.Host.Step();
        Assert.Equal(["Choose", "Farm", "Ocean"], dropdown.Options);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("Choose", dropdown.CaptionText);
    }

    [Fact]
    public void A_list_that_prevents_dragging_ignores_the_finger_but_scrolls_by_code()
    {
        using var fx = new EngineFixture();
        var (list, view) = ShelfRig.Shelf(fx);
        view.DataList.AddRange(Enumerable.Range(0, 20).Select(i => $"{i}"));
        var prevent = list.SceneObject.AddComponent<PreventClickDrag>();
        fx.Host.Step();
        var middle = fx.Host.PixelOf(list.SceneObject);
        fx.Host.Drag(middle, middle - new Vector2(300, 0)).Step(30);
        Assert.Equal(0, list.ScrollOffset);
        list.ScrollTo(10);
        // Ten cells of 300 units lie before item 10, so the list moves far even while dragging is
        // blocked.
        Assert.True(list.ScrollOffset > 2000);

        prevent.Enabled = false;
        var before = list.ScrollOffset;
        fx.Host.Drag(middle, middle - new Vector2(300, 0)).Step(30);
        // The drag is in pixels and the offset in list units, so only a loose lower limit is
        // checked.
        Assert.True(list.ScrollOffset > before + 100);
    }

    private static int FramesUntil(EngineFixture fx, Func<bool> done)
    {
        // The condition is tested before each step, so 0 means it already held. The limit of 100
        // frames ends a tween that never arrives with -1, which no expected count matches.
        for (var frames = 0; frames < 100; frames++)
        {
            if (done())
                return frames;
            fx.Host.Step();
        }
        return -1;
    }

    /// <summary>A round button at 1.2 times its size, scaling itself when pressed.</summary>
    private static (SceneObject Button, BtnTween Tween) MakeButton(EngineFixture fx)
    {
        var button = new SceneObject("button", fx.MakeCanvas());
        button.Transform.SizeDelta = new Vector2(200, 200);
        // The scale has to be set before the tween is added, as the tween takes it for its
        // released scale.
        button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        button.AddComponent(new RoundedBox { Color = Color.White, Radius = 100 });
        var tween = button.AddComponent<BtnTween>();
        tween.ctx = button;
        return (button, tween);
    }
}
