/*
 * Drives the settings screen as a player would and checks what reaches the Settings model, the
 * preferences file and the screens stacked above it. Settings.instance is shared state that
 * belongs to the running game, so every test starts a game before touching it. The volume test
 * runs two games in turn on one folder to show that values survive, while the others look at
 * language switching, the order in which Escape closes screens, and taps blocked by a backdrop.
 */
using CommonLibrary;

namespace Zunelo.Tests.Shell.Screens;

public class SettingScreenTests
{
    [Fact]
    public void The_volume_sliders_move_the_volumes_and_a_restart_keeps_them()
    {
        // Both runs share this folder, since the stored file is the only link between them.
        var folder = Directory.CreateTempSubdirectory("zunelo-screens-").FullName;
        try
        {
            // The block disposes the first game before the second starts on the same folder.
            using (var game = new ScreensGame(folder))
            {
                game.OpenSettings();
                Assert.Equal(0.7f, game.Find("sliderSound").GetComponent<Slider>()!.Value, 0.01f);
                var music = game.Find("sliderMusic");
                var at = game.Host.PixelOf(music);
                // The drag runs left from the slider's own pixel by a fifth of its horizontal
                // position, enough to bring 0.7 below 0.6.
                game.Host.Drag(at, at - new Vector2(game.Host.PixelOf(music).X * 0.2f, 0)).Wait(0.5);
                Assert.True(Settings.instance.musicVolume.v < 0.6f);
            }
            // Declared inside the try, this game is disposed before the finally block deletes its
            // folder.
            using var again = new ScreensGame(folder);
            var kept = Settings.instance.musicVolume.v;
            Assert.True(kept < 0.6f);
            again.OpenSettings();
            Assert.Equal(kept, again.Find("sliderMusic").GetComponent<Slider>()!.Value, 0.01f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_language_button_switches_every_text_at_once_and_stores_the_choice()
    {
        using var game = new ScreensGame();
        // The language is set explicitly because a new game starts in Vietnamese, and the first
        // tap has to lead from English to Vietnamese.
        Settings.instance.language.v = Language.Type.en;
        game.OpenSettings();
        game.Shot("settings-en");
        Assert.Equal("Setting", game.Find("lbTitle").GetComponent<Text>()!.Value);
        game.Tap("btnLanguage");
        Assert.Equal(Language.Type.vi, Settings.instance.language.v);
        Assert.Equal("Cài đặt", game.Find("lbTitle").GetComponent<Text>()!.Value);
        Assert.Equal("Tiếng Việt", game.Find("btnLanguage").GetComponentInChildren<Text>()!.Value);
        Assert.Equal(Language.Type.vi, game.Find("flagLanguage").GetComponent<LanguageFlag>()!.Language);
        // The choice must already be in the file on disk while the game is still running.
        Assert.Contains("\"Vietnamese\"", File.ReadAllText(Path.Combine(game.Game.Folder, Preferences.FileName)));
        game.Shot("settings-vi");
        game.Tap("btnLanguage");
        Assert.Equal("English", game.Game.Engine.Preferences.GetString(Settings.LANGUAGE_APP));
        Assert.Equal(Language.Type.en, game.Find("flagLanguage").GetComponent<LanguageFlag>()!.Language);
    }

    [Fact]
    public void Escape_closes_only_the_front_most_screen()
    {
        using var game = new ScreensGame();
        var overlay = game.Game.Overlay;
        var model = game.OpenSettings();
        model.popUpRate.v = new PopUpRateUI.UIData();
        game.Host.Wait(0.3);
        game.Shot("rate-" + Settings.instance.language.v);
        game.Host.Key(Key.Escape).Wait(0.3);
        Assert.Null(model.popUpRate.v);
        // The first Escape takes the pop-up only; settings needs a second one.
        Assert.Same(model, overlay.setting.v);
        Assert.Equal(1, PopUpRateUI.CountOpenRate);

        game.Host.Key(Key.Escape).Wait(0.3);
        Assert.Null(overlay.setting.v);

        // About is opened from settings and closes them with it.
        model = game.OpenSettings();
        game.Tap("btnAbout");
        Assert.NotNull(model.about.v);
        // While About is shown the settings model stays open but its content is hidden.
        Assert.False(model.findCallBack<SettingUI>()!.contentContainer!.ActiveSelf);
        game.Shot("about-" + Settings.instance.language.v);
        game.Host.Key(Key.Escape).Wait(0.3);
        Assert.Null(overlay.setting.v);
    }

    [Fact]
    public void No_tap_passes_through_the_dimmed_backdrop()
    {
        using var game = new ScreensGame();
        var under = ThemeKit.ScreenCanvas("under");
        var taps = 0;
        var button = ThemeKit.RoundButton(under, "under", IconShape.Play);
        // The small button is pinned so that it lies under the area the settings backdrop will
        // cover.
        ThemeKit.Pin(button.Transform, Vector2.Zero, new Vector2(10, 10));
        button.Clicked += () => taps++;
        game.Host.Step();
        game.Host.Tap(button.SceneObject).Step();
        // This first tap shows the button works when uncovered; without it, the unchanged count
        // below would prove nothing.
        Assert.Equal(1, taps);
        var model = game.OpenSettings();
        game.Host.Tap(button.SceneObject).Step();
        model.about.v = new AboutUI.UIData();
        // The same spot is tapped again with About on top, so the count must hold at 1 under both
        // screens.
        game.Host.Wait(0.3).Tap(button.SceneObject).Step();
        Assert.Equal(1, taps);
    }
}
