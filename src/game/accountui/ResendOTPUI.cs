/*
 * Draws the resend button from the countdown in its model and, when tapped, asks for a new code by
 * the channel the running sign-in uses. WaitUpdate takes the frame time off Wait and swaps it for
 * Can at zero; a tap swaps in a fresh Wait and sends the request, either to the account server for
 * SMS or to the phone sign-in service with the resend token. Answers come later, so each callback
 * first checks through stillAsking or stillCurrent that the step that asked is still the running
 * one.
 */
using CommonLibrary;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace AppDataS.BeforeLoginUIS.FirebaseS;

/// <summary>The resend button of code entry: a 60-second countdown, then a button that asks for a new code.</summary>
public sealed partial class ResendOTPUI : UIBehavior<ResendOTPUI.UIData>
{
    /// <summary>
    /// In seconds, as it is counted down by the frame's delta time. Each new Wait starts from it,
    /// and ResetResendOTPUI sets it again.
    /// </summary>
    public const float WaitSeconds = 60;

    public static readonly TxtLanguage txtResendOTP = Texts.Of("Resend OTP", "Gửi lại OTP",
        (Language.Type.de, "Senden Sie OTP erneut"), (Language.Type.fr, "Renvoyer OTP"), (Language.Type.pt, "Reenviar OTP"),
        (Language.Type.es, "Reenviar OTP"), (Language.Type.it, "Rinvia OTP"));
    public static readonly TxtLanguage txtWait = Texts.Of("You will receive OTP code in", "Bạn sẽ nhận được mã OTP trong",
        (Language.Type.de, "Sie erhalten OTP-Code in"), (Language.Type.fr, "Vous recevrez le code OTP dans"), (Language.Type.pt, "Você receberá o código OTP em"),
        (Language.Type.es, "Recibirá el código OTP en"), (Language.Type.it, "Riceverai il codice OTP in formato"));

    public Button? btnResend;
    public Text? tvResendOTP;
    /// <summary>
    /// Two layouts for the same button: redraw copies waitRect or canRect onto its transform to
    /// suit the state.
    /// </summary>
    public UIRectTransform? waitRect;
    public UIRectTransform? canRect;

    /// <summary>
    /// The ticking is done by WaitUpdate, so the view itself needs no update.
    /// </summary>
    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (btnResend is not null)
            btnResend.Clicked += onClickBtnResendingOTP;
    }

    /// <summary>
    /// Each state gets its own logic component, so the ticking belongs to Wait alone. WaitUpdate
    /// changes the time every frame, and each change redraws the label.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Singleton(() => Settings.instance, s => s.language)
        .Child(m => m.resendOTPState)
        .Logic<UIData.Wait, WaitUpdate>()
        .Logic<UIData.Can, CanUpdate>()
        .Node<UIData.Wait>(kind => kind.Redraw(w => w.time));

    protected override void redraw(UIData model)
    {
        if (tvResendOTP is null || btnResend is null)
            return;
        UIRectTransform? layout;
        switch (model.resendOTPState.v)
        {
            case UIData.Can:
                // The button is off only when a code entry exists and is in a state other than
                // None or Fail, that is, while a code is being checked. No entry at all leaves it
                // on.
                ButtonLook.Enable(btnResend, SendOTP.Find() is not { state.v: not (SendOTP.State.None or SendOTP.State.Fail) });
                tvResendOTP.Value = txtResendOTP.get();
                layout = canRect;
                break;
            case UIData.Wait wait:
                ButtonLook.Enable(btnResend, false);
                // Seconds are cut, not rounded: 60 gives 01:00, 59.4 gives 00:59 and 0.4 gives
                // 00:00.
                var left = TimeSpan.FromMilliseconds(Math.Round(wait.time.v * 1000.0));
                // The last frame can take the time below zero before the state changes: 0.010 less
                // a frame of 0.016 is -6 ms, shown as 00:00.
                if (left < TimeSpan.Zero)
                    left = TimeSpan.Zero;
                tvResendOTP.Value = $"{txtWait.get()} {(int)left.TotalMinutes:D2}:{left.Seconds:D2}";
                layout = waitRect;
                break;
            default:
                return;
        }
        layout?.set(btnResend.Transform);
    }

    /// <summary>Asks for a new code once the countdown is over, and starts the countdown again.</summary>
    public void onClickBtnResendingOTP()
    {
        if (data is not { resendOTPState.v: UIData.Can } model)
            return;
        // The countdown restarts before anything is sent, so a quick second tap finds Wait and is
        // dropped by the test above.
        model.resendOTPState.v = new UIData.Wait { uid = model.resendOTPState.makeId() };
        var login = SessionView.CurrentLogin;
        var phoneStep = SessionView.PhoneStep(SessionView.Running(login));
        // Before code entry the channel is read from the request, afterwards from the entry's
        // server data. Any other sub-step, or none, counts as not SMS.
        var bySms = phoneStep?.sub.v switch
        {
            SendOTP entry => entry.serverData.v is SendOTP.ServerData.SMS,
            RequestOTP request => request.serverSendOTP.v == RequestOTP.ServerSendOTP.SMS,
            _ => false,
        };
        var number = (login?.account.v as AccountPhone)?.phoneNumber.v ?? "";
        // bySms can be true only when a sub-step matched, so phoneStep is not null in this branch.
        if (bySms)
        {
            var national = AccountPhone.FormatPhoneNumberForZIV(number);
            if (national.Length == 0)
                return;
            // A refused resend is told as plainly as a refused first request, but only while the user still waits
            // for that code: once signed in or gone from code entry, a late answer concerns nobody.
            var asked = phoneStep!.sub.v;
            AccountServer.Post(RequestOTPUpdate.RequestOTPPath, RequestOTPUpdate.CodeForm(national)).Send(response =>
            {
                if (stillAsking(asked))
                    RequestOTPUpdate.AcceptedCodeRequest(response);
            });
            return;
        }
        // A Firebase resend needs code entry with Firebase data, a resend token from an earlier
        // send, a number and a phone service; if one is lacking, no request goes out.
        if (phoneStep?.sub.v is not SendOTP { serverData.v: SendOTP.ServerData.Firebase { forceResendingToken.v: { } token } } current
            || number.Length == 0 || SignInServices.Current?.Phone is not { } phone)
            return;
        phone.VerifyPhoneNumber(AccountPhone.FormatPhoneNumber(number), StepGetDataPhoneNumber.PhoneAuthTimeoutMs, token,
            credential => { if (stillCurrent(current) is { } firebase) firebase.credential.v = credential; },
            _ => { if (stillCurrent(current) is not null) Toast.showMessage(RequestOTPUpdate.txtGetOTPFail.get()); },
            (verificationId, resendToken) =>
            {
                // The new code is checked against the new verification, never against the old one.
                if (stillCurrent(current) is not { } firebase)
                    return;
                // The id and the token belong to the same send. If no new token comes, the old one
                // stays, so a later resend still passes the token test above.
                firebase.verificationId.v = verificationId;
                firebase.forceResendingToken.v = resendToken ?? firebase.forceResendingToken.v;
            },
            _ => { if (stillCurrent(current) is not null) Toast.showMessage(RequestOTPUpdate.txtGetOTPTimeOut.get()); });
    }

    /// <summary>Whether the phone sub-step that asked for a code is still the running sign-in's.</summary>
    private static bool stillAsking(Data? asked) =>
        asked is not null && ReferenceEquals(SessionView.PhoneStep(SessionView.Running(SessionView.CurrentLogin))?.sub.v, asked);

    /// <summary>
    /// Reads the server data when the answer arrives, not when the code was asked for, and gives
    /// null if the step has gone or its data is no longer Firebase's.
    /// </summary>
    private static SendOTP.ServerData.Firebase? stillCurrent(SendOTP entry) =>
        stillAsking(entry) ? entry.serverData.v as SendOTP.ServerData.Firebase : null;
}
