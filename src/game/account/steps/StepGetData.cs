using LoginS.StateS.PhoneS;

namespace LoginS.StateS;

/// <summary>Gathers what the account kind needs before the server sign-in, through one sub-step per kind.</summary>
public sealed class StepGetData : Log.Step
{
    public enum Property : byte { sub = 0 }

    public readonly VD<Sub> sub;

    public StepGetData()
    {
        sub = new VD<Sub>(this, (byte)Property.sub, null);
    }

    public override Type getType() => Type.GetData;

    /// <summary>A sub-step, named by the account kind it serves.</summary>
    public abstract class Sub : Data
    {
        public abstract Account.Type getType();
    }

    /// <summary>A provider's sub-step: it starts, asks the provider, then waits for the answer or its time limit.</summary>
    public abstract class TimedSub : Sub
    {
        public enum Property : byte { state = 0 }

        public enum State
        {
            Start = 0,
            Get = 1,
            Wait = 2,
        }

        public readonly VO<State> state;

        protected TimedSub()
        {
            state = new VO<State>(this, (byte)Property.state, State.Start);
        }
    }
}

/// <summary>Keeps the sub-step in line with the attempt's account kind.</summary>
public sealed class StepGetDataUpdate : UpdateBehavior<StepGetData>
{
    public readonly Ancestor<Login> login = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Ancestor(login, l => l.account)
        .Child(m => m.sub)
        .Logic<StepGetDataFacebook, StepGetDataFacebookUpdate>()
        .Logic<StepGetDataPhoneNumber, StepGetDataPhoneNumberUpdate>()
        .Logic<StepGetDataGoogle, StepGetDataGoogleUpdate>();

    protected override void evaluate(StepGetData model)
    {
        if (model.findDataInParent<Login>()?.account.v is not { } account)
            return;
        switch (account.getType())
        {
            case Account.Type.Facebook when model.sub.v is not StepGetDataFacebook:
                model.sub.v = new StepGetDataFacebook { uid = model.sub.makeId() };
                break;
            case Account.Type.Phone when model.sub.v?.getType() != Account.Type.Phone:
                model.sub.v = new StepGetDataPhoneNumber { uid = model.sub.makeId() };
                break;
            case Account.Type.Google when model.sub.v is not StepGetDataGoogle:
                model.sub.v = new StepGetDataGoogle { uid = model.sub.makeId() };
                break;
        }
    }
}
