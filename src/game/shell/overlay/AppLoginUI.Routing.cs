namespace AppDataS;

public partial class AppLoginUI
{
    public sealed partial class UIData
    {
        /// <summary>Offers one key to the open overlays, front-most first, and to the main screen last.</summary>
        public bool processEvent(KeyEvent keyEvent)
        {
            Engine.Current.Log.Error($"processEvent: {keyEvent}; {this}");
            // The promotion pop-ups sit in front of everything, so they hear the key first once they exist.
            if (offerToPopUpManagers(keyEvent))
                return true;
            if (message.v is BackKeyHandler dialog && dialog.processEvent(keyEvent))
                return true;
            if (imageBanner.v is { } banner && banner.processEvent(keyEvent))
                return true;
            if (setting.v is BackKeyHandler settings && settings.processEvent(keyEvent))
                return true;
            if (sub.v is { } account && account.processEvent(keyEvent))
                return true;
            return mainUISub.v is { } screen && screen.processEvent(keyEvent);
        }

        /// <summary>True while any overlay is open, so that the screens below ignore taps and keys.</summary>
        public bool isBlackScreen(bool needGlobalUpdateBlackScreen) =>
            (needGlobalUpdateBlackScreen && GlobalUpdate.IsBlackScreen) || isOpen.v || sub.v is not null || setting.v is not null || message.v is not null || hasOpenPopUp()
            || mainUISub.v is HomeUI.UIData { parentGate.v: not null };

        /// <summary>Opens the settings screen from the settings buttons of the main screens.</summary>
        public void onClickBtnSetting()
        {
            if (setting.v is not null)
                return;
            CommonLibrary.GlobalSoundManager.UIData.instance.playBigButton();
            var opened = new SettingUI.UIData { uid = setting.makeId() };
            setting.v = opened;
            RateRule.countOpening(opened, ServerContact.instance.succeeded && ServerContact.instance.showPopupRateApp);
        }

        /// <summary>The campaign pop-up hears the key first, then the more-games pop-up.</summary>
        private static bool offerToPopUpManagers(KeyEvent keyEvent) =>
            CrossAdsS.CampaignPopUpManager.UIData.instance.processEvent(keyEvent)
            || CrossAdsS.MoreGamePopUpManager.UIData.instance.processEvent(keyEvent);

        /// <summary>
        /// The forced update, the campaign pop-up and the more-games pop-up count as open overlays. The push banner does
        /// not: it may wait for its picture or never get it, and meanwhile shows nothing.
        /// </summary>
        private static bool hasOpenPopUp() =>
            CrossAdsS.ForceUpdateVersionManager.UIData.instance.forceUpdateVersionUI.v is not null
            || CrossAdsS.CampaignPopUpManager.UIData.instance.campaignPopUp.v is not null
            || CrossAdsS.MoreGamePopUpManager.UIData.instance.moreGamePopUp.v is not null;
    }
}
