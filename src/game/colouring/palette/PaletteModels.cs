namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>The palette's model; the palette view is declared with it, elsewhere.</summary>
public partial class SelectColorAdapter
{
    /// <summary>The palette strip: one model per swatch view the list made, and its slide state.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { holders = 0, state = 1 }

        public readonly LD<SelectColorHolder.UIData> holders;
        public readonly VD<State> state;

        public UIData()
        {
            holders = new LD<SelectColorHolder.UIData>(this, (byte)Property.holders);
            state = new VD<State>(this, (byte)Property.state, new Open());
        }

        /// <summary>Sliding in, resting, or sliding out.</summary>
        public abstract class State : Data
        {
            public enum Type { Open = 0, Normal = 1, Close = 2 }

            public abstract Type getType();
        }

        /// <summary>A slide: seconds elapsed and its length, half a second.</summary>
        public abstract class Sliding : State
        {
            public enum Property : byte { time = 0, duration = 1 }

            public readonly VO<float> time;
            public readonly VO<float> duration;

            protected Sliding()
            {
                time = new VO<float>(this, (byte)Property.time, 0);
                duration = new VO<float>(this, (byte)Property.duration, 0.5f);
            }
        }

        /// <summary>Sliding in over <c>duration</c>.</summary>
        public sealed class Open : Sliding
        {
            public override Type getType() => Type.Open;
        }

        /// <summary>Fully shown.</summary>
        public sealed class Normal : State
        {
            public override Type getType() => Type.Normal;
        }

        /// <summary>Sliding out over <c>duration</c>.</summary>
        public sealed class Close : Sliding
        {
            public override Type getType() => Type.Close;
        }
    }
}

/// <summary>One swatch's model; the swatch view is declared with it, elsewhere.</summary>
public partial class SelectColorHolder
{
    /// <summary>The colour a swatch shows and the list index it shows it for.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { color = 0, itemIndex = 1 }

        public readonly VO<Color> color;
        public readonly VO<int> itemIndex;

        public UIData()
        {
            color = new VO<Color>(this, (byte)Property.color, Color.White);
            itemIndex = new VO<int>(this, (byte)Property.itemIndex, 0);
        }
    }
}
