/*
 * Opens the grown-ups' overlays over the home screen in several orders and checks that taps stop
 * at them and that Escape takes them off in the expected steps. Each row of Stacks drives one run:
 * Stack puts the named layers into the overlay's model, and Open turns that model back into a
 * string to compare. The layers live in the shared AppLoginUI model, so the tests read state from
 * there rather than from pixels. A second test covers the notice alone, which must let a tap
 * through to the home screen.
 */
using AppDataS;
using CommonLibrary;
using Zunelo.Tests.Colouring.Screens;

namespace Zunelo.Tests.Shell;

/// <summary>The grown-ups' overlays stacked as the app stacks them, over the real home screen.</summary>
public class OverlayStackTests
{
    /// <summary>
    /// The first string lists layers in the order they are opened. The array holds what Open must
    /// return, first with the whole stack up and then after each Escape, so "settings gate" expects
    /// "gate settings", then "settings", then nothing. With the about view in front, a single
    /// Escape takes settings away with it, which is why "about settings" is followed directly by
    /// the empty string.
    /// </summary>
    public static TheoryData<string, string[]> Stacks => new()
    {
        { "dialog", ["dialog", ""] },
        { "settings", ["settings", ""] },
        { "settings gate", ["gate settings", "settings", ""] },
        { "settings rate", ["rate settings", "settings", ""] },
        { "settings about", ["about settings", ""] },
        { "settings about gate", ["gate about settings", "about settings", ""] },
        { "settings gate dialog", ["dialog gate settings", "gate settings", "settings", ""] },
        { "settings about gate dialog toast", ["dialog gate about settings", "gate about settings", "about settings", ""] },
    };

    /// <summary>What is open, front-most first.</summary>
    private static string Open(AppLoginUI.UIData overlay)
    {
        // The order comes from how the models nest, not from when they were opened: a child is
        // added before its parent, and the dialog before everything in settings. A toast is not
        // listed, so the toast row expects the same strings as it would without one.
        var open = new List<string>();
        if (overlay.message.v is not null)
            open.Add("dialog");
        if (overlay.setting.v is { } settings)
        {
            if (settings.about.v is { } about)
            {
                if (about.parentGate.v is not null)
                    open.Add("gate");
                open.Add("about");
            }
            if (settings.popUpRate.v is not null)
                open.Add("rate");
            if (settings.parentGate.v is not null)
                open.Add("gate");
            open.Add("settings");
        }
        return string.Join(" ", open);
    }

    /// <summary>
    /// Layer names are handled left to right. "rate", "about" and "gate" hang on the settings model
    /// made earlier in the same call, so "settings" must come before them in the string.
    /// </summary>
    private static void Stack(ScreensGame game, string stack)
    {
        var overlay = game.Shell.Overlay;
        SettingUI.UIData? settings = null;
        foreach (var layer in stack.Split(' '))
        {
            switch (layer)
            {
                case "dialog":
                    overlay.message.v = new MessageUI.UIData { uid = overlay.message.makeId() };
                    break;
                case "settings":
                    overlay.setting.v = settings = new SettingUI.UIData { uid = overlay.setting.makeId() };
                    break;
                case "rate":
                    settings!.popUpRate.v = new PopUpRateUI.UIData { uid = settings.popUpRate.makeId() };
                    break;
                case "about":
                    settings!.about.v = new AboutUI.UIData { uid = settings.about.makeId() };
                    break;
                // A gate belongs to the about view when that is open and otherwise to settings:
                // "settings about gate" takes this case, "settings gate" the next one.
                case "gate" when settings!.about.v is { } about:
                    about.parentGate.v = new ParentGateUI.UIData { uid = about.parentGate.makeId() };
                    break;
                case "gate":
                    settings.parentGate.v = new ParentGateUI.UIData { uid = settings.parentGate.makeId() };
                    break;
                case "toast":
                    Toast.showMessage("Sign in failed.");
                    Toast.UIData.instance.toastData.v!.addMessage("Sign in failed.");
                    break;
            }
            // Game time runs after each layer so that its view can be built before the next layer
            // goes on top.
            game.Host.Wait(0.3);
        }
    }

    [Theory]
    [MemberData(nameof(Stacks))]
    public void No_tap_reaches_what_lies_under_an_overlay_and_each_escape_closes_only_the_front_most_one(string stack, string[] escapes)
    {
        using var game = new ScreensGame();
        game.AtHome();
        var overlay = game.Shell.Overlay;
        var home = (HomeUI.UIData)overlay.mainUISub.v!;
        // The tap points are measured while their targets are uncovered. The language button
        // exists only with settings open, so settings is opened for the measurement and closed
        // again before the real stack goes up.
        var card = game.Host.PixelOf(game.Card(game.MiddleTopic).btnPlay!.SceneObject);
        var settingsButton = game.Host.PixelOf(game.Find<HomeUI>()!.SceneObject.Children.Single(c => c.Name == "btnSetting"));
        Stack(game, "settings");
        var buttons = new List<Button>();
        overlay.setting.v!.findCallBack<SettingUI>()!.SceneObject.GetComponentsInChildren(buttons);
        var language = game.Host.PixelOf(buttons.Single(b => b.SceneObject.Name == "btnLanguage").SceneObject);
        overlay.setting.v = null;
        game.Host.Wait(0.3);

        Stack(game, stack);
        // These four values are what a leaking tap could alter: the open overlays, the language, a
        // game being loaded, or the chosen topic.
        var before = (Open(overlay), Settings.instance.language.v, home.loadGame.v, game.MiddleTopic);
        Assert.Equal(escapes[0], before.Item1);
        // A spot where the front overlay shows a control of its own is that overlay's to answer, not a way through it.
        var under = new[] { card, settingsButton, language }
            .Where(pixel => game.Engine.Events.Raycast(pixel)?.GetComponentInParent<Button>() is null).ToList();
        // Without this check a row whose points were all filtered out would pass without tapping
        // anything. In the plain settings row, for instance, the language point lands on the
        // language button itself and is dropped.
        Assert.NotEmpty(under);
        foreach (var pixel in under)
            game.Host.Tap(pixel).Wait(0.3);
        Assert.Equal(before, (Open(overlay), Settings.instance.language.v, home.loadGame.v, game.MiddleTopic));

        // The first entry was checked before the taps, so each remaining one costs exactly one
        // Escape.
        foreach (var after in escapes.Skip(1))
        {
            game.Host.Key(Key.Escape).Wait(0.4);
            Assert.Equal(after, Open(overlay));
            // A notice is not a screen: the back key goes past it to the overlay it is shown over.
            if (stack.Contains("toast") && after == escapes[1])
                Assert.NotNull(ToastNotice.Get().Current);
        }
        Assert.Equal(GameSetup.HomeScene, game.Shell.ActiveScene);
        Assert.False(overlay.isBlackScreen(false));
    }

    [Fact]
    public void Toasts_never_catch_a_tap()
    {
        using var game = new ScreensGame();
        game.AtHome();
        Toast.showMessage("Sign in failed.");
        Toast.UIData.instance.toastData.v!.addMessage("Sign in failed.");
        game.Host.Wait(0.3);
        var settingsButton = game.Find<HomeUI>()!.SceneObject.Children.Single(c => c.Name == "btnSetting");
        game.Host.Tap(settingsButton).Wait(0.3);
        // Settings being open shows that the tap reached the home screen's button while the notice
        // was up.
        Assert.NotNull(game.Shell.Overlay.setting.v);
    }
}
