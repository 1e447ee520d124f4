using HomeS.LoadGameS;

/// <summary>The game screen's scene: the backdrop, the picture carousel and the round buttons at the corners.</summary>
public sealed partial class GameUI
{
    /// <summary>
    /// The sounds that the game screen and its opened picture play first: a fill, marking an area, the finished
    /// picture and the hand tutorial after it. The home screen has them decoded in the background ahead.
    /// </summary>
    public static readonly string[] PictureSounds = ["fill", "select", "done", "tutorial-en", "tutorial-vi"];

    public const float Inset = 48;

    /// <summary>Builds the "Game" scene.</summary>
    public static void Build(Scene scene)
    {
        var root = ThemeKit.ScreenCanvas(GameSetup.GameScene);
        ThemeKit.Backdrop(root);
        // Idle area markers wait here, hidden; the carousel then takes the place after it.
        var pool = new SceneObject("blackCirclePool", root);
        pool.SetActive(false);
        root.AddComponent<MarkerPoolFiller>().pool = pool;

        var back = ThemeKit.RoundButton(root, "btnBack", IconShape.Back);
        ThemeKit.Pin(back.Transform, new Vector2(0, 1), new Vector2(Inset, -Inset));
        var setting = ThemeKit.RoundButton(root, "btnSetting", IconShape.Settings);
        ThemeKit.Pin(setting.Transform, Vector2.One, new Vector2(-Inset, -Inset));
        var reset = ThemeKit.RoundButton(root, "btnReset", IconShape.Reset);
        ThemeKit.Pin(reset.Transform, Vector2.One, new Vector2(-Inset, -Inset));
        reset.SceneObject.SetActive(false);
        var next = ThemeKit.RoundButton(root, "btnNext", IconShape.Next, 170);
        ThemeKit.Pin(next.Transform, new Vector2(1, 0.5f), new Vector2(-Inset, 0));
        next.SceneObject.SetActive(false);

        // The more-games button rests at the left edge and slides out past it while its app changes.
        var moreGames = new SceneObject("btnMoreGameManager", root);
        ThemeKit.Stretch(moreGames.Transform);
        var start = new SceneObject("startPos", moreGames);
        ThemeKit.Pin(start.Transform, new Vector2(0, 0.5f), new Vector2(Inset + CrossAdsS.BtnMoreGameUI.Size / 2, 0));
        start.Transform.Pivot = new Vector2(0.5f);
        var target = new SceneObject("targetPos", moreGames);
        ThemeKit.Pin(target.Transform, new Vector2(0, 0.5f), new Vector2(-CrossAdsS.BtnMoreGameUI.Size, 0));
        target.Transform.Pivot = new Vector2(0.5f);
        var manager = moreGames.AddComponent<CrossAdsS.BtnMoreGameManagerUI>();
        (manager.startPos, manager.targetPos, manager.btnMoreGamePrefab) = (start.Transform, target.Transform, CrossAdsS.BtnMoreGameUI.Template);

        var tutorial = new SceneObject("tutorialContainer", root);
        ThemeKit.Stretch(tutorial.Transform);
        var load = new SceneObject("loadGameContainer", root);
        ThemeKit.Stretch(load.Transform);

        var view = root.AddComponent<GameUI>();
        view.defaultTopic = GameAssetManager.instance.findCallBack<GameAssetManagerUpdate>()?.topics?.FirstOrDefault();
        (view.btnBack, view.btnSetting, view.btnReset, view.btnNext) = (back, setting, reset, next);
        view.btnMoreGameManager = manager;
        view.colorAdapterPrefab = ColorAdapter.Template;
        view.loadPrefab = LoadUI.Template;
        (view.loadGameContainer, view.tutorialContainer, view.blackCirclePool) = (load, tutorial, pool);
        // Heard in place of a name the picture has no recording of in the app language.
        view.defaultRead = ShellSounds.Load("cheer");
        view.gamePlayFillColor = ShellSounds.Load("fill");
        view.playTopic = ShellSounds.Load("open");
        ShellSounds.Preload(PictureSounds);
    }
}
