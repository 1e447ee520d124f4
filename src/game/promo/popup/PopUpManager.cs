using AppDataS;
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>
/// Decides, once per run, which start-up promotion may show: a campaign banner whose launches are due and whose
/// limits are not spent, else the more-games pop-up. It owns the launch counter.
/// </summary>
public sealed class PopUpManager : UIBehavior<PopUpManager.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { sub = 0 }

        public enum Sub { None = 0, Campaign = 2, CrossAds = 3 }

        public static UIData instance => Singleton<UIData>.instance;

        public readonly VO<Sub> sub;

        public UIData() => sub = new VO<Sub>(this, (byte)Property.sub, Sub.None);
    }

    public const string KEY_NOTI_COUNTER_OPEN_APP = "KEY_NOTI_COUNTER_OPEN_APP";
    public const string CAMPAIGN_POPUP_OPEN_APP_COUNT = "CAMPAIGN_POPUP_OPEN_APP_COUNT";

    /// <summary>How many times the game was started here, this run included; assigning saves at once.</summary>
    public static int CountOpenApp
    {
        get => Engine.Current.Preferences.GetInt(KEY_NOTI_COUNTER_OPEN_APP, 0);
        set
        {
            Engine.Current.Preferences.SetInt(KEY_NOTI_COUNTER_OPEN_APP, value);
            Engine.Current.Preferences.Save();
        }
    }

    /// <summary>The next launch count, held at the largest number rather than turning negative.</summary>
    public static int NextCount(int count) => count == int.MaxValue ? count : Math.Max(0, count) + 1;

    public static long ConvertToTimestamp(DateTime dateTime) =>
        new DateTimeOffset(dateTime.Kind == DateTimeKind.Utc ? dateTime : dateTime.ToUniversalTime()).ToUnixTimeSeconds();

    public readonly ServerAppVersionCheckChange serverAppVersionCheckChange = new();

    /// <summary>The frame in which the splash was first seen left; the decision waits for a later one.</summary>
    private long offSplashFrame = -1;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Redraw(m => m.sub)
        .Watch(serverAppVersionCheckChange)
        .Singleton(() => AppLoginUI.UIData.instance, o => o.isForceOpen, o => o.canForceOpenLogin);

    protected override void redraw(UIData model)
    {
        if (ForceUpdateVersionManager.IsForceUpdate() || !AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(false))
            return;
        var overlay = AppLoginUI.UIData.instance;
        if (overlay.isForceOpen.v != AppLoginUI.UIData.ForceOpenType.False)
        {
            model.sub.v = UIData.Sub.None;
            return;
        }
        if (model.sub.v != UIData.Sub.None || !overlay.canForceOpenLogin.v)
            return;
        // The forced sign-in check hears the end of the splash when this does; its answer is certain one frame later.
        var frame = Engine.Current.Time.FrameCount;
        if (offSplashFrame < 0)
            offSplashFrame = frame;
        if (frame <= offSplashFrame)
        {
            makeDirty();
            return;
        }
        model.sub.v = campaignDue() ? UIData.Sub.Campaign : UIData.Sub.CrossAds;
    }

    /// <summary>Some campaign's first banner has launches due and clicks and impressions left.</summary>
    private static bool campaignDue()
    {
        if (CrossAdsManager.successReply() is not { } reply)
            return false;
        var preferences = Engine.Current.Preferences;
        var since = preferences.GetInt(CAMPAIGN_POPUP_OPEN_APP_COUNT, 0);
        var launches = CountOpenApp;
        foreach (var campaign in reply.campaigns.vs.ToList())
        {
            if (campaign.ad_creatives.vs.Find(a => a.adformat_name.v == AdCreative.PopupBanner) is not { ad_creative_info.v: { } info } banner)
                continue;
            var clicks = preferences.GetInt(CampaignPopUpUI.MakeMaxClickKey(banner), 0);
            var impressions = preferences.GetInt(CampaignPopUpUI.MakeMaxImpressionKey(banner), 0);
            if (clicks < info.max_click.v && impressions < info.max_impression.v && info.show_rate_open_app.v >= 1
                && (long)launches >= (long)info.show_rate_open_app.v + since)
                return true;
        }
        return false;
    }
}
