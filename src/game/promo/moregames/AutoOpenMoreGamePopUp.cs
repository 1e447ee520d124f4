using AppDataS;
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS;

/// <summary>The run's automatic opening of the more-games pop-up: decided at most once.</summary>
public sealed class AutoOpenMoreGamePopUp : Data
{
    public enum Property : byte { alreadyOpen = 0 }

    public readonly VO<bool> alreadyOpen;

    public AutoOpenMoreGamePopUp() => alreadyOpen = new VO<bool>(this, (byte)Property.alreadyOpen, false);
}

/// <summary>
/// Opens the more-games pop-up on every third eligible start, a second after the decision, when the server's flag
/// asks for it and the home screen shows; three automatic openings closed in a row without a tap end it.
/// </summary>
public sealed class AutoOpenMoreGamePopUpUpdate : UpdateBehavior<AutoOpenMoreGamePopUp>
{
    public const string COUNT_SHOW_CROSS_AD_POPUP = "COUNT_SHOW_CROSS_AD_POPUP";
    public const string COUNT_POPUP_ADS_IMPRESSION = "COUNT_POPUP_ADS_IMPRESSION";
    public const string LAST_SHOW_AT = "LAST_SHOW_AT";

    public readonly ServerAppVersionCheckChange serverAppVersionCheckChange = new() { show_popup_zunelo_library = true };

    public readonly Ancestor<MoreGamePopUpManager.UIData> moreGamePopUpManagerUIData = new();

    public Routine? taskShow;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [taskShow];

    protected override void Listen(Listening on) => on
        .Watch(serverAppVersionCheckChange)
        .Singleton(() => PopUpManager.UIData.instance, p => p.sub)
        .Singleton(() => AppLoginUI.UIData.instance, o => o.canForceOpenLogin, o => o.isForceOpen, o => o.mainUISub)
        .Ancestor(moreGamePopUpManagerUIData, m => m.moreGamePopUp);

    protected override void evaluate(AutoOpenMoreGamePopUp model)
    {
        var overlay = AppLoginUI.UIData.instance;
        if (PopUpManager.UIData.instance.sub.v != PopUpManager.UIData.Sub.CrossAds || !PromoRules.mayOpenPromotion()
            || !AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(false))
            return;
        if (!model.alreadyOpen.v && moreGamePopUpManagerUIData.v?.moreGamePopUp.v is not null)
            model.alreadyOpen.v = true;
        if (model.alreadyOpen.v || CrossAdsManager.reply() is not { } reply)
            return;
        model.alreadyOpen.v = true;
        if (reply.config.v?.show_popup_zunelo_library.v != "1")
            return;
        if (overlay.mainUISub.v is not HomeUI.UIData || overlay.sub.v is not null)
            return;
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(COUNT_SHOW_CROSS_AD_POPUP, PopUpManager.NextCount(preferences.GetInt(COUNT_SHOW_CROSS_AD_POPUP, 0)));
        preferences.Save();
        if (preferences.GetInt(COUNT_POPUP_ADS_IMPRESSION, 0) > 2)
            return;
        var count = preferences.GetInt(COUNT_SHOW_CROSS_AD_POPUP, 0);
        if (count >= 1 && count % 3 == 0 && MoreGamePopUpUI.GetAdCreatives().Count > 0)
            startRoutine(ref taskShow, show());
    }

    private IEnumerator<object?> show()
    {
        yield return Wait.ForSeconds(1);
        if (data is not { } model)
            yield break;
        // A forced update or forced sign-in that came up during the wait goes first; the run's chance is spent.
        if (!PromoRules.mayOpenPromotion())
            yield break;
        model.findDataInParent<MoreGamePopUpManager.UIData>()?.open(null, isAutoOpen: true);
        var engine = Engine.Current;
        engine.Preferences.SetString(LAST_SHOW_AT, engine.Time.UtcNow.ToLocalTime().ToString(System.Globalization.CultureInfo.CurrentCulture));
        engine.Preferences.SetInt(COUNT_SHOW_CROSS_AD_POPUP, 0);
        engine.Preferences.Save();
    }
}
