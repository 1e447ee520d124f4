using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS
{
    public partial class BtnMoreGameUI
    {
        /// <summary>The button's model: the state of its slide and the apps queued for it.</summary>
        public sealed class UIData : Data
        {
            public enum Property : byte { state = 0, next = 1 }

            public readonly VD<State> state;

            /// <summary>Apps whose icons are ready, queued by the manager and taken from the end.</summary>
            public readonly LO<ReferenceData<AdCreative>> next;

            public UIData()
            {
                state = new VD<State>(this, (byte)Property.state, null);
                state.v = new BtnMoreGameS.None { uid = state.makeId() };
                next = new LO<ReferenceData<AdCreative>>(this, (byte)Property.next);
            }

            public abstract class State : Data
            {
                public enum Type { None = 0, Show = 1, Appear = 2, Change = 3 }

                public abstract Type getType();
            }

            /// <summary>The app of a state that carries one.</summary>
            public AdCreative? shown() => state.v switch
            {
                BtnMoreGameS.Show show => show.adCreative.v.data,
                BtnMoreGameS.Slide slide => slide.adCreative.v.data,
                _ => null,
            };
        }
    }
}

namespace CrossAdsS.BtnMoreGameS
{
    /// <summary>Freshly made; nothing shown yet.</summary>
    public sealed class None : BtnMoreGameUI.UIData.State
    {
        public override Type getType() => Type.None;
    }

    /// <summary>The app at rest.</summary>
    public sealed class Show : BtnMoreGameUI.UIData.State
    {
        public enum Property : byte { adCreative = 0 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;

        public Show() => adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);

        public override Type getType() => Type.Show;
    }

    /// <summary>A slide of the button's app, in or out, played once.</summary>
    public abstract class Slide : BtnMoreGameUI.UIData.State
    {
        public enum Property : byte { adCreative = 0, alreadyAnimation = 1 }

        public readonly VO<ReferenceData<AdCreative>> adCreative;
        public readonly VO<bool> alreadyAnimation;

        protected Slide()
        {
            adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);
            alreadyAnimation = new VO<bool>(this, (byte)Property.alreadyAnimation, false);
        }
    }

    /// <summary>The app sliding in.</summary>
    public sealed class Appear : Slide
    {
        public override Type getType() => Type.Appear;
    }

    /// <summary>The outgoing app sliding out.</summary>
    public sealed class Change : Slide
    {
        public override Type getType() => Type.Change;
    }
}
