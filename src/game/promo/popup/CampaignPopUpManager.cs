/*
 * Takes the campaign pop-up from the arbiter's decision to the screen, in a redraw that runs again
 * whenever something it listens to changes. Each pass goes as far as it can: it checks the gates,
 * draws a creative, follows its picture's cache entry and returns while that is not ready. The
 * pass that finds the picture ready marks the run as shown, stores the counts and attaches the
 * pop-up's model, from which the view is made. Choice and shown mark live in the shared UIData,
 * the followed entry in this behavior.
 */
using AppDataS;
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>
/// When the arbiter chose a campaign, draws one banner creative by its remaining clicks and impressions, waits
/// for its picture and shows it once in the run, counting one impression.
/// </summary>
public sealed partial class CampaignPopUpManager : UIBehavior<CampaignPopUpManager.UIData>
{
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte { alreadyShow = 0, chosenAdCreative = 1, campaignPopUp = 2 }

        public static UIData instance => Singleton<UIData>.instance;

        public readonly VO<bool> alreadyShow;
        public readonly VO<ReferenceData<AdCreative>> chosenAdCreative;
        public readonly VD<CampaignPopUpUI.UIData> campaignPopUp;

        public UIData()
        {
            alreadyShow = new VO<bool>(this, (byte)Property.alreadyShow, false);
            chosenAdCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.chosenAdCreative, ReferenceData<AdCreative>.Null);
            campaignPopUp = new VD<CampaignPopUpUI.UIData>(this, (byte)Property.campaignPopUp, null);
        }

        /// <summary>
        /// The back key is taken only while a pop-up is attached; otherwise it is left for others.
        /// </summary>
        public bool processEvent(KeyEvent keyEvent) => campaignPopUp.v is { } shown && shown.processEvent(keyEvent);
    }

    public Template? campaignPopUpPrefab;

    /// <summary>The cache entry of the chosen banner, followed until it is ready.</summary>
    public Images.ImageCache? imageCache;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(UIData.instance);
    }

    /// <summary>
    /// The cache entries are listened to as well, so a finished download brings redraw back.
    /// </summary>
    protected override void Listen(Listening on) => PromoImages.Entries(on
        .Redraw(m => m.alreadyShow)
        .Child(m => m.campaignPopUp)
        .View<CampaignPopUpUI.UIData>(() => campaignPopUpPrefab)
        .Bound(() => { }, forgetEntry))
        .Singleton(() => PopUpManager.UIData.instance, p => p.sub)
        .Singleton(() => AppLoginUI.UIData.instance, o => o.canForceOpenLogin, o => o.isForceOpen);

    protected override void redraw(UIData model)
    {
        if (!PromoRules.mayOpenPromotion() || PopUpManager.UIData.instance.sub.v != PopUpManager.UIData.Sub.Campaign || model.alreadyShow.v)
            return;
        // The choice is kept in the model, so passes that wait for the picture do not draw a
        // different creative.
        if (model.chosenAdCreative.v.data is null)
        {
            if (Draw(Candidates(), (float)Engine.Current.Random.NextDouble()) is not { } drawn)
                return;
            model.chosenAdCreative.v = new ReferenceData<AdCreative>(drawn);
        }
        var creative = model.chosenAdCreative.v.data!;
        var url = creative.ad_creative_info.v?.image.v ?? "";
        if (url.Length == 0)
            return;
        var entry = PromoImages.Follow(this, ref imageCache, url);
        if (entry.state.v is not Images.Cache.Success)
            return;
        // Set before the counting and attaching, so later passes stop at the first check, even
        // after the pop-up is closed.
        model.alreadyShow.v = true;
        if (model.campaignPopUp.v is null)
        {
            var preferences = Engine.Current.Preferences;
            var key = CampaignPopUpUI.MakeMaxImpressionKey(creative);
            preferences.SetInt(key, PopUpManager.NextCount(preferences.GetInt(key, 0)));
            // Stores the launch at which the banner was shown; PopUpManager adds the campaign's
            // rate to it. Shown at launch 12 with a rate of 5, it is due again from launch 17.
            preferences.SetInt(PopUpManager.CAMPAIGN_POPUP_OPEN_APP_COUNT, PopUpManager.CountOpenApp);
            preferences.Save();
        }
        var popUp = model.campaignPopUp.newOrOld<CampaignPopUpUI.UIData>();
        // The creative goes in before the model is attached, so a new view finds it at once.
        popUp.adCreative.v = new ReferenceData<AdCreative>(creative);
        model.campaignPopUp.v = popUp;
    }

    private void forgetEntry() => PromoImages.Forget(this, ref imageCache);

    protected override void OnDestroy()
    {
        // May follow an earlier release through Listen; Forget empties the field first, so a
        // second call does nothing.
        forgetEntry();
        base.OnDestroy();
    }
}
