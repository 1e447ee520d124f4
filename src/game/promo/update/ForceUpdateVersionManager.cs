using AppDataS;
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>
/// Shows the forced-update pop-up over everything when the server names a minimum version above the app's own,
/// off the splash. Only a development build may close it.
/// </summary>
public sealed class ForceUpdateVersionManager : UIBehavior<ForceUpdateVersionManager.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { forceUpdateVersionUI = 0, alreadyClose = 1 }

        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;

        public readonly VD<ForceUpdateAppVersionUI.UIData> forceUpdateVersionUI;

        /// <summary>Closed in this run (development builds only); not kept.</summary>
        public readonly VO<bool> alreadyClose;

        public UIData()
        {
            forceUpdateVersionUI = new VD<ForceUpdateAppVersionUI.UIData>(this, (byte)Property.forceUpdateVersionUI, null);
            alreadyClose = new VO<bool>(this, (byte)Property.alreadyClose, false);
        }
    }

    public Template? forceUpdateAppVersionPrefab;

    public SceneObject? contentContainer;

    public readonly ForceUpdateAppVersionCheckChange forceUpdateAppVersionCheckChange = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Redraw(m => m.alreadyClose)
        .Child(m => m.forceUpdateVersionUI)
        .View<ForceUpdateAppVersionUI.UIData>(() => forceUpdateAppVersionPrefab, () => contentContainer?.Transform)
        .Watch(forceUpdateAppVersionCheckChange)
        .Singleton(() => AppLoginUI.UIData.instance, o => o.canForceOpenLogin);

    /// <summary>Off the splash, with a reply that says "success" whose minimum version is above the app's, compared as text.</summary>
    public static bool IsForceUpdate()
    {
        if (!AppLoginUI.UIData.instance.canForceOpenLogin.v || CrossAdsManager.successReply() is not { } reply)
            return false;
        var minimum = reply.config.v?.force_update_appversion.v ?? "";
        return AppInfo.CompareVersions(minimum, AppInfo.AppVersion()) > 0;
    }

    /// <summary>The build says it is a development build; release builds never say so.</summary>
    public static bool IsDevelopmentBuild() =>
        string.Equals(Engine.Current.Services.Settings.GetValueOrDefault("DEVELOPMENT_BUILD", ""), "true", StringComparison.OrdinalIgnoreCase);

    protected override void redraw(UIData model) =>
        model.forceUpdateVersionUI.v = IsForceUpdate() && !model.alreadyClose.v ? model.forceUpdateVersionUI.newOrOld<ForceUpdateAppVersionUI.UIData>() : null;
}

/// <summary>The forced update's watcher: the request's states, the reply's flags and the minimum version only.</summary>
public sealed class ForceUpdateAppVersionCheckChange : ServerAppVersionCheckChange
{
    protected override IEnumerable<Data?> followed(Data node) => node switch
    {
        CrossAdsManager manager => [manager.state.v],
        Ask ask => [ask.state.v],
        AskS.Success success => [success.config.v],
        _ => [],
    };

    protected override bool isFollowed(Data node) => node is CrossAdsManager or CrossAdsManager.State or Ask.State or Config;

    protected override bool counts(WrapProperty property) => property.p switch
    {
        CrossAdsManager manager => ReferenceEquals(property, manager.state),
        Ask ask => ReferenceEquals(property, ask.state),
        AskS.Success success => ReferenceEquals(property, success.config),
        Config config => ReferenceEquals(property, config.force_update_appversion),
        _ => false,
    };
}
