using CommonLibrary;

public partial class SettingUI
{
    /// <summary>The open settings screen: the action waiting to run, and its rate pop-up and About screen.</summary>
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte
        {
            parentGateRate = 0,
            openType = 1,
            popUpRate = 2,
            about = 3,
        }

        /// <summary>What runs once a grown-up has confirmed an outward tap.</summary>
        public enum OpenType
        {
            Rate = 0,
            Facebook = 2,
            Youtube = 3,
            Website = 4,
            Hotline = 5,
            Mail = 6,
            Zalo = 7,
            Twitter = 8,
            PrivacyPolicy = 9,
        }

        /// <summary>The open parental gate, at most one; an outward tap waits behind it.</summary>
        public readonly VD<ParentGateUI.UIData> parentGate;

        public readonly VO<OpenType> openType;
        public readonly VD<PopUpRateUI.UIData> popUpRate;
        public readonly VD<AboutUI.UIData> about;

        public UIData()
        {
            parentGate = new VD<ParentGateUI.UIData>(this, (byte)Property.parentGateRate, null);
            openType = new VO<OpenType>(this, (byte)Property.openType, OpenType.Rate);
            popUpRate = new VD<PopUpRateUI.UIData>(this, (byte)Property.popUpRate, null);
            about = new VD<AboutUI.UIData>(this, (byte)Property.about, null);
        }

        /// <summary>The front-most of About and the rate pop-up takes the key first; otherwise the back key closes this screen.</summary>
        public bool processEvent(KeyEvent keyEvent)
        {
            if (about.v is { } open && open.processEvent(keyEvent))
                return true;
            if (popUpRate.v is { } rate && rate.processEvent(keyEvent))
                return true;
            if (parentGate.v is { } gate && gate.processEvent(keyEvent))
                return true;
            return BackKey.Close<SettingUI>(this, keyEvent, view => view.onClickBtnClose());
        }
    }

    public static readonly TxtLanguage txtTitle = Texts.Of("Setting", "Cài đặt");
    public static readonly TxtLanguage txtSound = Texts.Of("Sound", "Âm thanh");
    public static readonly TxtLanguage txtMusic = Texts.Of("Music", "Nhạc nền");
    public static readonly TxtLanguage txtLanguage = Texts.Of("English", "Tiếng Việt");
    public static readonly TxtLanguage txtAbout = Texts.Of("About", "Giới thiệu");
    public static readonly TxtLanguage txtRate = Texts.Of("Rate", "Đánh giá");
    public static readonly TxtLanguage txtPrivacyPolicy = Texts.Of("Privacy policy", "Điều khoản bảo mật");
    public static readonly TxtLanguage txtContact = Texts.Of("CONNECT WITH ZUNELO", "KẾT NỐI VỚI ZUNELO",
        (Language.Type.de, "VERBINDEN SIE MIT ZUNELO"), (Language.Type.fr, "CONNECTER AVEC ZUNELO"),
        (Language.Type.pt, "CONECTAR COM ZUNELO"), (Language.Type.es, "CONÉCTATE CON ZUNELO"), (Language.Type.it, "CONNETTITI CON ZUNELO"));
}
