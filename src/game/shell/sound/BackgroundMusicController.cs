using AppDataS;

/// <summary>The background music: paused on the splash and at volume 0, playing at the music volume everywhere else.</summary>
/// <remarks>It is looked at again only when the main screen or the music volume changes, so the music starts with the home screen.</remarks>
public sealed class BackgroundMusicController : UIBehavior<BackgroundMusicController.UIData>
{
    public AudioPlayer? myAudioSource;

    /// <summary>The music's model: it has nothing of its own, and exists so that the view can bind and listen.</summary>
    public sealed class UIData : Data
    {
        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;
    }

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Singleton(() => AppLoginUI.UIData.instance, overlay => overlay.mainUISub)
        .Singleton(() => Settings.instance, settings => settings.musicVolume);

    protected override void redraw(UIData model)
    {
        if (myAudioSource is null)
            return;
        var volume = Settings.instance.musicVolume.v;
        if (Engine.Current.Scenes.Active.Name == InitScene.SplashScene || volume == 0)
        {
            myAudioSource.Pause();
            return;
        }
        if (!myAudioSource.IsPlaying)
            myAudioSource.Play();
        myAudioSource.Volume = volume;
    }
}
