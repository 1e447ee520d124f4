/*
 * Shows the creative that CampaignPopUpManager put into the model and handles its taps. Both ways
 * out end in onClickBtnClose, which clears the manager's campaignPopUp and leaves its alreadyShow
 * set, so the banner does not return in this run.
 */
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>A campaign's banner over the game: a tap opens its link, counts the click and closes; so do close and back, without the link.</summary>
public partial class CampaignPopUpUI : UIBehavior<CampaignPopUpUI.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { adCreative = 0 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;

        public UIData() => adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);

        public bool processEvent(KeyEvent keyEvent)
        {
            // Without a bound view the key is reported as not handled.
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<CampaignPopUpUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }

    public UrlUI? image;

    /// <summary>
    /// The number under this key is the clicks made so far, which the draw compares with max_click;
    /// it is not the limit itself. A changed prefix would start the saved counts again from zero.
    /// </summary>
    public static string MakeMaxClickKey(AdCreative adCreative) => "CAMPAIGN_POPUP_MAX_CLICK_" + adCreative.id.v;

    public static string MakeMaxImpressionKey(AdCreative adCreative) => "CAMPAIGN_POPUP_MAX_IMPRESSION_" + adCreative.id.v;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.adCreative)
        .Node<AdCreative>(creative => creative.Redraw(c => c.ad_creative_info));

    protected override void redraw(UIData model)
    {
        // A creative without info leaves the picture as it was.
        if (model.adCreative.v.data is { ad_creative_info.v: { } info } && image is not null)
            image.setUrl(info.image.v);
    }

    public void onClickBtnOpen()
    {
        if (data?.adCreative.v.data is not { } creative)
            return;
        PromoRules.openLink(creative.getLinkStore());
        PromoRules.trackClick(creative);
        var preferences = Engine.Current.Preferences;
        var key = MakeMaxClickKey(creative);
        // NextCount holds at int.MaxValue, so a full counter cannot wrap to a negative number and
        // look unspent.
        preferences.SetInt(key, PopUpManager.NextCount(preferences.GetInt(key, 0)));
        preferences.Save();
        // Closing comes last, once the click is saved, and also plays the button sound.
        onClickBtnClose();
    }

    public void onClickBtnClose()
    {
        if (data is null)
            return;
        CommonLibrary.GlobalSoundManager.UIData.instance.playSmallButton();
        if (data.findDataInParent<CampaignPopUpManager.UIData>() is { } manager)
            manager.campaignPopUp.v = null;
    }
}
