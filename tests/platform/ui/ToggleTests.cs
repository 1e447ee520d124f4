/*
 * Taps and sets toggles, alone and in a group, and checks their state, their tick and the order of
 * their reports. Listeners write to a heard list, so a silent change shows as a list that did not
 * grow. In a group, turning one toggle on turns the other off, and the group's Chosen follows.
 */
namespace Zunelo.Tests.Platform;

public class ToggleTests
{
    [Fact]
    public void A_tap_flips_the_toggle_and_its_tick_while_a_quiet_set_reports_nothing()
    {
        using var fx = new EngineFixture();
        var toggle = TestControls.Kit.Toggle(fx.MakeCanvas(), "music");
        var heard = new List<bool>();
        toggle.ValueChanged += heard.Add;
        fx.Host.Step();

        fx.Host.Tap(toggle.SceneObject);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.Enabled);

        toggle.Interactable = false;
        fx.Host.Tap(toggle.SceneObject);
        Assert.False(toggle.IsOn);
        // Only the first tap was reported: the quiet set is silent, and the tap on a toggle that
        // is not interactable changes nothing.
        Assert.Equal([true], heard);
    }

    [Fact]
    public void A_group_keeps_exactly_one_choice_and_tells_both_toggles_that_changed()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var english = Place(TestControls.Kit.Toggle(canvas, "en", group), -200);
        var vietnamese = Place(TestControls.Kit.Toggle(canvas, "vi", group), 200);
        // Turned on before the listeners are added, so this first choice is not in heard.
        english.IsOn = true;
        var heard = new List<string>();
        english.ValueChanged += on => heard.Add($"en {on}");
        vietnamese.ValueChanged += on => heard.Add($"vi {on}");
        fx.Host.Step();

        fx.Host.Tap(vietnamese.SceneObject);
        // The toggle that loses the choice reports before the one that gains it.
        Assert.Equal(["en False", "vi True"], heard);
        Assert.Same(vietnamese, group.Chosen);

        // Tapping the chosen one, or turning it off in code, must not leave the group without a choice.
        fx.Host.Tap(vietnamese.SceneObject);
        vietnamese.IsOn = false;
        Assert.True(vietnamese.IsOn);
        Assert.Equal(2, heard.Count);

        // The quiet set silences both sides: the other toggle goes off and loses its tick without
        // a report.
        english.SetIsOnWithoutNotify(true);
        Assert.False(vietnamese.IsOn);
        Assert.False(vietnamese.Checkmark!.Enabled);
        Assert.Equal(2, heard.Count);

        group.AllowSwitchOff = true;
        fx.Host.Tap(english.SceneObject);
        Assert.Null(group.Chosen);
    }

    /// <summary>
    /// Sets the toggles 400 units apart so that a tap meets only one, and returns the toggle so the
    /// call can wrap its creation.
    /// </summary>
    private static Toggle Place(Toggle toggle, float x)
    {
        toggle.Transform.AnchoredPosition = new Vector2(x, 0);
        return toggle;
    }
}
