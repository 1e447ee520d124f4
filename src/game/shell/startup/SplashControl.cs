using System.Globalization;

namespace ZuneloSplashScreen;

/// <summary>The splash: plays the intro and its jingle while the home screen loads behind it, then lets it take over.</summary>
public sealed class SplashControl : Component
{
    public const string HomeScene = "Home Page";

    /// <summary>The longest the splash stands, in frame time, even if the intro never reports its end.</summary>
    public const float MaxSeconds = 10;

    /// <summary>How long after the intro starts moving the jingle begins, so that it lands with the brush stroke.</summary>
    public const float JingleDelay = 1.4f;

    public SkeletonAnimation? skeletonGraphic;

    /// <summary>The object whose audio player holds the jingle.</summary>
    public SceneObject? zuneloAudio;

    public bool alreadyPlayAudio;
    public bool alreadyFinish;

    /// <summary>Frame time since the splash started, in seconds.</summary>
    public float time;

    public SceneLoad? asyncOperation;

    protected override void Awake()
    {
        var preferences = Engine.Current.Preferences;
        // The hand tutorial is shown once per run: a flag left raised by the last run is lowered here.
        if (preferences.GetInt(StringDefine.SHOW_HAND_TUTORIAL, 0) == 1)
            preferences.SetInt(StringDefine.SHOW_HAND_TUTORIAL, 0);
        if (skeletonGraphic is null)
        {
            OnFinish(null);
            return;
        }
        skeletonGraphic.Complete += OnFinish;
    }

    protected override void Start()
    {
        StartRoutine(loadHome());
        GameAssetManager.instance.getAndSetHomePreloadTopic();
    }

    private IEnumerator<object?> loadHome()
    {
        yield return null;
        // A splash that already finished has asked for the home screen at once; a second, held load would never end.
        if (alreadyFinish)
            yield break;
        var load = Engine.Current.Scenes.LoadInBackground(HomeScene);
        asyncOperation = load;
        while (!load.IsDone)
            yield return null;
    }

    protected override void Update()
    {
        playJingle();
        time += Engine.Current.Time.DeltaTime;
        if (time >= MaxSeconds)
            OnFinish(null);
    }

    /// <summary>Starts the jingle once, timed from the first frame in which the intro has moved.</summary>
    private void playJingle()
    {
        if (alreadyPlayAudio || skeletonGraphic?.State?.Current is not { } entry || entry.TrackTime <= 0)
            return;
        alreadyPlayAudio = true;
        if (zuneloAudio?.GetComponent<AudioPlayer>() is not { } source)
            return;
        // Read from the store, not the settings model: the settings may not have loaded yet.
        var volume = Engine.Current.Preferences.GetFloat(StringDefine.VOL_SOUND, 0.7f);
        Engine.Current.Log.Info("sound volume: " + volume.ToString(CultureInfo.InvariantCulture));
        source.Volume = volume;
        source.PlayDelayed(JingleDelay);
    }

    /// <summary>Lets the home screen take over, once, as soon as its load is done.</summary>
    public void OnFinish(TrackEntry? entry)
    {
        if (alreadyFinish)
            return;
        alreadyFinish = true;
        if (asyncOperation is not null)
            asyncOperation.AllowActivation = true;
        else
            Engine.Current.Scenes.Load(HomeScene);
    }

    protected override void OnDestroy()
    {
        if (skeletonGraphic is not null)
            skeletonGraphic.Complete -= OnFinish;
    }
}
