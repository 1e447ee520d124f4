using AppDataS;
using CrossAdsS;
using HomeS.LoadGameS;

/// <summary>
/// The home screen: makes its own model, publishes it as the main screen, and shows the topic carousel and, once a
/// topic is started, the loading overlay.
/// </summary>
public sealed partial class HomeUI : UIBehavior<HomeUI.UIData>
{
    public UIData? selfData;

    public Template? topicAdapterPrefab;
    public SceneObject? topicAdapterContainer;
    public Template? loadPrefab;
    public SceneObject? loadGameContainer;
    public Button? btnSetting;
    public Button? btnRate;

    /// <summary>The sign-in button; it shows only while the server's version gate lets account entries show.</summary>
    public Button? btnLogin;

    public readonly CrossAdsS.ServerAppVersionCheckChange serverAppVersionCheckChange = new();

    /// <summary>Played by the carousel when the child starts a topic.</summary>
    public AudioClip? playTopicAudio;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (btnSetting is not null)
            btnSetting.Clicked += onClickBtnSetting;
        if (btnRate is not null)
            btnRate.Clicked += onClickBtnRate;
        if (btnLogin is not null)
            btnLogin.Clicked += onClickBtnLogin;
        // A model bound from outside belongs to whoever bound it; the view then leaves the main screen alone.
        if (data is not null)
            return;
        selfData = new UIData();
        setData(selfData);
        AppLoginUI.UIData.instance.mainUISub.v = selfData;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (selfData is null || !ReferenceEquals(data, selfData))
            return;
        setData(null);
        var overlay = AppLoginUI.UIData.instance;
        // The game screen may already have put its own model there; that one stays.
        if (ReferenceEquals(overlay.mainUISub.v, selfData))
            overlay.mainUISub.v = null;
    }

    protected override void Listen(Listening on) => on
        .Watch(serverAppVersionCheckChange)
        .Singleton(() => AppDataS.AppData.instance, session => session.state)
        .Child(m => m.parentGate)
        .View<ParentGateUI.UIData>(() => parentGatePrefab)
        .Node<ParentGateUI.UIData>(gate => gate.Redraw(g => g.state))
        .Child(m => m.topicAdapter)
        .Child(m => m.loadGame)
        .View<TopicAdapter.UIData>(() => topicAdapterPrefab, () => topicAdapterContainer?.Transform)
        .Node<LoadGame>(slot => slot.Also(
            node => { if (node is LoadUI.UIData load) UIUtils.Instantiate(load, loadPrefab, loadGameContainer?.Transform ?? Transform); },
            node => node.removeCallBackAndDestroy(typeof(LoadUI))));

    protected override void redraw(UIData model)
    {
        btnLogin?.SceneObject.SetActive(CrossAdsS.AskS.SuccessS.AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(true));
        redrawGate(model);
        UIRectTransform.SetSiblingIndex(model.topicAdapter.v, 1);
        UIRectTransform.SetSiblingIndexLast(model.loadGame.v);
    }

    /// <summary>Opens the settings screen; no gate stands before it.</summary>
    public void onClickBtnSetting() => AppLoginUI.UIData.instance.onClickBtnSetting();

    /// <summary>Opens the app's store page at once: no gate, no sound.</summary>
    public void onClickBtnRate() => PopUpRateUI.OpenRate();
}
