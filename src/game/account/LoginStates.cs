namespace LoginS.StateS;

/// <summary>An idle attempt, holding the result of the last one.</summary>
public sealed partial class None : Login.State
{
    public enum Property : byte { state = 0 }

    public readonly VD<State> state;

    public None()
    {
        state = new VD<State>(this, (byte)Property.state, null);
        state.v = new StateNormal { uid = state.makeId() };
    }

    public override Type getType() => Type.None;

    /// <summary>The base of the results of an attempt.</summary>
    public abstract class State : Data
    {
        public enum Type
        {
            Normal = 0,
            Success = 1,
            Fail = 2,
        }

        public abstract Type getType();
    }
}

/// <summary>No attempt has ended yet, or the last was cancelled.</summary>
public sealed class StateNormal : None.State
{
    public override Type getType() => Type.Normal;
}

/// <summary>A successful result; a success moves the whole session on instead, so nothing makes one.</summary>
public sealed class StateSuccess : None.State
{
    public override Type getType() => Type.Success;
}

/// <summary>The last attempt failed, for the reason given.</summary>
public sealed class StateFail : None.State
{
    public enum Property : byte { reason = 0 }

    public enum Reason
    {
        TimeOut = 0,
        ConnectFail = 1,
        WrongPassword = 2,
        GetFacebookDataFail = 3,
        GetGoogleDataFail = 4,
        RequestLoginFail = 5,
        ServerReturnFail = 6,
        FirebaseAuthFailCancel = 7,
        FirebaseAuthFailFault = 8,
    }

    public readonly VO<Reason> reason;

    public StateFail()
    {
        reason = new VO<Reason>(this, (byte)Property.reason, Reason.TimeOut);
    }

    public override Type getType() => Type.Fail;
}
