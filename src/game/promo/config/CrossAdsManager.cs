namespace CrossAdsS
{
    /// <summary>
    /// The run's remote configuration: asked for once at start, then either the parsed reply or a failure for the
    /// rest of the run. Readers look at it directly and hear of changes through their configuration watcher.
    /// </summary>
    public sealed class CrossAdsManager : Data
    {
        public enum Property : byte { state = 0 }

        public static CrossAdsManager instance => Singleton<CrossAdsManager>.instance;

        public static CrossAdsManager get() => instance;

        public readonly VD<State> state;

        public CrossAdsManager()
        {
            state = new VD<State>(this, (byte)Property.state, null);
            state.v = new None { uid = state.makeId() };
        }

        /// <summary>The reply when the request is at its success state, whatever its result word; else null.</summary>
        public static AskS.Success? reply() => (instance.state.v as Ask)?.state.v as AskS.Success;

        /// <summary>The reply when it also says "success" (in any letter case); else null.</summary>
        public static AskS.Success? successReply() => reply() is { } success && success.isSuccess() ? success : null;

        /// <summary>The base of the root states.</summary>
        public abstract class State : Data
        {
            public enum Type { None = 0, Ask = 1 }

            public abstract Type getType();
        }
    }

    /// <summary>Before the request starts.</summary>
    public sealed class None : CrossAdsManager.State
    {
        public override Type getType() => Type.None;
    }

    /// <summary>The request of this run and where it stands.</summary>
    public sealed class Ask : CrossAdsManager.State
    {
        public enum Property : byte { state = 0 }

        public readonly VD<State> state;

        public Ask()
        {
            state = new VD<State>(this, (byte)Property.state, null);
            state.v = new AskS.Start { uid = state.makeId() };
        }

        public override Type getType() => Type.Ask;

        /// <summary>The base of the request's sub-states.</summary>
        public abstract class State : Data
        {
            public enum Type { Start = 0, Request = 1, Success = 2, Fail = 3 }

            public abstract Type getType();
        }
    }
}

namespace CrossAdsS.AskS
{
    public sealed class Start : Ask.State
    {
        public override Type getType() => Type.Start;
    }

    /// <summary>The GET is on its way.</summary>
    public sealed class Request : Ask.State
    {
        public override Type getType() => Type.Request;
    }

    /// <summary>No usable reply and none stored: the run goes on as if there were no configuration.</summary>
    public sealed class Fail : Ask.State
    {
        public override Type getType() => Type.Fail;
    }
}
