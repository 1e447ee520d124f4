/*
 * Shows the state of the session's login and turns taps into changes of it. Listen follows the
 * login, its phone steps and the overlay's force flag, and a change there leads to redraw, which
 * works out header, captions and button states afresh from SessionView. Taps go the other way:
 * start puts an account and a new Log on the login, while close and back cancel a running one.
 * IsFacebookGoogleInteractable serves both directions, so a button looks enabled under the same
 * rule that lets its tap through.
 */
using AppDataS.BeforeLoginUIS.FirebaseS;
using CommonLibrary;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace AppDataS;

/// <summary>
/// The account view while nobody is signed in: sign-in with Facebook or Google, the phone view, and what a running
/// sign-in is doing. It only writes into the session's login; the sign-in machine does the work.
/// </summary>
public sealed partial class BeforeLoginUI : UIBehavior<BeforeLoginUI.UIData>
{
    public enum HeaderType { ForceOpen, Normal, NhapOTP }

    /// <summary>
    /// The first two arguments are the English and Vietnamese texts and carry no language tag; the
    /// other languages follow as tagged pairs.
    /// </summary>
    public static readonly TxtLanguage txtOr = Texts.Of("OR", "HOẶC",
        (Language.Type.de, "ODER"),
        (Language.Type.fr, "OU"),
        (Language.Type.pt, "OU"),
        (Language.Type.es, "O"),
        (Language.Type.it, "O"));
    /// <summary>
    /// Takes the place of txtOr on the line above the buttons while a code is being entered, when
    /// Facebook and Google become the way out for a user whose code never came.
    /// </summary>
    public static readonly TxtLanguage txtOrNhapOTP = Texts.Of("YOU DON'T RECEIVE OTP CODE?\nPLEASE LOG IN BY ANY OTHER FORM",
        "BẠN KHÔNG NHẬN ĐƯỢC MÃ OTP?\nVUI LÒNG ĐĂNG NHẬP BẰNG HÌNH THỨC KHÁC",
        (Language.Type.de, "SIE ERHALTEN KEINEN OTP-CODE?\nBITTE MELDEN SIE SICH MIT EINEM ANDEREN FORMULAR AN"),
        (Language.Type.fr, "VOUS N'OBTENEZ PAS DE CODE OTP?\nVEUILLEZ VOUS CONNECTER PAR TOUT AUTRE FORMULAIRE"),
        (Language.Type.pt, "VOCÊ NÃO GANHA CÓDIGO OTP?\nENTRE EM QUALQUER OUTRO FORMULÁRIO"),
        (Language.Type.es, "¿NO OBTENES CÓDIGO OTP?\nINICIE SESIÓN POR CUALQUIER OTRO FORMULARIO"),
        (Language.Type.it, "NON OTTIENI IL CODICE OTP?\nPER FAVORE ACCEDI DA QUALUNQUE ALTRO MODULO"));
    /// <summary>
    /// Upper-cased with the invariant culture, so the device's settings cannot change the letters:
    /// under Turkish rules the "i" in "Login" would become a dotted capital.
    /// </summary>
    public static readonly TxtLanguage txtDangNhapTaiKhoan = Texts.Of("LOGIN ACCOUNT", "ĐĂNG NHẬP TÀI KHOẢN",
        (Language.Type.de, "Login Account".ToUpperInvariant()),
        (Language.Type.fr, "compte de connexion".ToUpperInvariant()),
        (Language.Type.pt, "conta de login".ToUpperInvariant()),
        (Language.Type.es, "cuenta de inicio de sesión".ToUpperInvariant()),
        (Language.Type.it, "account di accesso".ToUpperInvariant()));
    public static readonly TxtLanguage txtHeaderForceOpen = Texts.Of("PLEASE SIGN IN TO CONTINUE", "VUI LÒNG ĐĂNG NHẬP ĐỂ TIẾP TỤC");
    public static readonly TxtLanguage txtLoginFaceBookNone = Texts.Of("Login with Facebook", "Đăng nhập bằng Facebook",
        (Language.Type.de, "Mit Facebook einloggen"),
        (Language.Type.fr, "Se connecter avec Facebook"),
        (Language.Type.pt, "Entrar com o Facebook"),
        (Language.Type.es, "Iniciar sesión con Facebook"),
        (Language.Type.it, "Fai il login con facebook"));
    /// <summary>
    /// This text and the three after it stand for the steps of a running Facebook sign-in; redraw
    /// picks one by the step's type.
    /// </summary>
    public static readonly TxtLanguage txtLoginFacebookStart = Texts.Of("Logging in with Facebook ...", "Đang đăng nhập bằng Facebook...",
        (Language.Type.de, "Mit Facebook einloggen ..."),
        (Language.Type.fr, "Connexion avec Facebook ..."),
        (Language.Type.pt, "Fazendo login com o Facebook ..."),
        (Language.Type.es, "Iniciando sesión con Facebook ..."),
        (Language.Type.it, "Accesso con Facebook ..."));
    public static readonly TxtLanguage txtLoginFacebookGetData = Texts.Of("Retrieving Facebook account data ...", "Đang lấy dữ liệu tài khoản Facebook...",
        (Language.Type.de, "Abrufen von Facebook-Kontodaten ..."),
        (Language.Type.fr, "Récupération des données de compte Facebook ..."),
        (Language.Type.pt, "Recuperando dados da conta do Facebook ..."),
        (Language.Type.es, "Recuperando datos de la cuenta de Facebook ..."),
        (Language.Type.it, "Recupero dei dati dell'account Facebook ..."));
    public static readonly TxtLanguage txtLoginFacebookFirebaseAuth = Texts.Of("Authenticating with Firebase...", "Đang xác nhận bằng Firebase...",
        (Language.Type.de, "Authentifizierung mit Firebase ..."),
        (Language.Type.fr, "Authentification avec Firebase ..."),
        (Language.Type.pt, "Autenticando com Firebase ..."),
        (Language.Type.es, "Autenticando con Firebase ..."),
        (Language.Type.it, "Autenticazione con Firebase ..."));
    public static readonly TxtLanguage txtLoginFacebookLogin = Texts.Of("Logging in with your Facebook account ...", "Đang đăng nhập bằng tài khoản Facebook...",
        (Language.Type.de, "Melden Sie sich mit Ihrem Facebook-Konto an ..."),
        (Language.Type.fr, "Connexion avec votre compte Facebook ..."),
        (Language.Type.pt, "Fazendo login com sua conta do Facebook ..."),
        (Language.Type.es, "Iniciando sesión con su cuenta de Facebook ..."),
        (Language.Type.it, "Accesso con il tuo account Facebook ..."));
    public static readonly TxtLanguage txtHeaderNhapMaOTP = Texts.Of("ENTER OTP CODE", "NHẬP MÃ OTP",
        (Language.Type.de, "OTP-CODE EINGEBEN"),
        (Language.Type.fr, "ENTRER LE CODE OTP"),
        (Language.Type.pt, "INSERIR CÓDIGO OTP"),
        (Language.Type.es, "INGRESE EL CÓDIGO OTP"),
        (Language.Type.it, "INSERISCI IL CODICE OTP"));
    /// <summary>
    /// Only the lead-in: redraw puts the phone number after it, so a translation must still read
    /// well with the number at its end.
    /// </summary>
    public static readonly TxtLanguage txtHeaderSendOTPToPhone = Texts.Of("The OTP code has been sent to the phone number", "Mã OTP ĐÃ ĐƯỢC GỬI ĐẾN SỐ ĐIỆN THOẠI".ToUpperInvariant(),
        (Language.Type.de, "Der OTP-Code wurde an die Telefonnummer gesendet".ToUpperInvariant()),
        (Language.Type.fr, "Le code OTP a été ENVOYÉ AU NUMÉRO DE TÉLÉPHONE".ToUpperInvariant()),
        (Language.Type.pt, "O código OTP foi enviado para o número de telefone".ToUpperInvariant()),
        (Language.Type.es, "El código OTP ha sido ENVIADO AL NÚMERO DE TELÉFONO".ToUpperInvariant()),
        (Language.Type.it, "Il codice OTP è stato INVIATO AL NUMERO DI TELEFONO".ToUpperInvariant()));
    public static readonly TxtLanguage txtLoginGoogle = Texts.Of("Login with Google", "Đăng nhập bằng Google");

    public Text? tvLoginFacebook;
    public Button? btnLoginFacebook;
    public Text? tvLoginGoogle;
    public Button? btnLoginGoogle;
    public Text? lbHeader;

    /// <summary>The header's second line, where the code-entry header names the number.</summary>
    public Text? lbHeaderSub;
    public Text? lbOr;
    public Text? lbOr2;
    public Button? btnClose;
    public Button? btnBackOTP;
    /// <summary>
    /// The template and the container belong together: Listen reads both to place the phone view,
    /// so build has to set the two of them.
    /// </summary>
    public Template? loginPhoneFirebasePrefab;
    public SceneObject? loginPhoneContainer;

    /// <summary>
    /// Filled through Listen with the overlay's model above this one. Its value can be null, so
    /// readers test it before use.
    /// </summary>
    public readonly Ancestor<AppLoginUI.UIData> appLoginUIData = new();

    /// <summary>
    /// Nothing here needs work on each frame: the view changes through redraw and the input
    /// handlers.
    /// </summary>
    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// The phone view's template and container are passed as functions, so they are read when
    /// needed and not when the chain is set up. The SendOTP nodes are followed because the header
    /// and the two sign-in buttons depend on how far code entry has come; a new value read in
    /// redraw needs its own entry here.
    /// </summary>
    protected override void Listen(Listening on) => SessionView.SignInChain(on
        .Child(m => m.loginPhone)
        .View<LoginPhoneFirebaseUI.UIData>(() => loginPhoneFirebasePrefab, () => loginPhoneContainer?.Transform)
        .Ancestor(appLoginUIData, o => o.isForceOpen))
        .Node<SendOTP>(kind => kind.Child(s => s.serverData).Redraw(s => s.state))
        .Node<SendOTP.ServerData.Firebase>(kind => kind.Redraw(f => f.forceResendingToken, f => f.verificationId, f => f.credential));

    protected override void redraw(UIData model)
    {
        // The model's constructor leaves this slot null, so the phone view gets its model here.
        // Later redraws keep the one that exists, and with it the state of the phone view.
        model.loginPhone.v = model.loginPhone.newOrOld<LoginPhoneFirebaseUI.UIData>();
        if (lbOr is not null && btnLoginFacebook is not null)
        {
            // Puts the row back in its standard place on each redraw. Only the height is set, x
            // stays as it was; the -300 must match the height given in the template, or the
            // Facebook button would leave the line it shares with Google.
            lbOr.SceneObject.SetActive(true);
            var at = btnLoginFacebook.Transform.AnchoredPosition;
            btnLoginFacebook.Transform.AnchoredPosition = new Vector2(at.X, -300);
        }
        if (lbOr2 is not null)
            lbOr2.Value = txtOr.get();
        // With no overlay found the comparison is false, so the view counts as not forced and
        // keeps its close button.
        var forced = appLoginUIData.v?.isForceOpen.v == AppLoginUI.UIData.ForceOpenType.True;
        AccountKit.Show(btnClose, !forced);

        var login = SessionView.CurrentLogin;
        var running = SessionView.Running(login);
        if (lbHeader is not null && lbOr is not null)
        {
            // A true answer is taken to mean that a login exists, which is why login is used below
            // without a null test.
            if (SessionView.IsEnteringCode(running, login))
            {
                lbHeader.Value = txtHeaderNhapMaOTP.get();
                // Empty when the account is not a phone account, so the line then ends after the
                // lead-in.
                var number = (login!.account.v as AccountPhone)?.phoneNumber.v ?? "";
                // The number was checked to be digits and plus signs, so it cannot open a colour tag of its own.
                if (lbHeaderSub is not null)
                    lbHeaderSub.Value = $"<color=#657078>{txtHeaderSendOTPToPhone.get()} </color>{number}";
                lbOr.Value = txtOrNhapOTP.get();
            }
            else
            {
                lbHeader.Value = forced ? txtHeaderForceOpen.get() : txtDangNhapTaiKhoan.get();
                // Cleared, or the number from an earlier code entry would stay under the ordinary
                // header.
                if (lbHeaderSub is not null)
                    lbHeaderSub.Value = "";
                lbOr.Value = txtOr.get();
            }
        }
        if (tvLoginFacebook is not null)
        {
            // The step is shown only when the running sign-in is Facebook's own. A Google sign-in
            // at GetData, for example, leaves the plain "Login with Facebook" here, and so does a
            // Facebook step that is null or of a type not listed.
            tvLoginFacebook.Value = running is not null && login!.account.v is AccountFacebook
                ? running.step.v?.getType() switch
                {
                    Log.Step.Type.Start => txtLoginFacebookStart.get(),
                    Log.Step.Type.GetData => txtLoginFacebookGetData.get(),
                    Log.Step.Type.Login => txtLoginFacebookLogin.get(),
                    Log.Step.Type.FirebaseAuth => txtLoginFacebookFirebaseAuth.get(),
                    _ => txtLoginFaceBookNone.get(),
                }
                : txtLoginFaceBookNone.get();
        }
        if (tvLoginGoogle is not null)
            tvLoginGoogle.Value = txtLoginGoogle.get();
        // Worked out once for both buttons, since either one would replace the account and state
        // of the same login.
        var free = IsFacebookGoogleInteractable();
        ButtonLook.Enable(btnLoginFacebook, free);
        ButtonLook.Enable(btnLoginGoogle, free);
    }

    /// <summary>A new Facebook or Google sign-in may start: nothing runs, or a phone sign-in only waits for the user.</summary>
    public static bool IsFacebookGoogleInteractable()
    {
        // Without a login there is nothing for start to write into.
        if (SessionView.CurrentLogin is not { } login)
            return false;
        if (login.state.v is None)
            return true;
        // Something is running and it is not at a phone step, so it must not be replaced midway.
        if (SessionView.PhoneStep(SessionView.Running(login)) is not { } phone)
            return false;
        // Code entry is free before the first send and after a failed one, but not while a code is
        // being checked. A request for a code is free only once it has failed: in Start the answer
        // is still awaited, so the result is false.
        return phone.sub.v switch
        {
            SendOTP entry => entry.state.v is SendOTP.State.None or SendOTP.State.Fail,
            RequestOTP request => request.state.v == RequestOTP.State.Fail,
            _ => false,
        };
    }

    public void onClickBtnClose()
    {
        // Does nothing when the overlay is missing or already closed; in that case a running
        // sign-in goes on.
        if (data is null || appLoginUIData.v is not { isOpen.v: true } overlay)
            return;
        overlay.isOpen.v = false;
        abandonRunningLogin();
    }

    /// <summary>
    /// The back key closes the view as its close button does, and abandons a running sign-in even when the view
    /// was opened by force: such a view has no close, so without this one stuck sign-in would hold every button.
    /// </summary>
    public void onBackKey()
    {
        if (data is null)
            return;
        // Unlike in onClickBtnClose, a missing or closed overlay does not end the method, so the
        // cancel below is still reached.
        if (appLoginUIData.v is { isOpen.v: true } overlay)
            overlay.isOpen.v = false;
        abandonRunningLogin();
    }

    /// <summary>
    /// Cancels only when something runs, so closing an idle view leaves the login as it is.
    /// </summary>
    private static void abandonRunningLogin()
    {
        // Running gave a result for this same login, so it cannot be null here.
        if (SessionView.Running(SessionView.CurrentLogin) is not null)
            SessionView.CurrentLogin!.cancel();
    }

    /// <summary>
    /// The account is passed as a function, so it is made, and its id drawn from the login's
    /// account slot, only after start has accepted the tap.
    /// </summary>
    public void onClickBtnFacebookLogin() => start(login => new AccountFacebook { uid = login.account.makeId() });

    public void onClickBtnGoogleLogin() => start(login => new AccountGoogle { uid = login.account.makeId() });

    /// <summary>
    /// Common path of both buttons. The rule is tested again at the tap, because the login may have
    /// moved on since the buttons were last drawn.
    /// </summary>
    private void start(Func<Login, Account> account)
    {
        if (data is null || !IsFacebookGoogleInteractable() || SessionView.CurrentLogin is not { } login)
            return;
        GlobalSoundManager.UIData.instance.playBigButton();
        // The account goes in before the state, so whatever reacts to the new Log already finds
        // the account it is for.
        login.account.v = account(login);
        // A new Log begins a fresh attempt. If a phone sign-in was waiting for the user, its Log
        // is replaced here and its code entry ends with it.
        login.state.v = new Log { uid = login.state.makeId() };
    }

    /// <summary>
    /// Hands the tap to the phone view, which cancels the running sign-in. Without a phone model,
    /// or a view attached to it, nothing happens.
    /// </summary>
    public void onClickBtnBackOTP()
    {
        if (data?.loginPhone.v?.findCallBack<LoginPhoneFirebaseUI>() is { } phone)
            phone.onClickBtnBackOTP();
    }
}
