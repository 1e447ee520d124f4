namespace LoginS.StateS;

/// <summary>The Google sub-step: no Google sign-in is available, so it only waits for its time limit.</summary>
public sealed class StepGetDataGoogle : StepGetData.TimedSub
{
    public override Account.Type getType() => Account.Type.Google;
}

/// <summary>Passes through its states and fails the attempt after its wait: there is no Google sign-in.</summary>
public sealed class StepGetDataGoogleUpdate : UpdateBehavior<StepGetDataGoogle>
{
    public Routine? getData;
    public Routine? wait;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [getData, wait];

    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(StepGetDataGoogle model)
    {
        switch (model.state.v)
        {
            case StepGetDataGoogle.State.Start:
                destroyRoutine(wait);
                destroyRoutine(getData);
                model.state.v = StepGetDataGoogle.State.Get;
                break;
            case StepGetDataGoogle.State.Get:
                destroyRoutine(wait);
                startRoutine(ref getData, GetData());
                model.state.v = StepGetDataGoogle.State.Wait;
                break;
            case StepGetDataGoogle.State.Wait:
                startRoutine(ref wait, TaskWait(model));
                break;
        }
    }

    private static IEnumerator<object?> GetData()
    {
        yield return Wait.ForSeconds(1);
    }

    private IEnumerator<object?> TaskWait(StepGetDataGoogle model)
    {
        yield return Wait.ForSeconds(300);
        if (ReferenceEquals(data, model))
            Login.fail(model, StateFail.Reason.GetGoogleDataFail);
    }
}
