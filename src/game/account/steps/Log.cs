namespace LoginS.StateS;

/// <summary>A running attempt: its connect check, its time counter and the step it is at.</summary>
public sealed class Log : Login.State
{
    public enum Property : byte
    {
        connectState = 0,
        step = 1,
        time = 2,
        timeOut = 3,
    }

    public const float DefaultTimeOut = 300;

    public readonly VD<ConnectState> connectState;

    public readonly VD<Step> step;

    /// <summary>Whole seconds since the attempt's logic began.</summary>
    public readonly VO<float> time;

    public readonly VO<float> timeOut;

    public Log()
    {
        connectState = new VD<ConnectState>(this, (byte)Property.connectState, null);
        step = new VD<Step>(this, (byte)Property.step, null);
        time = new VO<float>(this, (byte)Property.time, 0);
        timeOut = new VO<float>(this, (byte)Property.timeOut, DefaultTimeOut);
        connectState.v = new NotConnect { uid = connectState.makeId() };
        step.v = new StepStart { uid = step.makeId() };
    }

    public override Type getType() => Type.Log;

    /// <summary>Whether the attempt may reach the server.</summary>
    public abstract class ConnectState : Data
    {
        public enum Type
        {
            NotConnect = 0,
            HaveConnect = 1,
        }

        public abstract Type getType();
    }

    /// <summary>The steps of an attempt, in the order they run.</summary>
    public abstract class Step : Data
    {
        public enum Type
        {
            Start = 0,
            GetData = 1,
            Login = 2,
            FirebaseAuth = 3,
        }

        public abstract Type getType();
    }
}

/// <summary>The default before the attempt's logic replaces it; no logic of its own.</summary>
public sealed class NotConnect : Log.ConnectState
{
    public enum Property : byte { state = 0 }

    public enum State
    {
        Start = 0,
        Connect = 1,
        Wait = 2,
    }

    public readonly VO<State> state;

    public NotConnect()
    {
        state = new VO<State>(this, (byte)Property.state, State.Start);
    }

    public override Type getType() => Type.NotConnect;
}

/// <summary>The attempt is connected: the server sign-in may send.</summary>
public sealed class HaveConnect : Log.ConnectState
{
    public override Type getType() => Type.HaveConnect;
}

/// <summary>The first step; it gives way to the data step at once.</summary>
public sealed class StepStart : Log.Step
{
    public override Type getType() => Type.Start;
}
