using AppDataS.BeforeLoginUIS.FirebaseS;

namespace AppDataS;

public sealed partial class BeforeLoginUI
{
    /// <summary>The sign-in view's model: it holds the model of the phone view inside it.</summary>
    public sealed class UIData : AppLoginUI.UIData.Sub
    {
        public enum Property : byte { loginPhone = 0 }

        public readonly VD<LoginPhoneFirebaseUI.UIData> loginPhone;

        public UIData()
        {
            loginPhone = new VD<LoginPhoneFirebaseUI.UIData>(this, (byte)Property.loginPhone, null);
        }

        public override Type getType() => Type.BeforeLogin;

        /// <summary>The back key closes the view, also while its close button is hidden.</summary>
        public override bool processEvent(KeyEvent keyEvent)
        {
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<BeforeLoginUI>() is not { } view)
                return false;
            view.onBackKey();
            return true;
        }
    }
}
