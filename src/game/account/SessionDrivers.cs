/*
 * Runs the logic that belongs to the session's current state: AppDataUpdate attaches one driver
 * for Offline, Connect or Disconnect. Offline and Disconnect both drive their login with
 * LoginUpdate, and Disconnect adds the automatic resume and a seconds counter. A sign-out goes
 * through two steps of the Connect state, Logout and then LoggingOut, with a request and a timer
 * running side by side. Whichever ends first calls logOut, which puts Offline in place of the
 * state.
 */
using LoginS;

namespace AppDataS;

/// <summary>Gives each session state its driver while it is current; lives for the whole run.</summary>
public sealed class AppDataUpdate : UpdateBehavior<AppData>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        WebRequestExtends.signedInUserId = AppData.signedInUserId;
        // The shared instance is only the default; data bound before this point is kept.
        if (data is null)
            setData(AppData.instance);
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Logic<AppData.State.Offline, ClientOfflineStateUpdate>()
        .Logic<AppData.State.Connect, ClientConnectStateUpdate>()
        .Logic<AppData.State.Disconnect, ClientDisconnectStateUpdate>();

    protected override void evaluate(AppData model)
    {
    }
}

/// <summary>Runs the sign-ins the user starts while nobody is signed in.</summary>
public sealed class ClientOfflineStateUpdate : UpdateBehavior<AppData.State.Offline>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.login)
        .Logic<Login, LoginUpdate>();

    protected override void evaluate(AppData.State.Offline model)
    {
    }
}

/// <summary>Signs out when asked: the sign-out request, with a fallback that signs out anyway after 15 s.</summary>
public sealed class ClientConnectStateUpdate : UpdateBehavior<AppData.State.Connect>
{
    public const float LogoutFallbackSeconds = 15;

    private const string LogoutPath = "/user/logout";

    public static string LOGOUT_URL => AccountServer.Url(LogoutPath);

    public Routine? logOutRoutine;
    public Routine? waitForLogoutRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [logOutRoutine, waitForLogoutRoutine];

    /// <summary>
    /// Watching the state also catches the change to LoggingOut that evaluate makes itself, and
    /// that second pass starts the fallback timer.
    /// </summary>
    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(AppData.State.Connect model)
    {
        switch (model.state.v)
        {
            case AppData.State.Connect.State.Logout:
                // A timer left from an earlier sign-out is dropped first, so it cannot cut the new
                // one's 15 seconds short.
                destroyRoutine(waitForLogoutRoutine);
                startRoutine(ref logOutRoutine, TaskLogout(model));
                // Moving on from Logout at once keeps a later evaluation from sending the request
                // again.
                model.state.v = AppData.State.Connect.State.LoggingOut;
                break;
            case AppData.State.Connect.State.LoggingOut:
                startRoutine(ref waitForLogoutRoutine, TaskWaitForLogout(model));
                break;
            default:
                // In any other state no sign-out is under way, so the timer must not live on to
                // end the session.
                destroyRoutine(waitForLogoutRoutine);
                break;
        }
    }

    public IEnumerator<object?> TaskLogout(AppData.State.Connect model)
    {
        // A missing user or session gives an empty key, and the request is still sent.
        var key = AppData.instance.user.v?.data.v?.secret_key.v ?? "";
        var request = AccountServer.Post(LogoutPath, [new("secretKey", key)], key).Send();
        while (!request.IsDone)
            yield return null;
        // Whatever the server says, the sign-out stands.
        if (ReferenceEquals(data, model))
            logOut();
    }

    public IEnumerator<object?> TaskWaitForLogout(AppData.State.Connect model)
    {
        yield return Wait.ForSeconds(LogoutFallbackSeconds);
        // The state may have been replaced or changed during the wait, so both are checked again;
        // otherwise a late timer could end a newer session.
        if (ReferenceEquals(data, model) && model.state.v == AppData.State.Connect.State.LoggingOut)
            logOut();
    }

    /// <summary>Ends the session here: the social sign-in closes too, however the sign-out ended.</summary>
    public void logOut()
    {
        var app = AppData.instance;
        // The sign-in is forgotten before the state changes, so whatever reacts to Offline finds
        // it already gone.
        app.forgetSignIn();
        app.state.v = app.state.newOrOld<AppData.State.Offline>();
    }
}

/// <summary>Counts the seconds of an unconfirmed sign-in and resumes it against the account server.</summary>
public sealed class ClientDisconnectStateUpdate : UpdateBehavior<AppData.State.Disconnect>
{
    public Routine? disconnectTime;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [disconnectTime];

    /// <summary>
    /// The two work as a pair on one login: the resume logic sets it running, and LoginUpdate then
    /// carries out the steps.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(m => m.login)
        .Node<Login>(kind => kind.Logic<ClientResumeConnectServerUpdate>().Logic<LoginUpdate>());

    protected override void evaluate(AppData.State.Disconnect model) => startRoutine(ref disconnectTime, updateDisconnectTime());

    public IEnumerator<object?> updateDisconnectTime()
    {
        while (true)
        {
            yield return Wait.ForSeconds(1);
            // The resume logic watches this count: at 60 it lets a new try through and sets the
            // count back to 0.
            if (data is { } model)
                model.time.v += 1;
        }
    }
}
