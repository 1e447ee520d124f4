namespace AppDataS;

/// <summary>
/// The root overlay's view: it shows the account view, settings, banner and dialog above the screens in a fixed
/// order, and turns a pressed and released key into one routed back event.
/// </summary>
public partial class AppLoginUI : UIBehavior<AppLoginUI.UIData>
{
    public Template? beforeLoginPrefab;
    public Template? afterLoginPrefab;
    public Template? disconnectPrefab;
    public Template? settingPrefab;
    public Template? messagePrefab;
    public Template? imageBannerPrefab;

    /// <summary>The holders of the promotion pop-ups and of the forced-update pop-up; the overlay only orders them.</summary>
    public SceneObject? popUpManager;
    public SceneObject? forceUpdateAppVersionManager;

    /// <summary>A key went down while the overlay was listening; only its release is routed.</summary>
    public bool alreadyPress;

    // Overlays run their key pass every frame, so they must never be switched off while idle.
    public override bool isShouldDisableUpdate() => false;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Redraw(m => m.isForceOpen, m => m.isOpen)
        .Logic<CheckForceOpenLoginUpdate>()
        .Singleton(() => AppData.instance, session => session.state)
        .Child(m => m.sub)
        .Child(m => m.setting)
        .Child(m => m.message)
        .View<SettingUI.UIData>(() => settingPrefab)
        .View<MessageUI.UIData>(() => messagePrefab)
        .Child(m => m.imageBanner)
        .View<CrossAdsS.ImageBannerUI.UIData>(() => imageBannerPrefab)
        .Child(m => m.screenOrientation)
        .Logic<ScreenOrientationS.AppScreenOrientation, ScreenOrientationS.AppScreenOrientationUpdate>()
        .Singleton(() => CrossAdsS.ForceUpdateVersionManager.UIData.instance, f => f.forceUpdateVersionUI)
        // Each account view is made for its own model type: a view bound through the base type would never be bound.
        .View<BeforeLoginUI.UIData>(() => beforeLoginPrefab)
        .View<AfterLoginUI.UIData>(() => afterLoginPrefab)
        .View<DisconnectUI.UIData>(() => disconnectPrefab);

    protected override void redraw(UIData model)
    {
        if (!model.isOpen.v && model.isForceOpen.v != UIData.ForceOpenType.True)
            model.sub.v = null;
        chooseAccountView(model);

        // Back to front: account view, settings, banner, dialog, pop-ups, forced update. Gaps leave room for
        // views that other screens put under the overlay.
        UIRectTransform.SetSiblingIndex(model.sub.v, 0);
        UIRectTransform.SetSiblingIndex(model.setting.v, 1);
        UIRectTransform.SetSiblingIndex(model.imageBanner.v, 4);
        UIRectTransform.SetSiblingIndex(model.message.v, 5);
        popUpManager?.SetSiblingIndex(7);
        forceUpdateAppVersionManager?.SetSiblingIndex(9);

        UIRectTransform.SetActive(model.sub.v, true);
        UIRectTransform.SetActive(model.setting.v, true);
        UIRectTransform.SetActive(model.message.v, true);
        UIRectTransform.SetActive(model.imageBanner.v, true);
        popUpManager?.SetActive(true);
        forceUpdateAppVersionManager?.SetActive(true);
    }

    /// <summary>Shows the account view on request (the overlay's own open button).</summary>
    public void onClickBtnOpen()
    {
        if (data is not null)
            data.isOpen.v = true;
    }
}
