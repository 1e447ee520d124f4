using LoginS.StateS;

namespace LoginS;

public sealed partial class Login
{
    /// <summary>Ends the attempt above a node with a failure: listeners only ever see an idle state that carries its result.</summary>
    public static void fail(Data from, StateFail.Reason reason)
    {
        if (from.findDataInParent<Login>() is not { } login)
            return;
        var idle = new None { uid = login.state.makeId() };
        var result = new StateFail { uid = idle.state.makeId() };
        result.reason.v = reason;
        idle.state.v = result;
        login.state.v = idle;
    }

    /// <summary>Abandons a running attempt: a fresh idle state with no result.</summary>
    public void cancel() => state.v = state.newOrOld<None>();
}

/// <summary>Gives the attempt's current state its logic: nothing while idle, the steps while running.</summary>
public sealed class LoginUpdate : UpdateBehavior<Login>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Logic<LoginS.StateS.Log, LogUpdate>()
        .Logic<None, NoneUpdate>();

    protected override void evaluate(Login model)
    {
    }
}
