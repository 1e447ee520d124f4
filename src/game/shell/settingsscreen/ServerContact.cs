using CrossAdsS;

/// <summary>
/// The fan page, hotline and rate flag of the run's remote configuration. Until a reply is in, the build's own
/// addresses are used and the rate pop-up is not offered.
/// </summary>
public sealed class ServerContact
{
    public static ServerContact instance => Engine.Current.Single(() => new ServerContact());

    /// <summary>The request reached its reply (the reply's result word is not looked at here).</summary>
    public bool succeeded => CrossAdsManager.reply() is not null;

    public string? fanpage => CrossAdsManager.reply()?.config.v?.fanpage.v;

    public string? hotline => CrossAdsManager.reply()?.config.v?.hotline.v;

    /// <summary>The server asks for the rate pop-up: "show_popup_rate_app" is exactly "1" in a reply that says "success".</summary>
    public bool showPopupRateApp => CrossAdsManager.successReply()?.config.v?.show_popup_rate_app.v == "1";
}
