namespace AppDataS;

public partial class AppLoginUI
{
    /// <summary>The root of everything shown above the current screen, and the link to that screen's model.</summary>
    public sealed partial class UIData : Data
    {
        public enum Property : byte
        {
            canForceOpenLogin = 0,
            isForceOpen = 1,
            sub = 2,
            isOpen = 3,
            setting = 4,
            message = 6,
            mainUISub = 8,
            imageBanner = 10,
            screenOrientation = 11,
        }

        public enum ForceOpenType
        {
            Check = 0,
            True = 1,
            False = 2,
        }

        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;

        /// <summary>Raised on every scene but the splash; the forced sign-in check and the pop-ups wait for it.</summary>
        public readonly VO<bool> canForceOpenLogin;

        public readonly VO<ForceOpenType> isForceOpen;

        /// <summary>The account view's model.</summary>
        public readonly VD<Sub> sub;

        /// <summary>The user asked for the account view.</summary>
        public readonly VO<bool> isOpen;

        /// <summary>The settings screen.</summary>
        public readonly VD<SettingUI.UIData> setting;

        public readonly VD<MessageUI.UIData> message;

        /// <summary>The model of the home or game screen; that screen puts it here and takes it back.</summary>
        public readonly VD<MainUISub> mainUISub;

        /// <summary>The picture banner an opened notification asked for.</summary>
        public readonly VD<CrossAdsS.ImageBannerUI.UIData> imageBanner;

        /// <summary>The wanted screen orientation; its logic lives under the overlay's view.</summary>
        public readonly VD<ScreenOrientationS.AppScreenOrientation> screenOrientation;

        public UIData()
        {
            canForceOpenLogin = new VO<bool>(this, (byte)Property.canForceOpenLogin, false);
            isForceOpen = new VO<ForceOpenType>(this, (byte)Property.isForceOpen, ForceOpenType.Check);
            sub = new VD<Sub>(this, (byte)Property.sub, null);
            isOpen = new VO<bool>(this, (byte)Property.isOpen, false);
            setting = new VD<SettingUI.UIData>(this, (byte)Property.setting, null);
            message = new VD<MessageUI.UIData>(this, (byte)Property.message, null);
            mainUISub = new VD<MainUISub>(this, (byte)Property.mainUISub, null);
            imageBanner = new VD<CrossAdsS.ImageBannerUI.UIData>(this, (byte)Property.imageBanner, null);
            screenOrientation = new VD<ScreenOrientationS.AppScreenOrientation>(this, (byte)Property.screenOrientation, new ScreenOrientationS.AppScreenOrientation());
        }

        /// <summary>The base of the account views' models.</summary>
        public abstract class Sub : Data
        {
            public enum Type
            {
                BeforeLogin = 0,
                AfterLogin = 1,
                Disconnect = 2,
            }

            public abstract Type getType();

            public abstract bool processEvent(KeyEvent keyEvent);
        }

        /// <summary>The base of the home and game screens' models.</summary>
        public abstract class MainUISub : Data
        {
            public abstract bool processEvent(KeyEvent keyEvent);
        }

        public void reset()
        {
            sub.v = null;
            isOpen.v = false;
            setting.v = null;
            message.v = null;
            mainUISub.v = null;
            imageBanner.v = null;
        }
    }
}
