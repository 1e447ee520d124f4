/// <summary>The picture carousel's model; the carousel view is declared with it, elsewhere.</summary>
public partial class ColorAdapter
{
    /// <summary>The carousel: one model per cell, the next-picture request, and the picture binding's model.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { holders = 0, next = 1, colorAdapterColorDataUpdate = 2 }

        public readonly LD<ColorHolder.UIData> holders;
        public readonly VD<ColorAdapterS.Next> next;
        public readonly VD<ColorAdapterColorDataUpdate.UpdateData> colorAdapterColorDataUpdate;

        public UIData()
        {
            holders = new LD<ColorHolder.UIData>(this, (byte)Property.holders);
            next = new VD<ColorAdapterS.Next>(this, (byte)Property.next, new ColorAdapterS.Next());
            colorAdapterColorDataUpdate = new VD<ColorAdapterColorDataUpdate.UpdateData>(this, (byte)Property.colorAdapterColorDataUpdate, new ColorAdapterColorDataUpdate.UpdateData());
        }
    }
}
