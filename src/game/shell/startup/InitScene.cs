/// <summary>The start-up hook: counts the launch, makes the persistent objects, and fixes the language once.</summary>
public sealed class InitScene : Component
{
    public const string SplashScene = "SplashScreen";
    public const string GlobalTemplate = "GlobalGameObject";

    /// <summary>What the hook has done in this run; kept per run so that a restarted game starts afresh.</summary>
    public sealed class RunFlags
    {
        public bool alreadyInit;
        public bool alreadyInitLanguage;
    }

    private static RunFlags flags => Singleton<RunFlags>.instance;

    public static bool alreadyInit { get => flags.alreadyInit; set => flags.alreadyInit = value; }

    public static bool alreadyInitLanguage { get => flags.alreadyInitLanguage; set => flags.alreadyInitLanguage = value; }

    /// <summary>Runs once before the first scene is built.</summary>
    public static void OnRuntimeMethodBeforeSceneLoad()
    {
        if (alreadyInit)
            return;
        alreadyInit = true;
        CrossAdsS.PopUpManager.CountOpenApp = CrossAdsS.PopUpManager.NextCount(CrossAdsS.PopUpManager.CountOpenApp);
        var template = Template.Find(GlobalTemplate)
            ?? throw new InvalidOperationException($"The resource template \"{GlobalTemplate}\" is not registered.");
        template.Instantiate();
        Engine.Current.Scenes.ActiveSceneChanged += ChangedActiveScene;
    }

    /// <summary>Heard on every change of scene; it looks at the scene active now rather than at its arguments.</summary>
    public static void ChangedActiveScene(Scene current, Scene next)
    {
        var engine = Engine.Current;
        var overlay = AppDataS.AppLoginUI.UIData.instance;
        if (engine.Scenes.Active.Name != SplashScene)
        {
            overlay.canForceOpenLogin.v = true;
            if (!alreadyInitLanguage)
            {
                alreadyInitLanguage = true;
                Settings.instance.language.v = Settings.instance.startLanguage();
            }
        }
        engine.Log.Info($"InitScene: Awake: {overlay.canForceOpenLogin.v}");
    }
}
