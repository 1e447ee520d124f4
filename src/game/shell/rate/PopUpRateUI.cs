using CommonLibrary;

/// <summary>Asks a grown-up for stars; three or more open the store page, and any answer ends the asking.</summary>
public partial class PopUpRateUI : UIBehavior<PopUpRateUI.UIData>
{
    /// <summary>The rate pop-up is open while one of these is in the settings model.</summary>
    public sealed class UIData : Data
    {
        public bool processEvent(KeyEvent keyEvent) => BackKey.Close<PopUpRateUI>(this, keyEvent, view => view.onClickBtnClose());
    }

    public const string ProductName = "Zunelo Colors";

    /// <summary>The application's package identifier, the build's own, as the request headers send it.</summary>
    public static string PackageId => Engine.Current.Services.Settings.GetValueOrDefault("BUNDLE_ID", "");
    public const string KEY_NOTI_COUNT_OPEN_RATE = "KEY_NOTI_COUNT_OPEN_RATE";
    public const string KEY_NOTI_PLAYER_RATE_APP = "KEY_NOTI_PLAYER_RATE_APP";
    public const string KEY_NOTI_CLICK_SETTING = "KEY_NOTI_CLICK_SETTING";

    public static readonly TxtLanguage txtHeader = Texts.Of("Rate us", "Đánh Giá Ứng Dụng",
        (Language.Type.de, "Bewerten Sie uns"), (Language.Type.fr, "Notez-nous"), (Language.Type.pt, "Avalie-nos"),
        (Language.Type.es, "Califícanos"), (Language.Type.it, "Valutaci"));

    public static readonly TxtLanguage txtMessage = Texts.Of(
        "Do you love Zunelo Colors? Please rate us so we can make the app better for your use",
        "Bạn có yêu thích Zunelo Colors?\nVui lòng để lại đánh giá của bạn cho ứng dụng",
        (Language.Type.de, "Lieben Sie Zunelo Colors? Bitte bewerten Sie uns, damit wir die App für Sie verbessern können"),
        (Language.Type.fr, "Vous aimez Zunelo Colors ? Notez-nous pour nous aider à améliorer l'application"),
        (Language.Type.pt, "Você adora Zunelo Colors? Avalie-nos para que possamos melhorar o aplicativo"),
        (Language.Type.es, "¿Te encanta Zunelo Colors? Califícanos para que podamos mejorar la aplicación"),
        (Language.Type.it, "Ti piace Zunelo Colors? Valutaci così potremo migliorare l'app"));

    public Text? lbHeader, tvMessage;

    public override bool isShouldDisableUpdate() => true;

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        if (data is not null)
            UICommonUtil.InAnimation(SceneObject, UICommonUtil.PopStartScale, 1);
    }

    protected override void redraw(UIData model)
    {
        if (lbHeader is not null)
            lbHeader.Value = txtHeader.get();
        if (tvMessage is not null)
            tvMessage.Value = txtMessage.get();
    }

    /// <summary>Opens the app's page in the store, from every "rate us" button of the app.</summary>
    public static void OpenRate() =>
        Engine.Current.OpenAddress("https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(PackageId));

    /// <summary>How many times the pop-up was answered or closed.</summary>
    public static int CountOpenRate
    {
        get => Engine.Current.Preferences.GetInt(KEY_NOTI_COUNT_OPEN_RATE);
        set
        {
            Engine.Current.Preferences.SetInt(KEY_NOTI_COUNT_OPEN_RATE, value);
            Engine.Current.Preferences.Save();
        }
    }

    public void onClickBtnStar(int rate)
    {
        if (data is null)
            return;
        if (rate > 2)
            OpenRate();
        Engine.Current.Preferences.SetInt(KEY_NOTI_PLAYER_RATE_APP, 1);
        Engine.Current.Preferences.Save();
        onClickBtnClose();
    }

    public void onClickBtnClose()
    {
        if (data?.findDataInParent<SettingUI.UIData>() is not { } setting)
            return;
        CountOpenRate += 1;
        setting.popUpRate.v = null;
    }
}
