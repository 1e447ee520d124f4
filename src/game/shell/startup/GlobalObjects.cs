using AppDataS;
using CommonLibrary;

/// <summary>
/// The "GlobalGameObject" resource: the objects that live for the whole run, on one canvas drawn above every
/// screen. It holds the device state, the settings, the root overlay, the sound manager, the background music and
/// the in-app toast.
/// </summary>
public static class GlobalObjects
{
    /// <summary>Overlays draw above every screen's canvas.</summary>
    public const int OverlaySortOrder = 100;

    public static readonly Template Template = new(InitScene.GlobalTemplate, Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var root = ThemeKit.ScreenCanvas(InitScene.GlobalTemplate, OverlaySortOrder);
        Engine.Current.Scenes.MarkPersistent(root);
        root.AddComponent<GlobalGameObject>();
        root.AddComponent<GlobalUpdate>().getSizeUI = root.Transform;
        // The settings load their volumes here, before any sound plays; the country lookup lives under this object.
        new SceneObject("SettingsUpdate", root).AddComponent<SettingsUpdate>();
        // The stored sign-in is read before the session's drivers start, so a stored user resumes at once.
        new SceneObject("AppDataPreferenceUpdate", root).AddComponent<AppDataPreferenceUpdate>();
        new SceneObject("AppDataUpdate", root).AddComponent<AppDataUpdate>();
        new SceneObject("ImageLoaderUpdate", root).AddComponent<Images.ImageLoaderUpdate>();
        new SceneObject("CrossAdsManagerUpdate", root).AddComponent<CrossAdsS.CrossAdsManagerUpdate>();
        new SceneObject("OneSignalManagerUpdate", root).AddComponent<OneSignalS.OneSignalManagerUpdate>();
        new SceneObject("FirebaseMessageManagerUpdate", root).AddComponent<FCM.FirebaseMessageManagerUpdate>();

        var overlay = new SceneObject("AppLoginUI", root);
        ThemeKit.Stretch(overlay.Transform);
        var view = overlay.AddComponent<AppLoginUI>();
        view.settingPrefab = SettingUI.Template;
        view.messagePrefab = MessageUI.Template;
        view.imageBannerPrefab = CrossAdsS.ImageBannerUI.Template;
        var popUps = view.popUpManager = Holder(overlay, "popUpManager");
        // The arbiter decides which start-up promotion may show; the two managers below show them.
        Holder(popUps, "PopUpManager").AddComponent<CrossAdsS.PopUpManager>();
        Holder(popUps, "MoreGamePopUpManager").AddComponent<CrossAdsS.MoreGamePopUpManager>().moreGamePopUpPrefab = CrossAdsS.MoreGamePopUpUI.Template;
        Holder(popUps, "CampaignPopUpManager").AddComponent<CrossAdsS.CampaignPopUpManager>().campaignPopUpPrefab = CrossAdsS.CampaignPopUpUI.Template;
        var forceUpdate = view.forceUpdateAppVersionManager = Holder(overlay, "forceUpdateAppVersionManager");
        var forceUpdateManager = forceUpdate.AddComponent<CrossAdsS.ForceUpdateVersionManager>();
        (forceUpdateManager.forceUpdateAppVersionPrefab, forceUpdateManager.contentContainer) = (CrossAdsS.ForceUpdateAppVersionUI.Template, forceUpdate);
        view.beforeLoginPrefab = BeforeLoginUI.Template;
        view.afterLoginPrefab = AfterLoginUI.Template;
        view.disconnectPrefab = DisconnectUI.Template;

        var sounds = new SceneObject("GlobalSoundManager", root);
        var manager = sounds.AddComponent<GlobalSoundManager>();
        manager.bigButton = ShellSounds.Load("button-big");
        manager.smallButton = ShellSounds.Load("button-small");

        var music = new SceneObject("BackgroundMusic", root);
        var player = music.AddComponent<AudioPlayer>();
        player.Clip = ShellSounds.Load("music");
        player.Loop = true;
        music.AddComponent<BackgroundMusicController>().myAudioSource = player;

        // The in-app toast's box sits in front of the overlays, off screen until a message is posted.
        Toast.Template.Instantiate(root);
        return root;
    }

    private static SceneObject Holder(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, parent);
        ThemeKit.Stretch(holder.Transform);
        return holder;
    }
}
