namespace CheckIpAddressS
{
    public sealed partial class Not
    {
        /// <summary>The property numbers of the unanswered lookup.</summary>
        public enum Property : byte { sub = 0 }

        /// <summary>What the unanswered lookup is doing: asking, or waiting to ask again.</summary>
        public readonly VD<Sub> sub;

        public Not()
        {
            sub = new VD<Sub>(this, (byte)Property.sub, null);
            sub.v = new NotS.Request { uid = sub.makeId() };
        }

        /// <summary>The base of the unanswered lookup's sub-states.</summary>
        public abstract class Sub : Data
        {
            /// <summary>The kinds of sub-state.</summary>
            public enum Type { Request = 0, Retry = 1 }

            public abstract Type getType();
        }
    }

    /// <summary>Nothing to do once the country is known.</summary>
    public sealed class AlreadyUpdate : UpdateBehavior<Already>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void evaluate(Already model)
        {
        }
    }

    /// <summary>Gives the unanswered lookup the logic of its current sub-state.</summary>
    public sealed class NotUpdate : UpdateBehavior<Not>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Child(model => model.sub)
            .Logic<NotS.Request, NotS.RequestUpdate>()
            .Logic<NotS.Retry, NotS.RetryUpdate>();

        protected override void evaluate(Not model)
        {
        }
    }
}

namespace CheckIpAddressS.NotS
{
    /// <summary>A lookup request is on its way.</summary>
    public sealed class Request : Not.Sub
    {
        public override Type getType() => Type.Request;
    }

    /// <summary>The lookup failed; it asks again after a wait, once the network is there.</summary>
    public sealed class Retry : Not.Sub
    {
        public override Type getType() => Type.Retry;
    }

    /// <summary>Waits <see cref="WaitTime"/> seconds of frame time, then asks again as soon as the network is reachable.</summary>
    public sealed class RetryUpdate : UpdateBehavior<Retry>
    {
        public float time;

        public readonly float WaitTime = Logger.IsEditor() ? 10 : 40;

        public override bool isShouldDisableUpdate() => false;

        protected override void evaluate(Retry model)
        {
        }

        protected override void Update()
        {
            if (data is not { } retry)
                return;
            if (time < WaitTime)
            {
                time += Engine.Current.Time.DeltaTime;
                return;
            }
            if (Global.instance.networkReachability.v != NetworkReachability.NotReachable && retry.findDataInParent<Not>() is { } not)
                not.sub.v = not.sub.newOrOld<Request>();
        }
    }
}
