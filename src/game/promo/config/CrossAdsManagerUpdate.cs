/*
 * Drives the configuration request as a chain of states, with one behavior attached to whichever
 * state is current. The root moves from None to Ask, and inside Ask the sub-state moves from Start
 * to Request. From there RequestUpdate sets Success or Fail. A step happens by replacing the state
 * value held by the parent record, which the Listen methods here follow.
 */
namespace CrossAdsS
{
    /// <summary>Runs the configuration request from start-up: it gives the current root state its logic.</summary>
    public sealed class CrossAdsManagerUpdate : UpdateBehavior<CrossAdsManager>
    {
        public override bool isShouldDisableUpdate() => true;

        /// <summary>
        /// Binds to the shared manager only when no data was set beforehand.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            if (data is null)
                setData(CrossAdsManager.instance);
        }

        /// <summary>
        /// Pairs each root state with its behavior; a new root state needs its own pair here to get
        /// logic.
        /// </summary>
        protected override void Listen(Listening on) => on
            .Child(m => m.state)
            .Logic<None, NoneUpdate>()
            .Logic<Ask, AskUpdate>();

        protected override void evaluate(CrossAdsManager model)
        {
        }
    }

    /// <summary>Moves on to asking at once.</summary>
    public sealed class NoneUpdate : UpdateBehavior<None>
    {
        public override bool isShouldDisableUpdate() => true;

        /// <summary>
        /// Reaches the manager through the state's parents and swaps None for Ask. If no manager is
        /// found, the state stays None.
        /// </summary>
        protected override void evaluate(None model)
        {
            if (model.findDataInParent<CrossAdsManager>() is { } manager)
                manager.state.v = manager.state.newOrOld<Ask>();
        }
    }

    /// <summary>Gives the request's current sub-state its logic.</summary>
    public sealed class AskUpdate : UpdateBehavior<Ask>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Child(m => m.state)
            .Logic<AskS.Start, AskS.StartUpdate>()
            .Logic<AskS.Request, AskS.RequestUpdate>()
            .Logic<AskS.Success, AskS.SuccessUpdate>()
            .Logic<AskS.Fail, AskS.FailUpdate>();

        protected override void evaluate(Ask model)
        {
        }
    }
}

namespace CrossAdsS.AskS
{
    public sealed class StartUpdate : UpdateBehavior<Start>
    {
        public override bool isShouldDisableUpdate() => true;

        /// <summary>
        /// Start does no work of its own: it hands over to Request, whose behavior sends the GET.
        /// </summary>
        protected override void evaluate(Start model)
        {
            if (model.findDataInParent<Ask>() is { } ask)
                ask.state.v = ask.state.newOrOld<Request>();
        }
    }

    /// <summary>Nothing more happens in a run whose request failed.</summary>
    public sealed class FailUpdate : UpdateBehavior<Fail>
    {
        public override bool isShouldDisableUpdate() => false;

        /// <summary>
        /// Left empty on purpose of the state: with no transition out of Fail here, the request
        /// ends in it.
        /// </summary>
        protected override void evaluate(Fail model)
        {
        }
    }
}
