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

/// <summary>Entering and checking the code.</summary>
public sealed class SendOTP : StepGetDataPhoneNumber.Sub
{
    public enum Property : byte
    {
        serverData = 0,
        state = 1,
        otp = 2,
    }

    public enum State
    {
        None = 0,
        Send = 1,
        Wait = 2,
        Success = 3,
        Fail = 4,
    }

    public readonly VD<ServerData> serverData;

    public readonly VO<State> state;

    /// <summary>The code as typed.</summary>
    public readonly VO<string> otp;

    public SendOTP()
    {
        serverData = new VD<ServerData>(this, (byte)Property.serverData, null);
        state = new VO<State>(this, (byte)Property.state, State.None);
        otp = new VO<string>(this, (byte)Property.otp, "");
        serverData.v = new ServerData.SMS { uid = serverData.makeId() };
    }

    public override Type getType() => Type.SendOTP;

    /// <summary>The code entry of the sign-in the user is running now, or null.</summary>
    public static SendOTP? Find() =>
        AppDataS.AppData.instance.state.v is AppDataS.AppData.State.Offline { login.v.state.v: Log { step.v: StepGetData { sub.v: StepGetDataPhoneNumber { sub.v: SendOTP entry } } } }
            ? entry
            : null;

    /// <summary>Who sent the code, and what the phone provider gave to check it.</summary>
    public abstract class ServerData : Data
    {
        public enum Type
        {
            Firebase = 0,
            SMS = 1,
        }

        public abstract Type getType();

        public sealed class Firebase : ServerData
        {
            public enum Property : byte
            {
                forceResendingToken = 0,
                verificationId = 1,
                credential = 2,
            }

            public readonly VO<PhoneResendToken?> forceResendingToken;

            public readonly VO<string> verificationId;

            /// <summary>Set when the provider verified the number by itself.</summary>
            public readonly VO<PhoneCredential?> credential;

            public Firebase()
            {
                forceResendingToken = new VO<PhoneResendToken?>(this, (byte)Property.forceResendingToken, null);
                verificationId = new VO<string>(this, (byte)Property.verificationId, "");
                credential = new VO<PhoneCredential?>(this, (byte)Property.credential, null);
            }

            public override Type getType() => Type.Firebase;
        }

        public sealed class SMS : ServerData
        {
            public override Type getType() => Type.SMS;
        }
    }
}
