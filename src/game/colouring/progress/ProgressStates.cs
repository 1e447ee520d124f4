namespace ColorDataS;

/// <summary>The picture's definition is not there yet, so its progress file cannot be named.</summary>
public sealed class NotLoad : ColorData.State
{
    public override Type getType() => Type.NotLoad;
}

/// <summary>The progress file is being read.</summary>
public sealed class Load : ColorData.State
{
    public override Type getType() => Type.Load;
}

/// <summary>The progress is in memory: one record per coloured region, and the state of a reset.</summary>
public sealed class AlreadyLoad : ColorData.State
{
    public enum Property : byte { slotDatas = 0, reset = 1 }

    /// <summary>None: no reset; Do: asked for; Finish: colours cleared, the list is emptied next.</summary>
    public enum Reset { None = 0, Do = 1, Finish = 2 }

    public readonly LD<SlotData> slotDatas;
    public readonly VO<Reset> reset;

    public AlreadyLoad()
    {
        slotDatas = new LD<SlotData>(this, (byte)Property.slotDatas);
        reset = new VO<Reset>(this, (byte)Property.reset, Reset.None);
    }

    public override Type getType() => Type.AlreadyLoad;

    /// <summary>The first record of the region, or null when it has none.</summary>
    public SlotData? find(string slotName) => slotDatas.vs.Find(slot => slot?.slotName.v == slotName);
}

/// <summary>One coloured region: its name (also its skeleton slot), its colour, and a request for the reveal.</summary>
public sealed class SlotData : Data
{
    public enum Property : byte { slotName = 0, slotColor = 1, isAnimationFill = 2 }

    public readonly VO<string> slotName;
    public readonly VO<Color> slotColor;

    /// <summary>Set by a fill so that the picture view plays the reveal; the view clears it. Never stored.</summary>
    public readonly VO<bool> isAnimationFill;

    public SlotData()
    {
        slotName = new VO<string>(this, (byte)Property.slotName, "");
        slotColor = new VO<Color>(this, (byte)Property.slotColor, Color.White);
        isAnimationFill = new VO<bool>(this, (byte)Property.isAnimationFill, false);
    }

    /// <summary>Whether a colour is white, within the tolerance the stored floats allow.</summary>
    public static bool isWhite(Color color)
    {
        float dr = color.R - 1, dg = color.G - 1, db = color.B - 1, da = color.A - 1;
        return dr * dr + dg * dg + db * db + da * da < 9.9999994e-11f;
    }
}
