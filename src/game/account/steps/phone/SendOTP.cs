namespace LoginS.StateS.PhoneS;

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
