/*
 * Shows a phone sign-in as one of three panels: number entry, code entry or waiting. The panel is
 * not stored anywhere; each redraw works it out again in stepShown from the running sign-in that
 * SessionView reads, so a change in the sign-in's nodes, heard through Listen, is what moves the
 * view on. The view's own model holds only the resend countdown, which Listen passes to the child
 * resendOTPUI. When code entry shows, redraw hands over to drawCodeEntry, which locks or opens the
 * code field and its buttons by the state of the SendOTP step.
 */
using CommonLibrary;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace AppDataS.BeforeLoginUIS.FirebaseS;

/// <summary>
/// The phone part of the sign-in view: number entry with its get-code button, code entry with the resend timer,
/// and a waiting panel while the server signs the user in.
/// </summary>
public sealed partial class LoginPhoneFirebaseUI : UIBehavior<LoginPhoneFirebaseUI.UIData>
{
    /// <summary>
    /// Login stands for two steps of the log, StepLogin and StepFirebaseAuth, and RequestOTP is
    /// also the fallback when no phone sign-in runs.
    /// </summary>
    public enum LoginByPhoneStep { RequestOTP = 0, SendOTP = 1, Login = 2 }

    /// <summary>The phone view's model: the resend timer's.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { resendOTP = 0 }

        public readonly VD<ResendOTPUI.UIData> resendOTP;

        public UIData()
        {
            // The field is made empty first because the child's uid comes from the field's own
            // makeId, so the field has to exist before its value.
            resendOTP = new VD<ResendOTPUI.UIData>(this, (byte)Property.resendOTP, null);
            resendOTP.v = new ResendOTPUI.UIData { uid = resendOTP.makeId() };
        }
    }

    /// <summary>
    /// The first two arguments are the English and Vietnamese texts, the rest are pairs keyed by
    /// language. Each text is read with get() during a redraw, so a language change, which
    /// SignInChain listens to, reaches the labels without further work.
    /// </summary>
    public static readonly TxtLanguage txtPhoneNumberPlaceHolder = Texts.Of("Enter phone number...", "Nhập số điện thoại...",
        (Language.Type.de, "Telefonnummer eingeben..."),
        (Language.Type.fr, "Entrez le numéro de téléphone ..."),
        (Language.Type.pt, "Digite o número de telefone ..."),
        (Language.Type.es, "Introduzca el número de teléfono..."),
        (Language.Type.it, "Inserisci il numero di telefono..."));
    public static readonly TxtLanguage txtRequestOTP = Texts.Of("Get OTP Code", "Lấy mã OTP",
        (Language.Type.de, "Holen Sie sich den OTP-Code"),
        (Language.Type.fr, "Obtenez le code OTP"),
        (Language.Type.pt, "Obter o código OTP"),
        (Language.Type.es, "Obtenga el código OTP"),
        (Language.Type.it, "Ottieni il codice OTP"));
    public static readonly TxtLanguage txtOTPPlaceHolder = Texts.Of("Enter OTP...", "Nhập OTP...",
        (Language.Type.de, "OTP eingeben ..."),
        (Language.Type.fr, "Entrez OTP ..."),
        (Language.Type.pt, "Digite OTP ..."),
        (Language.Type.es, "Ingrese OTP ..."),
        (Language.Type.it, "Inserisci OTP ..."));
    public static readonly TxtLanguage txtSendOTP = Texts.Of("CONFIRM", "XÁC NHẬN",
        (Language.Type.de, "BESTÄTIGEN"),
        (Language.Type.fr, "CONFIRMER"),
        (Language.Type.pt, "CONFIRME"),
        (Language.Type.es, "CONFIRMAR"),
        (Language.Type.it, "CONFERMARE"));
    public static readonly TxtLanguage txtSendingOTP = Texts.Of("Confirming...", "Đang xác nhận...",
        (Language.Type.de, "Bestätigung..."),
        (Language.Type.fr, "Confirmation..."),
        (Language.Type.pt, "Confirmando..."),
        (Language.Type.es, "Confirmando..."),
        (Language.Type.it, "Confermando..."));
    public static readonly TxtLanguage txtHaveCredentialFirebaseAuth = Texts.Of("Firebase is confirming the otp for phone numbers", "Firebase đang xác nhận otp cho số điện thoại",
        (Language.Type.de, "Firebase bestätigt die otp für Telefonnummern"),
        (Language.Type.fr, "Firebase confirme l'OTP pour les numéros de téléphone"),
        (Language.Type.pt, "Firebase está confirmando o otp para números de telefone"),
        (Language.Type.es, "Firebase confirma la otp para números de teléfono"),
        (Language.Type.it, "Firebase sta confermando l'OTP per i numeri di telefono"));
    /// <summary>
    /// Serves two labels: the cancel of the credential panel and the cancel of the waiting panel.
    /// </summary>
    public static readonly TxtLanguage txtHaveCredentialFirebaseCancel = Texts.Of("Cancel", "Huỷ",
        (Language.Type.de, "Stornieren"),
        (Language.Type.fr, "Annuler"),
        (Language.Type.pt, "Cancelar"),
        (Language.Type.es, "Cancelar"),
        (Language.Type.it, "Annulla"));
    public static readonly TxtLanguage txtLoggingInByPhone = Texts.Of("Logging in to the server by phone number", "Đang đăng nhập server bằng số điện thoại",
        (Language.Type.de, "Anmelden am Server über die Telefonnummer"),
        (Language.Type.fr, "Connexion au serveur par numéro de téléphone"),
        (Language.Type.pt, "Efetuando login no servidor por número de telefone"),
        (Language.Type.es, "Iniciar sesión en el servidor por número de teléfono"),
        (Language.Type.it, "Accesso al server per numero di telefono"));

    /// <summary>
    /// Every reference below may be null and is tested before use. The three containers count as a
    /// set: if one is absent, redraw switches no panel and draws none of their contents.
    /// </summary>
    public SceneObject? requestOTPContainer;
    public InputField? edtPhone;
    public Button? btnRequestOTP;
    public Text? tvRequestOTP;
    public SceneObject? sendOTPContainer;
    /// <summary>
    /// This and haveCredential are the two faces of code entry; drawCodeEntry shows exactly one of
    /// them.
    /// </summary>
    public SceneObject? notHaveCredential;
    public InputField? edtOTP;
    public Button? btnSendOTP;
    public Text? tvSendOTP;
    public Button? btnResendOTP;
    public SceneObject? haveCredential;
    public Text? tvHaveCredentialFirebaseAuth;
    public Text? tvHaveCredentialFirebaseCancel;
    public SceneObject? loginByPhoneContainer;
    public Text? tvLoginByPhone;
    public Text? tvCancelLoginByPhone;
    public ResendOTPUI? resendOTPUI;

    /// <summary>
    /// The view needs no work per frame, because redraws come from the nodes followed in Listen.
    /// </summary>
    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        // The handlers are attached here and not in onAfterSetData, which would add them once more
        // with each model that is set.
        if (edtOTP is not null)
        {
            edtOTP.Editor.TextChanged += onOtpTyped;
            edtOTP.Editor.Ended += reason => onEndEdit("edtOTP", reason);
        }
        if (edtPhone is not null)
            edtPhone.Editor.Ended += reason => onEndEdit("edtPhone", reason);
    }

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        // A number typed under an earlier model is not carried over to the next one.
        if (edtPhone is not null)
            edtPhone.Value = "";
    }

    /// <summary>
    /// SignInChain follows the sign-in down to the code request; this adds the resend timer and the
    /// state of code entry. When a timer leaves, the child view is unbound only if it still shows
    /// that same timer, so a late removal cannot clear a newer one.
    /// </summary>
    protected override void Listen(Listening on) => SessionView.SignInChain(on
        .Child(m => m.resendOTP)
        .Node<ResendOTPUI.UIData>(kind => kind.Also(
            timer => resendOTPUI?.setData(timer),
            timer => { if (resendOTPUI is not null && ReferenceEquals(resendOTPUI.data, timer)) resendOTPUI.setData(null); })))
        .Node<SendOTP>(kind => kind.Redraw(s => s.state));

    /// <summary>
    /// Derives the panel from the login alone. For example, a phone login whose data step has
    /// reached SendOTP gives SendOTP, while the same log under another kind of account gives
    /// RequestOTP.
    /// </summary>
    private LoginByPhoneStep stepShown(Login? login, Log? running)
    {
        if (running is null || login?.account.v is not AccountPhone)
            return LoginByPhoneStep.RequestOTP;
        // This test has to stand on its own: PhoneStep returns null for both steps, so the last
        // line would send the user back to number entry while the login is under way.
        if (running.step.v is StepLogin or StepFirebaseAuth)
            return LoginByPhoneStep.Login;
        return SessionView.PhoneStep(running)?.sub.v is SendOTP ? LoginByPhoneStep.SendOTP : LoginByPhoneStep.RequestOTP;
    }

    protected override void redraw(UIData model)
    {
        if (edtPhone is not null)
            edtPhone.Placeholder = txtPhoneNumberPlaceHolder.get();
        if (tvRequestOTP is not null)
            tvRequestOTP.Value = txtRequestOTP.get();
        if (edtOTP is not null)
            edtOTP.Placeholder = txtOTPPlaceHolder.get();
        if (tvHaveCredentialFirebaseCancel is not null)
            tvHaveCredentialFirebaseCancel.Value = txtHaveCredentialFirebaseCancel.get();
        if (tvCancelLoginByPhone is not null)
            tvCancelLoginByPhone.Value = txtHaveCredentialFirebaseCancel.get();

        // Outside the offline state both the login and the running log are null, and the view
        // falls back to number entry.
        var login = SessionView.CurrentLogin;
        var running = SessionView.Running(login);
        // The back button below reads this value even when the panels are absent, so it needs a
        // default that hides the button.
        var step = LoginByPhoneStep.RequestOTP;
        if (requestOTPContainer is not null && sendOTPContainer is not null && loginByPhoneContainer is not null)
        {
            step = stepShown(login, running);
            requestOTPContainer.SetActive(step == LoginByPhoneStep.RequestOTP);
            sendOTPContainer.SetActive(step == LoginByPhoneStep.SendOTP);
            loginByPhoneContainer.SetActive(step == LoginByPhoneStep.Login);
            var number = (login?.account.v as AccountPhone)?.phoneNumber.v ?? "";
            switch (step)
            {
                case LoginByPhoneStep.Login:
                    if (tvLoginByPhone is not null)
                        tvLoginByPhone.Value = $"{txtLoggingInByPhone.get()}: {number}";
                    break;
                case LoginByPhoneStep.SendOTP:
                    drawCodeEntry(SendOTP.Find(), number);
                    break;
                default:
                    // Clears the old code while number entry shows, so the next code entry starts
                    // empty.
                    if (edtOTP is not null)
                        edtOTP.Value = "";
                    // The number may be edited and sent when no sign-in runs, or when the running
                    // one stands at a code request that has not begun or has failed. A request in
                    // any other state locks both controls, and so does a null login, since neither
                    // alternative matches it.
                    var open = AppData.instance.state.v is AppData.State.Offline
                        && (login?.state.v is None
                            || SessionView.PhoneStep(running)?.sub.v is RequestOTP { state.v: RequestOTP.State.Start or RequestOTP.State.Fail });
                    if (btnRequestOTP is not null && edtPhone is not null)
                    {
                        ButtonLook.Enable(btnRequestOTP, open);
                        ButtonLook.Enable(edtPhone, open);
                    }
                    break;
            }
        }
        // The back button belongs to the parent view, so it is reached through the model's parent.
        // It shows for code entry only, not while the server login runs.
        if (model.findDataInParent<BeforeLoginUI.UIData>()?.findCallBack<BeforeLoginUI>() is { btnBackOTP: { } back })
            back.SceneObject.SetActive(step == LoginByPhoneStep.SendOTP);
    }

    /// <summary>
    /// Without an entry or either of the two faces, nothing is touched and the panel keeps what it
    /// showed before.
    /// </summary>
    private void drawCodeEntry(SendOTP? entry, string number)
    {
        if (entry is null || haveCredential is null || notHaveCredential is null)
            return;
        // Only Firebase data can carry a credential, so an entry whose code went by SMS always
        // shows the code field.
        var credential = entry.serverData.v is SendOTP.ServerData.Firebase { credential.v: not null };
        haveCredential.SetActive(credential);
        notHaveCredential.SetActive(!credential);
        if (credential)
        {
            if (tvHaveCredentialFirebaseAuth is not null)
                tvHaveCredentialFirebaseAuth.Value = $"{txtHaveCredentialFirebaseAuth.get()}: {number}";
            // The code field and its buttons sit out this redraw, as the other face is showing.
            return;
        }
        if (btnSendOTP is null || edtOTP is null || btnResendOTP is null)
            return;
        // A failed check opens the field again so the user can correct the code; any state besides
        // None and Fail keeps it locked.
        var editable = entry.state.v is SendOTP.State.None or SendOTP.State.Fail;
        ButtonLook.Enable(edtOTP, editable);
        // The resend button's own timer decides when it may be pressed; while the code is checked it waits too.
        if (!editable)
            ButtonLook.Enable(btnResendOTP, false);
        else
            resendOTPUI?.makeDirty();
        // An empty field cannot be confirmed: in state Fail with "12" typed the button is on, with
        // nothing typed it is off.
        ButtonLook.Enable(btnSendOTP, editable && edtOTP.Value.Length > 0);
        if (tvSendOTP is not null)
            tvSendOTP.Value = editable ? txtSendOTP.get() : txtSendingOTP.get();
    }
}
