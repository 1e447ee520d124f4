namespace LoginS.StateS.PhoneS;

/// <summary>The phone sign-in's data step: asking for a one-time code, then entering and checking it.</summary>
public sealed class StepGetDataPhoneNumber : StepGetData.Sub
{
    public enum Property : byte { sub = 0 }

    /// <summary>How long the phone provider may try to verify the number by itself.</summary>
    public const uint PhoneAuthTimeoutMs = 60000;

    public readonly VD<Sub> sub;

    public StepGetDataPhoneNumber()
    {
        sub = new VD<Sub>(this, (byte)Property.sub, null);
        sub.v = new RequestOTP { uid = sub.makeId() };
    }

    public override Account.Type getType() => Account.Type.Phone;

    public abstract class Sub : Data
    {
        public enum Type
        {
            RequestOTP = 0,
            SendOTP = 1,
        }

        public abstract Type getType();
    }
}


/// <summary>Gives the phone step's current sub-step its logic.</summary>
public sealed class StepGetDataPhoneNumberUpdate : UpdateBehavior<StepGetDataPhoneNumber>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.sub)
        .Logic<RequestOTP, RequestOTPUpdate>()
        .Logic<SendOTP, SendOTPUpdate>();

    protected override void evaluate(StepGetDataPhoneNumber model)
    {
    }
}
