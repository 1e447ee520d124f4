namespace ColorHolderS.ChooseS
{
    /// <summary>The colouring view's model; the view is declared with it, elsewhere.</summary>
    public partial class NormalUI
    {
        /// <summary>An unfinished opened picture: nothing selected yet, or a selected area with its palette and fill.</summary>
        public sealed class UIData : ChooseUI.UIData.Sub
        {
            public enum Property : byte { sub = 0 }

            public readonly VD<Sub> sub;

            public UIData() => sub = new VD<Sub>(this, (byte)Property.sub, new NormalUIS.NoneUI.UIData());

            public override Type getType() => Type.Normal;

            /// <summary>Whether an area is selected.</summary>
            public abstract class Sub : Data
            {
                public enum Type { None = 0, Select = 1 }

                public abstract Type getType();
            }
        }
    }
}

namespace ColorHolderS.ChooseS.NormalUIS
{
    /// <summary>The view shown before the first tap; declared with its model, elsewhere.</summary>
    public partial class NoneUI
    {
        /// <summary>Nothing is selected.</summary>
        public sealed class UIData : NormalUI.UIData.Sub
        {
            public override Type getType() => Type.None;
        }
    }

    /// <summary>The selection view; declared with its model, elsewhere.</summary>
    public partial class SelectUI
    {
        /// <summary>A selected area: the region last tapped, its area, the fill state machine and the palette.</summary>
        public sealed partial class UIData : NormalUI.UIData.Sub
        {
            public enum Property : byte { hit = 0, currentArea = 1, fillState = 2, selectColorAdapter = 3 }

            public readonly VO<Transform?> hit;

            /// <summary>The selected area: the parent object of <see cref="hit"/>; its children are the regions a fill colours.</summary>
            public readonly VO<Transform?> currentArea;

            public readonly VD<FillState> fillState;
            public readonly VD<SelectColorAdapter.UIData> selectColorAdapter;

            public UIData()
            {
                hit = new VO<Transform?>(this, (byte)Property.hit, null);
                currentArea = new VO<Transform?>(this, (byte)Property.currentArea, null);
                fillState = new VD<FillState>(this, (byte)Property.fillState, new FillState.Normal());
                selectColorAdapter = new VD<SelectColorAdapter.UIData>(this, (byte)Property.selectColorAdapter, new SelectColorAdapter.UIData());
            }

            public override Type getType() => Type.Select;

            /// <summary>The fill state machine: at rest, filling, or finished.</summary>
            public abstract partial class FillState : Data
            {
                public enum Type { Normal = 0, Fill = 1, Finish = 2 }

                public abstract Type getType();
            }
        }
    }
}
