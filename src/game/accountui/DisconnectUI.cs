/*
 * Shows who is being signed in again and lets the user sign out, retry or close. Listen follows
 * the stored login from the Disconnect state down to its phone step, and redraw fills the card
 * from the stored user and asks IsNeedRetry about the retry button. A retry is written into that
 * same login, as a new Log or as a step set back to the start. Closing only hides the overlay and
 * leaves the attempt running.
 */
using CommonLibrary;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

namespace AppDataS;

/// <summary>
/// The account view while a stored sign-in waits for the server: it says the app is signing in again, shows who,
/// offers sign-out, and offers a retry once the attempt has stopped or failed.
/// </summary>
public sealed partial class DisconnectUI : UIBehavior<DisconnectUI.UIData>
{
    public sealed class UIData : AppLoginUI.UIData.Sub
    {
        public override Type getType() => Type.Disconnect;

        public override bool processEvent(KeyEvent keyEvent)
        {
            // False leaves the key unhandled: it is not the back key, or no view is attached to
            // this model.
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<DisconnectUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }

    public static readonly TxtLanguage txtMessage = Texts.Of("Logging in again ...", "Đang đăng nhập lại...", (Language.Type.de, "Erneut anmelden ..."),
        (Language.Type.fr, "Se reconnecter ..."), (Language.Type.es, "Iniciando sesión de nuevo ..."), (Language.Type.it, "Accesso di nuovo ..."),
        (Language.Type.pt, "Fazendo login novamente ..."));
    public static readonly TxtLanguage txtRetry = Texts.Of("Retry", "Thử lại", (Language.Type.de, "Wiederholen"), (Language.Type.fr, "Recommencez"),
        (Language.Type.es, "Rever"), (Language.Type.it, "Riprova"), (Language.Type.pt, "Repetir"));

    public Text? lbAccount;
    public Text? tvMessage;
    public Button? btnLogOut;
    public Text? tvLogOut;
    public Text? tvFullName;
    public UrlImage? avatar;
    public Button? btnRetry;
    public Text? tvRetry;

    public override bool isShouldDisableUpdate() => true;

    public override void onAfterSetData()
    {
        AfterLoginUI.Enter(SceneObject, avatar, tvFullName);
        base.onAfterSetData();
    }

    /// <summary>
    /// The nodes spell out the path that IsNeedRetry walks: login, state, step, sub, then the phone
    /// step's own state. If a link were left out, a failure below it could pass without a redraw
    /// and the retry button would not appear. The language is followed because redraw writes every
    /// caption.
    /// </summary>
    protected override void Listen(Listening on) => AfterLoginUI.UserChain(on
        .Singleton(() => Settings.instance, s => s.language)
        .Singleton(() => AppData.instance)
        .Node<AppData.State.Disconnect>(kind => kind.Child(d => d.login))
        .Node<Login>(kind => kind.Child(l => l.state))
        .Node<Log>(kind => kind.Child(l => l.step))
        .Node<StepGetData>(kind => kind.Child(s => s.sub))
        .Node<StepGetDataPhoneNumber>(kind => kind.Child(p => p.sub))
        .Node<SendOTP>(kind => kind.Child(s => s.serverData).Redraw(s => s.state))
        .Node<RequestOTP>(kind => kind.Redraw(r => r.serverSendOTP, r => r.state))
        .Node<SendOTP.ServerData.Firebase>(kind => kind.Redraw(f => f.forceResendingToken, f => f.verificationId, f => f.credential)));

    protected override void redraw(UIData model)
    {
        if (lbAccount is not null)
            lbAccount.Value = AfterLoginUI.txtAccount.get();
        if (tvMessage is not null)
            tvMessage.Value = txtMessage.get();
        if (tvLogOut is not null)
            tvLogOut.Value = AfterLoginUI.txtLogOut.get();
        if (tvRetry is not null)
            tvRetry.Value = txtRetry.get();
        if (tvFullName is not null && avatar is not null)
        {
            var (name, picture) = AfterLoginUI.NameAndPicture(AppData.instance.user.v, keepOther: true);
            // Without a name the label keeps what it has; the picture below is set in either case.
            if (name is not null)
                tvFullName.Value = name;
            avatar.setUrl(picture);
        }
        AccountKit.Show(btnRetry, IsNeedRetry());
    }

    /// <summary>Whether the stored sign-in's attempt has stopped, or failed at the phone code, so that a retry helps.</summary>
    public static bool IsNeedRetry()
    {
        // Only the login held by the Disconnect state counts here, not one from another state of
        // the app.
        if (AppData.instance.state.v is not AppData.State.Disconnect { login.v: { } login })
            return false;
        // None means that no attempt is under way, so a retry can start one.
        if (login.state.v is None)
            return true;
        // From here on an attempt exists. Unless it is in StepGetData and at the phone part of it,
        // it is taken to be still working, and no retry is offered.
        if (login.state.v is not Log running || running.step.v is not StepGetData getData)
            return false;
        if (getData.sub.v is not StepGetDataPhoneNumber phone)
            return false;
        // Only Fail counts. SendOTP in state None is waiting for the user to type a code, so it
        // gives false, although the sign-in view treats that same state as free for Facebook and
        // Google.
        return phone.sub.v switch
        {
            SendOTP entry => entry.state.v == SendOTP.State.Fail,
            RequestOTP request => request.state.v == RequestOTP.State.Fail,
            _ => false,
        };
    }

    public void onClickBtnClose()
    {
        if (data?.findDataInParent<AppLoginUI.UIData>() is { isOpen.v: true } overlay)
            overlay.isOpen.v = false;
    }

    public void onClickBtnLogout() => AfterLoginUI.LogOut(data);

    public void onClickBtnRetry()
    {
        // Asked again at the tap, since the attempt may have moved on since the button was drawn.
        if (data is null || !IsNeedRetry() || AppData.instance.state.v is not AppData.State.Disconnect { login.v: { } login })
            return;
        GlobalSoundManager.UIData.instance.playBigButton();
        // After a failure at the phone code the Log is kept and only its step goes back to the
        // start. When nothing was running there is no Log to reuse, so a new one is made, with its
        // id from the login's state slot.
        if (login.state.v is Log running)
            running.step.v = running.step.newOrOld<StepStart>();
        else
            login.state.v = new Log { uid = login.state.makeId() };
    }
}
