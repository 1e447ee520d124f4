using AppDataS;

namespace Zunelo.Tests.Shell;

public class OverlayKeyTests
{
    [Fact]
    public void Each_back_key_closes_only_the_front_most_overlay_and_the_main_screen_hears_it_last()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var overlay = game.Overlay;
        var (message, banner, settings) = (new MessageUI.UIData(), new CrossAdsS.ImageBannerUI.UIData(), new SettingUI.UIData());
        var account = new StandInAccount();
        var screen = new StandInScreen();
        overlay.mainUISub.v = screen;
        overlay.isOpen.v = true;
        overlay.sub.v = account;
        overlay.setting.v = settings;
        overlay.imageBanner.v = banner;
        overlay.message.v = message;
        game.Host.Step();
        Assert.True(overlay.isBlackScreen(false));

        // Reads the four slots anew at each call, in the order in which they are expected to
        // close.
        Data?[] open() => [overlay.message.v, overlay.imageBanner.v, overlay.setting.v, overlay.sub.v];
        Data?[][] expected =
        [
            [null, banner, settings, account],
            [null, null, settings, account],
            [null, null, null, account],
            [null, null, null, null],
        ];
        foreach (var after in expected)
        {
            game.Host.Key(Key.Escape).Step();
            Assert.Equal(after, open());
            // Checked after each key, because a key that closed an overlay and also reached the
            // screen would do two things at once.
            Assert.Equal(0, screen.backs);
        }
        Assert.Equal(1, account.backs);
        Assert.False(overlay.isBlackScreen(false));

        game.Host.Key(Key.Escape);
        Assert.Equal(1, screen.backs);
        screen.handles = false;
        // When the screen declines the key, the overlay reports it as unhandled instead of
        // claiming it.
        Assert.False(overlay.processEvent(new KeyEvent(KeyEventType.Up, Key.Escape)));
    }

    [Fact]
    public void Only_a_text_field_holds_the_back_key_and_a_selected_button_keeps_just_enter_and_the_arrows()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var screen = new StandInScreen();
        game.Overlay.mainUISub.v = screen;
        var events = game.Engine.Events;
        var input = game.Engine.Input;

        var field = new SceneObject("field");
        field.AddComponent<StandInTextField>();
        // Selection is what counts: while the text field is selected, the back key does not reach
        // the screen.
        events.SetSelected(field);
        game.Host.Key(Key.Escape);
        Assert.Equal(0, screen.backs);

        var button = new SceneObject("button");
        button.AddComponent<Button>();
        events.SetSelected(button);
        // Built here but selected only later, so the keys just below still meet the button.
        var slider = Theme.Controls.Slider(new SceneObject("panel"), "volume").SceneObject;
        game.Host.Key(Key.Enter).Key(Key.Left);
        Assert.Equal(0, screen.backs);
        game.Host.Key(Key.Escape);
        Assert.Equal(1, screen.backs);

        // After a slider was dragged the back key still closes the screen.
        events.SetSelected(slider);
        game.Host.Key(Key.Escape);
        Assert.Equal(2, screen.backs);

        // Only a press and release seen together count; a lone release, or a key while the window is away, does not.
        input.QueueKey(new KeyEvent(KeyEventType.Up, Key.Escape));
        game.Host.Step();
        input.HasFocus = false;
        game.Host.Key(Key.Escape);
        // Still 2, as neither the lone release nor the key pressed without focus was passed on.
        Assert.Equal(2, screen.backs);
    }
}

public class OverlayAfterglowTests
{
    [Theory]
    [InlineData("settings")]
    [InlineData("more games")]
    [InlineData("parental gate")]
    public void The_overlay_counts_as_open_for_a_few_frames_after_it_closed_even_when_it_opened_on_a_quiet_screen(string which)
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        // Lets any earlier opening fade first, so the grace period seen below can only come from
        // the overlay opened here.
        game.Host.Wait(2);
        var overlay = game.Overlay;
        var moreGames = CrossAdsS.MoreGamePopUpManager.UIData.instance;
        var home = Assert.IsType<HomeUI.UIData>(overlay.mainUISub.v);
        // The three overlays hang in different places: the overlay's own data, the more-games
        // manager and the home screen. Each has to be noticed by the same isBlackScreen.
        Action<bool> show = which switch
        {
            "settings" => open => overlay.setting.v = open ? new SettingUI.UIData() : null,
            "more games" => open => moreGames.moreGamePopUp.v = open ? new CrossAdsS.MoreGamePopUpUI.UIData() : null,
            _ => open => home.parentGate.v = open ? new ParentGateUI.UIData() : null,
        };
        show(true);
        game.Host.Step();
        show(false);
        game.Host.Step();
        // The argument true includes the grace period and false asks only about now, so the two
        // answers differ just after closing.
        Assert.False(overlay.isBlackScreen(false));
        Assert.True(overlay.isBlackScreen(true));
        // By eight steps after the closing the grace period must be over, or the screen beneath
        // would go on being treated as covered.
        game.Host.Step(7);
        Assert.False(overlay.isBlackScreen(true));
    }
}
