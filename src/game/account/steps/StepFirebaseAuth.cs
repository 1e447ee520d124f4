namespace LoginS.StateS;

/// <summary>The step between gathering the account data and the server sign-in; it hands over at its first chance.</summary>
public sealed class StepFirebaseAuth : Log.Step
{
    public enum Property : byte { state = 0 }

    public enum State
    {
        Not = 0,
        Auth = 1,
        Wait = 2,
    }

    public readonly VO<State> state;

    public StepFirebaseAuth()
    {
        state = new VO<State>(this, (byte)Property.state, State.Not);
    }

    public override Type getType() => Type.FirebaseAuth;
}

/// <summary>Hands a phone or social sign-in straight on to the server sign-in, then waits.</summary>
public sealed class StepFirebaseAuthUpdate : UpdateBehavior<StepFirebaseAuth>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on.Redraw(m => m.state);

    protected override void evaluate(StepFirebaseAuth model)
    {
        switch (model.state.v)
        {
            case StepFirebaseAuth.State.Not:
                model.state.v = StepFirebaseAuth.State.Auth;
                break;
            case StepFirebaseAuth.State.Auth:
                if (model.findDataInParent<Login>()?.account.v?.getType() is Account.Type.Phone or Account.Type.Facebook
                    && model.findDataInParent<Log>() is { } log)
                    log.step.v = log.step.newOrOld<StepLogin>();
                if (ReferenceEquals(data, model))
                    model.state.v = StepFirebaseAuth.State.Wait;
                break;
        }
    }
}
