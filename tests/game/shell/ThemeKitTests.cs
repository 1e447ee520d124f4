/*
 * Draws ThemeKit's screens on an engine without the game and judges them by their pixels. One test
 * lays out a round button for each icon and presses one of them; the other checks that a backdrop
 * kept from one window size is not reused at another. Drawn supplies the pixel grids that the
 * second test compares.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Shell;

public class ThemeKitTests
{
    [Fact]
    public void Every_round_button_is_a_full_tap_size_shows_its_picture_and_sinks_while_pressed()
    {
        using var fx = new EngineFixture();
        var canvas = ThemeKit.ScreenCanvas("screen");
        ThemeKit.Backdrop(canvas);
        var icons = Enum.GetValues<IconShape>();
        // Spreads the centres over 1800 units around the middle. Ten icons, for example, would be
        // 180 apart, from -810 to 810.
        var spacing = 1800f / icons.Length;
        var buttons = icons.Select((icon, i) =>
        {
            // The icon's name becomes the object's name, which the loop below parses back to find
            // the expected colour.
            var button = ThemeKit.RoundButton(canvas, icon.ToString(), icon);
            button.Transform.AnchoredPosition = new Vector2(-900 + spacing * (i + 0.5f), 0);
            return button;
        }).ToList();
        fx.Host.Step();
        if (Environment.GetEnvironmentVariable("ZUNELO_SHOTS") is { } shots)
            fx.Host.SavePng(Path.Combine(shots, "theme-buttons.png"));

        foreach (var button in buttons)
        {
            Assert.True(button.Transform.Size.X >= ControlKit.TapSize);
            var face = Theme.ColourOf(Enum.Parse<IconShape>(button.SceneObject.Name));
            var centre = fx.Host.PixelOf(button.SceneObject);
            // The icon's white strokes and the button's own colour both show inside the circle.
            var inside = Enumerable.Range(-40, 81).Select(d => fx.Host.PixelAt(centre + new Vector2(d, d / 3))).ToList();
            Assert.Contains(inside, c => c.R > 0.95f && c.G > 0.95f && c.B > 0.95f);
            Assert.Contains(inside, c => MathF.Abs(c.R - face.R) + MathF.Abs(c.G - face.G) + MathF.Abs(c.B - face.B) < 0.06f);
        }

        var clicks = 0;
        // Indexing by the enum value works as long as the icon values run from zero without gaps.
        var play = buttons[(int)IconShape.Play];
        play.Clicked += () => clicks++;
        var at = fx.Host.PixelOf(play.SceneObject);
        // Ten frames let the press shrink the button, and thirty after the release let it grow
        // back.
        fx.Host.Press(at).Step(10);
        Assert.True(play.Transform.LocalScale.X < 0.95f);
        fx.Host.Release(at).Step(30);
        Assert.Equal(1, clicks);
        Assert.Equal(1, play.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_screen_opened_after_the_window_widened_shows_the_backdrop_at_the_new_size_not_the_kept_pixels_of_the_old()
    {
        using var fx = new EngineFixture(1280, 720);
        var first = ThemeKit.ScreenCanvas("first");
        ThemeKit.Backdrop(first);
        // The result is not needed; drawing is what gets the backdrop's pixels kept at the old
        // size.
        Drawn(fx.Host);
        fx.Host.Resize(1600, 720);
        SceneObject.Destroy(first);
        var second = ThemeKit.ScreenCanvas("second");
        ThemeKit.Backdrop(second);
        // Read before the second fixture is made, as the ThemeKit calls name no engine to build
        // on.
        var shown = Drawn(fx.Host);

        using var fresh = new EngineFixture(1600, 720);
        ThemeKit.Backdrop(ThemeKit.ScreenCanvas("only"));
        Assert.Equal(Drawn(fresh.Host), shown);
    }

    /// <summary>A grid of pixels once the backdrop has held its size for two frames, when its pixels are kept.</summary>
    private static List<Color> Drawn(HeadlessHost host)
    {
        // Reading a pixel has the first frame drawn, and marking the state as changed makes the
        // second one draw again instead of being skipped.
        host.Step();
        host.PixelAt(Vector2.Zero);
        RenderState.Changed();
        host.Step();
        // Sixteen columns from 20 to 1520 and nine rows from 20 to 700, which spans the 1600 by
        // 720 window.
        return [.. from y in Enumerable.Range(0, 9) from x in Enumerable.Range(0, 16) select host.PixelAt(new Vector2(20 + x * 100, 20 + y * 85))];
    }
}
