namespace ColorHolderS.ChooseS
{
    /// <summary>The finished view's model; the view is declared with it, elsewhere.</summary>
    public partial class FinishUI
    {
        /// <summary>A finished opened picture: its animation state, the tap view's model and the read-aloud.</summary>
        public sealed class UIData : ChooseUI.UIData.Sub
        {
            public enum Property : byte { animationState = 0, normalUI = 1, read = 2 }

            public readonly VD<AnimationState> animationState;
            public readonly VD<FinishS.AnimationStateS.NormalUI.UIData> normalUI;
            public readonly VD<FinishS.Read> read;

            public UIData()
            {
                animationState = new VD<AnimationState>(this, (byte)Property.animationState, new FinishS.AnimationStateS.None());
                normalUI = new VD<FinishS.AnimationStateS.NormalUI.UIData>(this, (byte)Property.normalUI, null);
                read = new VD<FinishS.Read>(this, (byte)Property.read, new FinishS.Read());
            }

            public override Type getType() => Type.Finish;

            /// <summary>Waiting for the cell to open, or playing.</summary>
            public abstract class AnimationState : Data
            {
                public enum Type { None = 0, Normal = 1 }

                public abstract Type getType();
            }
        }
    }
}

namespace ColorHolderS.ChooseS.FinishS
{
    /// <summary>The read-aloud of the picture's name, once per finished-picture model.</summary>
    public sealed class Read : Data
    {
        public enum Property : byte { state = 0 }

        public enum State { Wait = 0, Finish = 1 }

        public readonly VO<State> state;

        public Read() => state = new VO<State>(this, (byte)Property.state, State.Wait);
    }
}

namespace ColorHolderS.ChooseS.FinishS.AnimationStateS
{
    /// <summary>Before the cell is fully open; <c>isClickAfterFinish</c>: the picture was finished in this opening.</summary>
    public sealed class None : FinishUI.UIData.AnimationState
    {
        public enum Property : byte { isClickAfterFinish = 0 }

        public readonly VO<bool> isClickAfterFinish;

        public None() => isClickAfterFinish = new VO<bool>(this, (byte)Property.isClickAfterFinish, false);

        public override Type getType() => Type.None;
    }

    /// <summary>The cell is open and the picture plays; the tap view is shown.</summary>
    public sealed class Normal : FinishUI.UIData.AnimationState
    {
        public enum Property : byte { isClickAfterFinish = 0 }

        public readonly VO<bool> isClickAfterFinish;

        public Normal() => isClickAfterFinish = new VO<bool>(this, (byte)Property.isClickAfterFinish, false);

        public override Type getType() => Type.Normal;
    }

    /// <summary>The tap view's model; the view is declared with it, elsewhere.</summary>
    public partial class NormalUI
    {
        /// <summary>The sound slot of a tap, the tapped state, and the hand tutorial's model.</summary>
        public sealed class UIData : Data
        {
            public enum Property : byte { playSound = 0, state = 1, tutorial = 2 }

            public enum State { Normal = 0, OnClick = 1 }

            public readonly VD<CommonLibrary.PlaySoundUI.UIData> playSound;
            public readonly VO<State> state;
            public readonly VD<NormalS.TutorialUI.UIData> tutorial;

            public UIData()
            {
                playSound = new VD<CommonLibrary.PlaySoundUI.UIData>(this, (byte)Property.playSound, null);
                state = new VO<State>(this, (byte)Property.state, State.Normal);
                tutorial = new VD<NormalS.TutorialUI.UIData>(this, (byte)Property.tutorial, null);
            }
        }
    }
}
