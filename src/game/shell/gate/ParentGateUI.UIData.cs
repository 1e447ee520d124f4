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
        /// <summary>
        /// Opens a new gate in a host's <paramref name="parentGate"/> on a grown-up's tap, after the small-button
        /// sound and <paramref name="keep"/>, which stores what is to run once the gate is passed. A tap while a
        /// gate is open is ignored.
        /// </summary>
        public static void open(VD<UIData> parentGate, Action keep)
        {
            if (parentGate.v is not null)
                return;
            CommonLibrary.GlobalSoundManager.UIData.instance.playSmallButton();
            keep();
            parentGate.v = new UIData { uid = parentGate.makeId() };
        }

        /// <summary>
        /// Ends a host's gate once it was answered or closed, and says whether the answer was right, in which case
        /// the host runs what waited for it. An open gate is left as it is.
        /// </summary>
        public static bool passed(VD<UIData> parentGate)
        {
            switch (parentGate.v?.state.v)
            {
                case State.Close:
                    parentGate.v = null;
                    return false;
                case State.Success:
                    parentGate.v = null;
                    return true;
                default:
                    return false;
            }
        }

        public bool processEvent(KeyEvent keyEvent) => BackKey.Close<ParentGateUI>(this, keyEvent, view => view.onClickBtnClose());
    }
}
