/// <summary>The model of the picture view; the view is declared with it, elsewhere.</summary>
public partial class ColorUI
{
    /// <summary>The picture view's model: what its next redraw covers, and the model of its animation driver.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { needUpdate = 0, animation = 1 }

        public readonly VD<NeedUpdate> needUpdate;
        public readonly VD<ColorUIS.AnimationUpdate.UpdateData> animation;

        public UIData()
        {
            needUpdate = new VD<NeedUpdate>(this, (byte)Property.needUpdate, new NeedUpdate.All());
            animation = new VD<ColorUIS.AnimationUpdate.UpdateData>(this, (byte)Property.animation, new ColorUIS.AnimationUpdate.UpdateData());
        }

        /// <summary>What the next redraw covers: every record of the picture, or only those collected since the last one.</summary>
        public abstract class NeedUpdate : Data
        {
            public enum Type { All = 0, Some = 1 }

            public abstract Type getType();

            /// <summary>Every record of the loaded progress, once it is loaded.</summary>
            public sealed class All : NeedUpdate
            {
                public override Type getType() => Type.All;
            }

            /// <summary>The records added or recoloured since the last redraw.</summary>
            public sealed class Some : NeedUpdate
            {
                /// <summary>Each record once, in the order it changed; adding to it tells nobody.</summary>
                public readonly List<ColorDataS.SlotData> slotDatas = [];

                public override Type getType() => Type.Some;
            }
        }
    }
}

namespace ColorUIS
{
    /// <summary>The picture animation driver's model; the driver is declared with it, elsewhere.</summary>
    public partial class AnimationUpdate
    {
        /// <summary>The node the animation driver is bound to; it has no properties.</summary>
        public sealed class UpdateData : Data { }
    }
}
