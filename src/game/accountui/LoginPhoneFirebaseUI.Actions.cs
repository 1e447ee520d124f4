/*
 * Turns typing and taps on the phone view into changes of the session's login. Getting a code puts
 * the number on the login and starts a Log, or restarts a failed request; sending a code fills the
 * SendOTP step and moves it to Send. The cancel buttons and the back button end the attempt. Each
 * handler first checks the login's present state, so a tap that does not fit it changes nothing.
 */
using CommonLibrary;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace AppDataS.BeforeLoginUIS.FirebaseS;

// What the user's typing and taps on the phone view write into the running sign-in.
public sealed partial class LoginPhoneFirebaseUI
{
    private void onOtpTyped()
    {
        // Marks the view for a redraw even when no code step is there to take the text.
        makeDirty();
        if (SendOTP.Find() is { } entry && edtOTP is not null)
            entry.otp.v = edtOTP.Value;
    }

    private void onEndEdit(string field, EndEditReason reason)
    {
        // The reason only: what was typed stays out of the log.
        Engine.Current.Log.Info($"{field} ended: {reason}");
        // Leaving the field in any other way must not send anything.
        if (reason != EndEditReason.Submit)
            return;
        // Any field name other than "edtPhone" is treated as the code field.
        if (field == "edtPhone")
            onClickBtnLayMaOTP();
        else
            onClickBtnSendOTP();
    }

    /// <summary>Get code: checks the number, then starts the phone sign-in or asks again after a failed request.</summary>
    public void onClickBtnLayMaOTP()
    {
        if (data is null || edtPhone is null)
            return;
        var typed = edtPhone.Value;
        // Tested before the format, so an empty field gets its own message and not the one for a
        // malformed number.
        if (string.IsNullOrEmpty(typed))
        {
            showMessage(AppIdentity.txtPhoneEmpty);
            return;
        }
        if (!AppIdentity.IsValidTelephone(typed))
        {
            showMessage(AppIdentity.txtPhoneNumberError);
            return;
        }
        if (SessionView.CurrentLogin is not { } login)
            return;
        if (login.state.v is None)
        {
            // The number must be in place before the Log starts the sign-in that uses it.
            setNumber(login, typed);
            login.state.v = new Log { uid = login.state.makeId() };
        }
        else if (SessionView.PhoneStep(SessionView.Running(login))?.sub.v is RequestOTP { state.v: RequestOTP.State.Fail } request)
        {
            // The failed request stays in its Log and is set going again with the number now
            // typed. In any other running state the tap is ignored.
            setNumber(login, typed);
            request.state.v = RequestOTP.State.Start;
        }
    }

    /// <summary>Puts the number on the login's phone account; a new number forgets the phone token of the old one.</summary>
    private static void setNumber(Login login, string number)
    {
        var account = login.account.newOrOld<AccountPhone>();
        // Compared before the number is overwritten below; afterwards the two would always match
        // and the old token would survive. Asking again with the same number keeps the token.
        if (account.phoneNumber.v != number && AppData.instance.user.v is { } user)
            user.oldIdToken.v = "";
        account.phoneNumber.v = number;
        // Needed when the login held another kind of account, such as Facebook, and a new phone
        // account was made above.
        login.account.v = account;
    }

    private static void showMessage(TxtLanguage text)
    {
        var overlay = AppLoginUI.UIData.instance;
        var dialog = new MessageUI.UIData { uid = overlay.message.makeId() };
        dialog.keyMessage.v = text;
        dialog.showBackground.v = true;
        // Assigned last, so the dialog is complete when the overlay receives it; it replaces any
        // message already there.
        overlay.message.v = dialog;
    }

    public void onClickBtnSendOTP()
    {
        if (data is null || SendOTP.Find() is not { } entry || edtOTP is null)
            return;
        // None and Fail are the states that wait for the user; in Send a second tap would submit
        // the code twice.
        if (edtOTP.Value.Length == 0 || entry.state.v is not (SendOTP.State.None or SendOTP.State.Fail))
            return;
        // The code is written before the state, so the step has the current text when it turns to
        // Send.
        entry.otp.v = edtOTP.Value;
        entry.state.v = SendOTP.State.Send;
    }

    public void onClickBtnBackOTP()
    {
        if (data?.findDataInParent<AppLoginUI.UIData>() is null || SessionView.CurrentLogin is not { } login)
            return;
        // Only a running attempt is cancelled; an idle login is left alone.
        if (login.state.v is Log)
            login.cancel();
    }

    public void onClickBtnHaveCredentialSendOTPCancel() => cancel();

    public void onClickLoginByPhoneCancel() => cancel();

    private void cancel()
    {
        if (data is null || SessionView.CurrentLogin is not { } login)
            return;
        login.cancel();
    }
}
