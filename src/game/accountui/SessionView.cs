using AppDataS;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Log = LoginS.StateS.Log;

/// <summary>What the account screens read of the sign-in running now, in one place.</summary>
public static class SessionView
{
    /// <summary>The login of the signed-out session, where the user's sign-ins run; null in any other state.</summary>
    public static Login? CurrentLogin => AppData.instance.state.v is AppData.State.Offline offline ? offline.login.v : null;

    public static Log? Running(Login? login) => login?.state.v as Log;

    /// <summary>The phone step of a running login, when its step is the data step with a phone sub-step.</summary>
    public static StepGetDataPhoneNumber? PhoneStep(Log? log) => log?.step.v is StepGetData { sub.v: StepGetDataPhoneNumber phone } ? phone : null;

    /// <summary>Whether a phone sign-in is waiting for its code or for the server: the code-entry header shows.</summary>
    public static bool IsEnteringCode(Log? log, Login? login) =>
        login?.account.v is AccountPhone
        && (log?.step.v is StepLogin or StepFirebaseAuth || PhoneStep(log)?.sub.v is SendOTP);

    /// <summary>
    /// The signed-out session's nodes down to the phone code request, and the language: what both sign-in views
    /// redraw on. Each view adds what it needs of code entry.
    /// </summary>
    public static GameBehavior<T>.Listening SignInChain<T>(GameBehavior<T>.Listening on) where T : Data => on
        .Singleton(() => Settings.instance, s => s.language)
        .Singleton(() => AppData.instance)
        .Node<AppData>(kind => kind.Child(a => a.state))
        .Node<AppData.State.Offline>(kind => kind.Child(o => o.login))
        .Node<Login>(kind => kind.Child(l => l.state).Redraw(l => l.account))
        .Node<Log>(kind => kind.Child(l => l.step))
        .Node<StepGetData>(kind => kind.Child(s => s.sub))
        .Node<StepGetDataPhoneNumber>(kind => kind.Child(p => p.sub))
        .Node<RequestOTP>(kind => kind.Redraw(r => r.serverSendOTP, r => r.state));
}
