namespace ColorHolderS.ChooseS.NormalUIS;

public partial class SelectUI
{
    public sealed partial class UIData
    {
        public abstract partial class FillState
        {
            /// <summary>At rest: taps select areas and swatches start fills.</summary>
            public sealed class Normal : FillState
            {
                public override Type getType() => Type.Normal;
            }

            /// <summary>A fill under way with its colour; it lasts half a second.</summary>
            public sealed class Fill : FillState
            {
                public enum Property : byte { color = 0, time = 1 }

                public readonly VO<Color> color;
                public readonly VO<float> time;

                public Fill()
                {
                    color = new VO<Color>(this, (byte)Property.color, Color.White);
                    time = new VO<float>(this, (byte)Property.time, 0);
                }

                public override Type getType() => Type.Fill;
            }

            /// <summary>The last region got its colour; after <c>duration</c> the finished view takes over.</summary>
            public sealed class Finish : FillState
            {
                public enum Property : byte { time = 0, duration = 1 }

                public readonly VO<float> time;
                public readonly VO<float> duration;

                public Finish()
                {
                    time = new VO<float>(this, (byte)Property.time, 0);
                    duration = new VO<float>(this, (byte)Property.duration, 0.5f);
                }

                public override Type getType() => Type.Finish;
            }
        }
    }
}
