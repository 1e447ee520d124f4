using CommonLibrary;

public partial class AboutUI
{
    public void onClickBtnFacebook() => onClickOpen(UIData.OpenType.Facebook);
    public void onClickBtnYoutube() => onClickOpen(UIData.OpenType.Youtube);
    public void onClickBtnTwitter() => onClickOpen(UIData.OpenType.Twitter);
    public void onClickBtnWebsite() => onClickOpen(UIData.OpenType.Website);

    /// <summary>Keeps the link, or the reset, and opens the parental gate; it goes ahead once a grown-up passes it.</summary>
    public void onClickOpen(UIData.OpenType openType)
    {
        if (data is { } model)
            ParentGateUI.UIData.open(model.parentGate, () => model.openType.v = openType);
    }

    private static void openLink(UIData.OpenType openType) =>
        Engine.Current.OpenAddress(SettingLinks.Build(openType switch
        {
            UIData.OpenType.Facebook => "FANPAGE_URL",
            UIData.OpenType.Youtube => "YOUTUBE_URL",
            UIData.OpenType.Twitter => "TWITTER_URL",
            _ => "WEBSITE_URL",
        }));

    /// <summary>Closes About and, with it, the settings screen it opened from.</summary>
    public void onClickBtnClose()
    {
        if (data?.findDataInParent<SettingUI.UIData>() is not { } setting)
            return;
        GlobalSoundManager.UIData.instance.playSmallButton();
        setting.about.v = null;
        if (setting.findDataInParent<AppDataS.AppLoginUI.UIData>() is { } overlay)
            overlay.setting.v = null;
    }

    /// <summary>
    /// Asks the grown-ups' sum before the reset: it forgets every coloured picture at once, and the About screen is
    /// only three taps from the home page.
    /// </summary>
    public void onClickBtnReset() => onClickOpen(UIData.OpenType.Reset);

    /// <summary>Forgets every picture's progress and starts again at the splash; preferences stay.</summary>
    private void reset(UIData model)
    {
        var engine = Engine.Current;
        // Only the persistent data folder is emptied; the preference store and keys beside it are left alone.
        foreach (var file in engine.Files.List(PersistentFolder))
        {
            try
            {
                engine.Files.Delete(PersistentFolder + "/" + file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                engine.Log.Warning($"Reset could not delete {file}: {error.Message}");
            }
        }
        if (model.findDataInParent<AppDataS.AppLoginUI.UIData>() is { } overlay)
            overlay.setting.v = null;
        engine.Scenes.Load(InitScene.SplashScene);
    }

    public const string PersistentFolder = "files";
}
