public partial class ParentGateUI
{
    /// <summary>One opening of the gate: the question, its answers and how it ended.</summary>
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte
        {
            useBlackScreen = 0,
            state = 1,
            firstValue = 2,
            secondValue = 3,
            options = 4,
        }

        public enum State
        {
            /// <summary>A new question must be drawn.</summary>
            Start = 0,
            Check = 1,
            Success = 2,
            Close = 3,
        }

        public readonly VO<bool> useBlackScreen;
        public readonly VO<State> state;
        public readonly VO<int> firstValue;
        public readonly VO<int> secondValue;

        /// <summary>The answers in button order.</summary>
        public readonly LO<int> options;

        public UIData()
        {
            useBlackScreen = new VO<bool>(this, (byte)Property.useBlackScreen, true);
            state = new VO<State>(this, (byte)Property.state, State.Start);
            firstValue = new VO<int>(this, (byte)Property.firstValue, 0);
            secondValue = new VO<int>(this, (byte)Property.secondValue, 0);
            options = new LO<int>(this, (byte)Property.options);
        }

        /// <summary>The back key closes the gate as its close button does, when a gate shows this model.</summary>
        public bool processEvent(KeyEvent keyEvent)
        {
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<ParentGateUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }
}
