using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

/// <summary>Runs an attempt: the connect check, the time limit and the logic of the current step.</summary>
public sealed class LogUpdate : UpdateBehavior<Log>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Logic<CheckConnectUpdate>()
        .Logic<CheckTimeOutUpdate>()
        .Child(m => m.connectState)
        .Child(m => m.step)
        .Logic<HaveConnect, HaveConnectUpdate>()
        .Logic<StepStart, StepStartUpdate>()
        .Logic<StepGetData, StepGetDataUpdate>()
        .Logic<StepLogin, StepLoginUpdate>()
        .Logic<StepFirebaseAuth, StepFirebaseAuthUpdate>();

    protected override void evaluate(Log model)
    {
    }
}

/// <summary>A running attempt counts as connected from the start; the steps that use the network meet its failures.</summary>
public sealed class CheckConnectUpdate : UpdateBehavior<Log>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Redraw(m => m.connectState);

    protected override void evaluate(Log model)
    {
        if (model.connectState.v is not HaveConnect)
            model.connectState.v = new HaveConnect { uid = model.connectState.makeId() };
    }
}

/// <summary>Counts the attempt's seconds in game time and fails it at its time limit.</summary>
public sealed class CheckTimeOutUpdate : UpdateBehavior<Log>
{
    public Routine? updateTimeRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [updateTimeRoutine];

    protected override void Listen(Listening on) => on.Redraw(m => m.time, m => m.timeOut);

    protected override void evaluate(Log model)
    {
        startRoutine(ref updateTimeRoutine, updateTime());
        if (model.time.v >= model.timeOut.v)
            Login.fail(model, StateFail.Reason.TimeOut);
    }

    private IEnumerator<object?> updateTime()
    {
        while (true)
        {
            yield return Wait.ForSeconds(1);
            if (data is { } log)
                log.time.v += 1;
        }
    }
}

/// <summary>Nothing runs while connected; the server sign-in step watches for it.</summary>
public sealed class HaveConnectUpdate : UpdateBehavior<HaveConnect>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(HaveConnect model)
    {
    }
}

/// <summary>Nothing runs while no sign-in is under way.</summary>
public sealed class NoneUpdate : UpdateBehavior<None>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(None model)
    {
    }
}

/// <summary>Moves the attempt on to the data step at once.</summary>
public sealed class StepStartUpdate : UpdateBehavior<StepStart>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(StepStart model)
    {
        if (model.findDataInParent<Log>() is { } log)
            log.step.v = new StepGetData { uid = log.step.makeId() };
    }
}
