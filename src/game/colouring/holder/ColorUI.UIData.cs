/// <summary>The model of the picture view; the view is declared with it, elsewhere.</summary>
public partial class ColorUI
{
    /// <summary>The picture view's model: a redraw request and the model of its animation driver.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { needUpdate = 0, animation = 1 }

        public readonly VO<bool> needUpdate;
        public readonly VD<ColorUIS.AnimationUpdate.UpdateData> animation;

        public UIData()
        {
            needUpdate = new VO<bool>(this, (byte)Property.needUpdate, false);
            animation = new VD<ColorUIS.AnimationUpdate.UpdateData>(this, (byte)Property.animation, new ColorUIS.AnimationUpdate.UpdateData());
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
