/*
 * Draws a slider, two grouped toggles and an open dropdown on one canvas, then reads the rendered
 * pixels to check that each control's state is visible. The slider is sampled at single points
 * around its handle. The ticks are measured with Share, which counts the pixels near a colour over
 * an object's rectangle. Expected colours come from the palette of the test kit.
 */
namespace Zunelo.Tests.Platform;

public class ControlLookTests
{
    [Fact]
    public void The_default_controls_draw_their_state_where_a_child_sees_it()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var slider = TestControls.Kit.Slider(canvas, "music");
        slider.Transform.AnchoredPosition = new Vector2(-420, 250);
        slider.SetValueWithoutNotify(0.6f);
        var group = canvas.AddComponent<ToggleGroup>();
        var on = TestControls.Kit.Toggle(canvas, "en", group);
        var off = TestControls.Kit.Toggle(canvas, "vi", group);
        on.Transform.AnchoredPosition = new Vector2(-620, -50);
        off.Transform.AnchoredPosition = new Vector2(-420, -50);
        on.IsOn = true;
        var dropdown = TestControls.Kit.Dropdown(canvas, "language");
        dropdown.Transform.AnchoredPosition = new Vector2(420, 250);
        dropdown.Options.AddRange(["English", "Tiếng Việt", "Français"]);
        dropdown.SetValueWithoutNotify(1);
        // The tap leaves the list open, which the checks on ShownItems below need.
        fx.Host.Step().Tap(dropdown.SceneObject);
        if (Environment.GetEnvironmentVariable("ZUNELO_SAVE_FRAMES") is { Length: > 0 } folder)
            fx.Host.SavePng(Path.Combine(folder, "controls.png"));

        // At 0.6 of a 340-pixel handle area about 204 pixels lie to the left and 136 to the right,
        // so the samples at 120 and 80 stay on the fill and the track.
        var handle = fx.Host.PixelOf(slider.HandleRect!.Owner);
        Assert.Equal(TestControls.Kit.Palette.Paper, fx.Host.PixelAt(handle));
        Assert.Equal(TestControls.Kit.Palette.Fill, fx.Host.PixelAt(handle - new Vector2(120, 0)));
        Assert.Equal(TestControls.Kit.Palette.Track, fx.Host.PixelAt(handle + new Vector2(80, 0)));
        Assert.True(Share(fx, on.SceneObject, TestControls.Kit.Palette.Tick) > 0.05f, "the chosen toggle shows its tick");
        Assert.Equal(0, Share(fx, off.SceneObject, TestControls.Kit.Palette.Tick));
        // The tick fills less of a wide row than of a toggle, hence the lower bound.
        Assert.True(Share(fx, dropdown.ShownItems[1], TestControls.Kit.Palette.Tick) > 0.01f, "the chosen row shows its tick");
        Assert.Equal(0, Share(fx, dropdown.ShownItems[0], TestControls.Kit.Palette.Tick));
    }

    /// <summary>The share of an object's pixels that are close to a colour.</summary>
    private static float Share(EngineFixture fx, SceneObject target, Color color)
    {
        var frame = fx.Host.Render();
        // Sizes are in canvas units, 1920 to the screen's width: on a 1280-pixel screen 90 units
        // become 60 pixels.
        var size = target.Transform.Size * fx.Engine.Screen.Width / 1920f;
        var middle = fx.Host.PixelOf(target);
        var (hits, all) = (0, 0);
        for (var y = (int)(middle.Y - size.Y / 2); y < middle.Y + size.Y / 2; y++)
        {
            for (var x = (int)(middle.X - size.X / 2); x < middle.X + size.X / 2; x++, all++)
            {
                var c = frame.GetPixel(x, y);
                // The three channel differences are summed on the 0 to 255 scale: 9 off in each
                // gives 27 and counts, 10 in each gives 30 and does not.
                if (Math.Abs(c.Red - color.R * 255) + Math.Abs(c.Green - color.G * 255) + Math.Abs(c.Blue - color.B * 255) < 30)
                    hits++;
            }
        }
        return hits / (float)all;
    }
}
