using AppDataS;

namespace CrossAdsS;

/// <summary>
/// When a promotion may open: off the splash, with no forced update, and once the forced sign-in check has
/// settled on not forcing the sign-in view. A promotion never opens, nor counts an impression, beneath either.
/// </summary>
public static class PromoRules
{
    public static bool mayOpenPromotion()
    {
        var overlay = AppLoginUI.UIData.instance;
        return overlay.canForceOpenLogin.v && overlay.isForceOpen.v == AppLoginUI.UIData.ForceOpenType.False
            && !ForceUpdateVersionManager.IsForceUpdate();
    }

    /// <summary>Opens a link from the server or a push only when it is an absolute web address; anything else is logged and dropped.</summary>
    public static void openLink(string? link)
    {
        if (WebRequest.IsHttpAddress(link) && Opener.IsOpenable(link))
            Engine.Current.OpenAddress(link);
        else
            Engine.Current.Log.Warning("A promotion's link was not opened: it is not a web address.");
    }

    /// <summary>Reports a tap on a creative to the configuration server; the answer and any failure are ignored.</summary>
    public static void trackClick(AskS.SuccessS.AdCreative creative)
    {
        var server = Engine.Current.Services.Settings.GetValueOrDefault("CONFIG_SERVER_URL", "") ?? "";
        if (server.Length == 0)
            return;
        var campaign = creative.campaign();
        var url = server.TrimEnd('/') + "/api/track_click?appid=" + Uri.EscapeDataString(campaign?.appid.v ?? "")
            + "&campaignid=" + Uri.EscapeDataString(campaign?.id.v ?? "")
            + "&adcreative_id=" + Uri.EscapeDataString(creative.id.v) + "&count=1";
        WebRequest.Get(url).Send();
    }
}
