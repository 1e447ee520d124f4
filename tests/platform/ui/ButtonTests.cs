/*
 * Presses a button through the fixture's host and checks that its box wears a tint only while the
 * press lasts. Make builds the button and paints the box with Resting before any press, so a test
 * can tell the tint by comparing the box with that colour. Each press or move is followed by Step
 * before the outcome is read.
 */
namespace Zunelo.Tests.Platform;

public class ButtonTests
{
    private static readonly Color Resting = Color.Hex(0x59a9f0);

    [Fact]
    public void The_pressed_tint_shows_while_held_and_comes_off_after_a_drag_away_without_a_click()
    {
        using var fx = new EngineFixture();
        var (button, box) = Make(fx);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var middle = fx.Host.PixelOf(button.SceneObject);

        fx.Host.Press(middle).Step();
        Assert.True(button.IsPressed);
        Assert.NotEqual(Resting, box.Color);

        // The button is made 200 units square, so 400 pixels sideways is well past its edge. The
        // release out there must count as letting go, not as a click.
        fx.Host.MoveTo(middle + new Vector2(400, 0)).Step().Release(middle + new Vector2(400, 0)).Step();
        Assert.False(button.IsPressed);
        Assert.Equal(Resting, box.Color);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Each name needs its case in the switch. A name without one would leave the press going, and
    /// the tint check after the switch would fail.
    /// </summary>
    public static TheoryData<string> Interruptions => ["disabled", "hidden", "not interactable", "second finger"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void The_tint_never_sticks_when_a_press_is_interrupted(string how)
    {
        using var fx = new EngineFixture();
        var (button, box) = Make(fx);
        var middle = fx.Host.PixelOf(button.SceneObject);
        fx.Host.Press(middle).Step();

        // The first three cases run no frame after their change, so the tint has to come off
        // within the call itself.
        switch (how)
        {
            case "disabled":
                button.Enabled = false;
                break;
            case "hidden":
                button.SceneObject.SetActive(false);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "second finger":
                fx.Host.Press(middle, id: 1).Step().Release(middle, id: 1).Step();
                break;
        }
        // Only a second finger leaves the button held; every other interruption lets go at once.
        Assert.Equal(how == "second finger", box.Color != Resting);
        fx.Host.Release(middle).Step();
        button.Enabled = true;
        button.SceneObject.SetActive(true);

        Assert.Equal(Resting, box.Color);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_colour_the_game_sets_while_the_button_is_held_is_kept()
    {
        using var fx = new EngineFixture();
        var (button, box) = Make(fx);
        var middle = fx.Host.PixelOf(button.SceneObject);
        fx.Host.Press(middle).Step();
        // The release must not blindly write back the colour from before the press, or this red
        // would be lost.
        box.Color = Color.Red;
        fx.Host.Release(middle).Step();
        Assert.Equal(Color.Red, box.Color);
    }

    private static (Button, RoundedBox) Make(EngineFixture fx)
    {
        var button = PointerTests.MakeButton(fx.MakeCanvas(), "play", new Vector2(200, 200));
        var box = button.SceneObject.GetComponent<RoundedBox>()!;
        box.Color = Resting;
        fx.Host.Step();
        return (button, box);
    }
}
