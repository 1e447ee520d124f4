namespace HomeS.LoadGameS;

/// <summary>
/// The loading overlay: turns its spinner, holds what the next screen shows first, loads that screen behind the
/// overlay and lets it take over once it is ready and at least a second has passed, so the switch never flickers.
/// </summary>
public sealed partial class LoadUI : UIBehavior<LoadUI.UIData>
{
    /// <summary>The shortest time the overlay stands, in seconds of frame time from the start of the load.</summary>
    public const float MinSeconds = 1;

    public SceneObject? circleColor;

    /// <summary>How long the spinner's turn lasts.</summary>
    public float timeLoading = 2;

    public SceneLoad? asyncOperation;

    /// <summary>Seconds since the background load started.</summary>
    public float time;

    public bool alreadyFinish;

    // The overlay counts time every frame, so it is never switched off while idle.
    public override bool isShouldDisableUpdate() => false;

    protected override void redraw(UIData model) { }

    /// <summary>The game screen's overlay goes home; any other goes to the game.</summary>
    public string getSceneName() =>
        data?.findDataInParent<GameUI.UIData>() is not null ? GameSetup.HomeScene : GameSetup.GameScene;

    protected override void Start()
    {
        if (circleColor is { } spinner)
        {
            // One half turn at an even pace, not repeated.
            Engine.Current.Tweens.Float(spinner, 0, -180, timeLoading, angle => spinner.Transform.LocalRotation = angle);
        }
        StartRoutine(load());
    }

    private IEnumerator<object?> load()
    {
        yield return null;
        var scene = getSceneName();
        if (scene == GameSetup.GameScene)
            preloadGame();
        else
            GameAssetManager.instance.getAndSetHomePreloadTopic();
        var operation = Engine.Current.Scenes.LoadInBackground(scene);
        asyncOperation = operation;
        while (!operation.IsDone)
            yield return null;
    }

    /// <summary>Holds the picture the game screen will centre first: the one last centred in the topic, else its first.</summary>
    private static void preloadGame()
    {
        var catalogue = GameAssetManager.instance;
        if (catalogue.choosenTopic is not { } reference || catalogue.topicReferenceManager.v?.getAsset(reference) is not { } topic
            || catalogue.playablePictures(topic) is not { Count: > 0 } pictures)
            return;
        var stored = Engine.Current.Preferences.GetString(ColorAdapter.COLOR_ADAPTER_SNAP_INDEX + reference.AssetGUID);
        var picture = pictures.FirstOrDefault(c => c.AssetGUID == stored) ?? pictures[0];
        catalogue.setGamePreloadColors(picture);
    }

    protected override void Update()
    {
        base.Update();
        if (asyncOperation is null)
            return;
        time += Engine.Current.Time.DeltaTime;
        if (time >= MinSeconds && !alreadyFinish)
        {
            alreadyFinish = true;
            asyncOperation.AllowActivation = true;
        }
    }
}
