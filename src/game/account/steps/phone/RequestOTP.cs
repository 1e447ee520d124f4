namespace LoginS.StateS.PhoneS;

/// <summary>Asking for a code: first which service sends it, then the request.</summary>
public sealed class RequestOTP : StepGetDataPhoneNumber.Sub
{
    public enum Property : byte
    {
        serverSendOTP = 0,
        state = 1,
    }

    public enum ServerSendOTP
    {
        Firebase = 0,
        SMS = 1,
    }

    public enum State
    {
        CheckDefault = 0,
        WaitCheckDefault = 1,
        Start = 2,
        Send = 3,
        Wait = 4,
        Success = 5,
        Fail = 6,
    }

    public readonly VO<ServerSendOTP> serverSendOTP;

    public readonly VO<State> state;

    public RequestOTP()
    {
        serverSendOTP = new VO<ServerSendOTP>(this, (byte)Property.serverSendOTP, ServerSendOTP.Firebase);
        state = new VO<State>(this, (byte)Property.state, State.CheckDefault);
    }

    public override Type getType() => Type.RequestOTP;
}
