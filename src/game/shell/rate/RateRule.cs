/// <summary>
/// When opening the settings screen also asks for stars: on the 3rd, 6th and 9th opening, while the server allows
/// it, the pop-up was closed at most four times, and no star was ever given.
/// </summary>
public static class RateRule
{
    /// <summary>Counts one opening of the settings screen and opens the pop-up in it when the rule says so.</summary>
    public static void countOpening(SettingUI.UIData setting, bool serverAllows)
    {
        var preferences = Engine.Current.Preferences;
        var n = preferences.GetInt(PopUpRateUI.KEY_NOTI_CLICK_SETTING) + 1;
        preferences.SetInt(PopUpRateUI.KEY_NOTI_CLICK_SETTING, n);
        preferences.Save();
        if (preferences.GetInt(PopUpRateUI.KEY_NOTI_PLAYER_RATE_APP) != 0 || !serverAllows || PopUpRateUI.CountOpenRate > 4)
            return;
        if (n is > 0 and <= 9 && n % 3 == 0)
            setting.popUpRate.v = setting.popUpRate.newOrOld<PopUpRateUI.UIData>();
    }
}
