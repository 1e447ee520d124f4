using CommonLibrary;

/// <summary>The game's entry point: registers its scenes and resources, the start-up hook, and opens the splash.</summary>
public static class GameSetup
{
    public const string HomeScene = "Home Page";
    public const string GameScene = "Game";

    public static void Start(Engine engine)
    {
        Template.Register(GlobalObjects.Template);
        Template.Register(PlaySoundUI.Template);
        Template.Register(new Template("EmptyTree", parent => new SceneObject("EmptyTree", parent)));

        engine.Scenes.Register(InitScene.SplashScene, SplashScene.Build);
        // The home and game screens fill these scenes; each starts on the shared backdrop.
        engine.Scenes.Register(HomeScene, _ => BackdropOnly(HomeScene));
        engine.Scenes.Register(GameScene, _ => BackdropOnly(GameScene));

        engine.Scenes.BeforeFirstScene(InitScene.OnRuntimeMethodBeforeSceneLoad);
        engine.Scenes.Load(InitScene.SplashScene);
    }

    private static void BackdropOnly(string name) => ThemeKit.Backdrop(ThemeKit.ScreenCanvas(name));
}
