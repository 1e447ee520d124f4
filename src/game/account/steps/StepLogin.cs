namespace LoginS.StateS;

/// <summary>The last step: signs in at the account server, or confirms a stored sign-in there.</summary>
public sealed class StepLogin : Log.Step
{
    public enum Property : byte
    {
        state = 0,
        subData = 1,
    }

    public enum State
    {
        Not = 0,
        GetFirebaseToken = 1,
        WaitFirebaseToken = 2,
        Log = 3,
        Wait = 4,
        Fail = 5,
    }

    public readonly VO<State> state;

    /// <summary>How the phone number was verified, when it was: by the phone provider, or by the server's own code.</summary>
    public readonly VD<SubData> subData;

    public StepLogin()
    {
        state = new VO<State>(this, (byte)Property.state, State.Not);
        subData = new VD<SubData>(this, (byte)Property.subData, null);
        subData.v = new SubData.SMS { uid = subData.makeId() };
    }

    public override Type getType() => Type.Login;

    /// <summary>Hands the attempt above a node over to the server sign-in, after <paramref name="prepare"/> set it up.</summary>
    public static void handOver(Data from, Action<StepLogin>? prepare = null)
    {
        if (from.findDataInParent<Log>() is not { } log)
            return;
        var step = log.step.newOrOld<StepLogin>();
        prepare?.Invoke(step);
        log.step.v = step;
    }

    public abstract class SubData : Data
    {
        public enum Type
        {
            Firebase = 0,
            SMS = 1,
        }

        public abstract Type getType();

        /// <summary>The number was verified by the phone provider, which signed the user in.</summary>
        public sealed class Firebase : SubData
        {
            public enum Property : byte
            {
                firebaseUser = 0,
                firebaseToken = 1,
            }

            public readonly VO<PhoneUser?> firebaseUser;

            public readonly VO<string> firebaseToken;

            public Firebase()
            {
                firebaseUser = new VO<PhoneUser?>(this, (byte)Property.firebaseUser, null);
                firebaseToken = new VO<string>(this, (byte)Property.firebaseToken, "");
            }

            public override Type getType() => Type.Firebase;
        }

        /// <summary>The code the server sent by SMS, as the user typed it.</summary>
        public sealed class SMS : SubData
        {
            public enum Property : byte { otp = 0 }

            public readonly VO<string> otp;

            public SMS()
            {
                otp = new VO<string>(this, (byte)Property.otp, "");
            }

            public override Type getType() => Type.SMS;
        }
    }
}
