/*
 * Turns a tap on an outward button into an opened address or the rating action, with the parental
 * gate in between. The handlers hand their kind to onClickOpen, which gives the gate a callback
 * that stores it in the model's openType. A change of the gate's state makes redraw run again, and
 * redraw calls runAction with the stored kind only when the gate was passed.
 */
using CommonLibrary;

public partial class SettingUI
{
    public void onClickBtnRate() => onClickOpen(UIData.OpenType.Rate);
    public void onClickBtnFacebook() => onClickOpen(UIData.OpenType.Facebook);
    public void onClickBtnYoutube() => onClickOpen(UIData.OpenType.Youtube);
    public void onClickBtnWebsite() => onClickOpen(UIData.OpenType.Website);
    public void onClickBtnHotline() => onClickOpen(UIData.OpenType.Hotline);
    public void onClickBtnEmail() => onClickOpen(UIData.OpenType.Mail);
    public void onClickBtnZalo() => onClickOpen(UIData.OpenType.Zalo);
    public void onClickBtnTwitter() => onClickOpen(UIData.OpenType.Twitter);
    public void onClickBtnPrivacyPolicy() => onClickOpen(UIData.OpenType.PrivacyPolicy);

    /// <summary>Keeps the action and opens the parental gate; the action runs when a grown-up passes it.</summary>
    public void onClickOpen(UIData.OpenType openType)
    {
        if (data is { } model)
            ParentGateUI.UIData.open(model.parentGate, () => model.openType.v = openType);
    }

    public static void runAction(UIData.OpenType openType)
    {
        var engine = Engine.Current;
        switch (openType)
        {
            case UIData.OpenType.Rate:
                PopUpRateUI.OpenRate();
                break;
            case UIData.OpenType.Facebook:
                engine.OpenAddress(SettingLinks.Fanpage());
                break;
            case UIData.OpenType.Hotline:
                engine.OpenAddress(SettingLinks.Hotline());
                break;
            case UIData.OpenType.Mail:
                // Any language other than English gets the Vietnamese mail.
                engine.OpenAddress(SettingLinks.Mail(Settings.instance.language.v == CommonLibrary.Language.Type.en, PopUpRateUI.ProductName));
                break;
            // The remaining kinds differ only in the build setting that holds their address.
            // PrivacyPolicy is the fallback arm, so a new kind added without its own arm would
            // open the privacy policy.
            default:
                engine.OpenAddress(SettingLinks.Build(openType switch
                {
                    UIData.OpenType.Youtube => "YOUTUBE_URL",
                    UIData.OpenType.Website => "WEBSITE_URL",
                    UIData.OpenType.Zalo => "ZALO_URL",
                    UIData.OpenType.Twitter => "TWITTER_URL",
                    _ => "PRIVACY_POLICY_URL",
                }));
                break;
        }
    }
}
