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
        engine.Scenes.Register(HomeScene, HomeUI.Build);
        engine.Scenes.Register(GameScene, GameUI.Build);

        engine.Scenes.BeforeFirstScene(InitScene.OnRuntimeMethodBeforeSceneLoad);
        engine.Scenes.BeforeFirstScene(MakeCatalogue);
        engine.Scenes.Load(InitScene.SplashScene);
    }

    /// <summary>
    /// The catalogue's component lives for the whole run beside the other persistent objects: the screens ask it for
    /// the topic list and their loads run through its registries.
    /// </summary>
    private static void MakeCatalogue()
    {
        var holder = new SceneObject("GameAssetManager");
        Engine.Current.Scenes.MarkPersistent(holder);
        holder.AddComponent<GameAssetManagerUpdate>();
    }
}
