/*
 * Builds the fixed parts of the home scene and hands them to one HomeUI on the root canvas. The
 * two containers start empty: HomeUI's Listen later fills them from the templates given here, as
 * the model's children are bound.
 */
using HomeS.LoadGameS;

/// <summary>The home screen's scene: the backdrop, the game's name, the topic carousel, and the rate and settings buttons.</summary>
public sealed partial class HomeUI
{
    /// <summary>Builds the "Home Page" scene.</summary>
    public static void Build(Scene scene)
    {
        var root = ThemeKit.ScreenCanvas(GameSetup.HomeScene);
        ThemeKit.Backdrop(root);

        var carousel = new SceneObject("topicAdapterContainer", root);
        ThemeKit.Stretch(carousel.Transform);

        var name = ThemeKit.Title(root, "Name", "Zunelo Colors", new Vector2(900, 150), 96);
        ThemeKit.Pin(name.Transform, new Vector2(0.5f, 1), new Vector2(0, -36));

        var setting = ThemeKit.RoundButton(root, "btnSetting", IconShape.Settings);
        ThemeKit.Pin(setting.Transform, Vector2.One, new Vector2(-48, -48));
        var rate = ThemeKit.RoundButton(root, "btnRate", IconShape.Star, colour: Theme.Tangerine);
        // Settings' 48 margin, one button size and a 32 gap add up to -80 - ButtonSize, which
        // keeps the two buttons side by side.
        ThemeKit.Pin(rate.Transform, Vector2.One, new Vector2(-48 - Theme.ButtonSize - 32, -48));

        var login = ThemeKit.RoundButton(root, "btnLogin", IconShape.Account, colour: Theme.Sky);
        ThemeKit.Pin(login.Transform, new Vector2(0, 1), new Vector2(48, -48));
        // Starts hidden; HomeUI's redraw shows it once the version check allows.
        login.SceneObject.SetActive(false);

        var load = new SceneObject("loadGameContainer", root);
        ThemeKit.Stretch(load.Transform);

        // Awake hooks clicks only to buttons already set, so these assignments must precede it.
        var view = root.AddComponent<HomeUI>();
        view.topicAdapterPrefab = TopicAdapter.Template;
        view.topicAdapterContainer = carousel;
        view.loadPrefab = LoadUI.Template;
        view.loadGameContainer = load;
        view.btnSetting = setting;
        view.btnRate = rate;
        view.btnLogin = login;
        view.parentGatePrefab = ParentGateUI.Template;
        view.playTopicAudio = ShellSounds.Load("open");
        // Requests the game screen's sounds one screen early.
        ShellSounds.Preload(GameUI.PictureSounds);
    }
}
