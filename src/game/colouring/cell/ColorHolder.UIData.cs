using ColorDataS;

/// <summary>The model of one picture cell of the carousel; the cell's view is declared with it, elsewhere.</summary>
public partial class ColorHolder
{
    /// <summary>
    /// One cell: the picture it shows, its index and carousel scale, the picture view's model, the open/close state,
    /// and the opened-picture model while the cell is not closed.
    /// </summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { colorData = 0, itemIndex = 1, scale = 2, colorUI = 3, state = 4, chooseUIData = 5 }

        public readonly VO<ReferenceData<ColorData>> colorData;
        public readonly VO<int> itemIndex;

        /// <summary>The carousel's size factor for the cell: 0.7 at the side, 1 in the middle.</summary>
        public readonly VO<float> scale;

        public readonly VD<ColorUI.UIData> colorUI;
        public readonly VD<State> state;
        public readonly VD<ColorHolderS.ChooseUI.UIData> chooseUIData;

        public UIData()
        {
            colorData = new VO<ReferenceData<ColorData>>(this, (byte)Property.colorData, ReferenceData<ColorData>.Null);
            itemIndex = new VO<int>(this, (byte)Property.itemIndex, 0);
            scale = new VO<float>(this, (byte)Property.scale, 1);
            colorUI = new VD<ColorUI.UIData>(this, (byte)Property.colorUI, null);
            state = new VD<State>(this, (byte)Property.state, new ColorHolderS.StateS.None());
            chooseUIData = new VD<ColorHolderS.ChooseUI.UIData>(this, (byte)Property.chooseUIData, null);
        }

        /// <summary>The cell's state: closed, opening, open, closing.</summary>
        public abstract class State : Data
        {
            public enum Type { None = 0, Opening = 1, Choose = 2, Closing = 3 }

            public abstract Type getType();
        }

        /// <summary>
        /// Whether the picture of the cell at or above <paramref name="node"/> is finished: its progress is loaded
        /// with no reset under way and every region of its picture view has a record (colours are not looked at).
        /// </summary>
        public static bool isFinish(Data? node)
        {
            if (node?.findDataInParent<UIData>() is not { } holder)
                return false;
            if (holder.colorData.v.data?.state.v is not AlreadyLoad { reset.v: AlreadyLoad.Reset.None } loaded)
                return false;
            if (holder.colorUI.v?.findCallBack<PictureRegions>() is not { } view || view.isGone())
                return false;
            foreach (var region in view.regionNames)
            {
                if (loaded.find(region) is null)
                    return false;
            }
            return true;
        }
    }
}

/// <summary>What the picture view tells of its regions; the finish test asks it.</summary>
public interface PictureRegions
{
    /// <summary>The names of the picture's regions (the keys of its region table).</summary>
    IEnumerable<string> regionNames { get; }

    bool isGone();
}
