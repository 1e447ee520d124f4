namespace ColorHolderS.StateS;

/// <summary>The cell is closed.</summary>
public sealed class None : ColorHolder.UIData.State
{
    public override Type getType() => Type.None;
}

/// <summary>The cell grows into the opened picture; <c>time / duration</c> is how far.</summary>
public sealed class Opening : ColorHolder.UIData.State
{
    public enum Property : byte { time = 0, duration = 1 }

    public readonly VO<float> time;
    public readonly VO<float> duration;

    public Opening()
    {
        time = new VO<float>(this, (byte)Property.time, 0);
        duration = new VO<float>(this, (byte)Property.duration, 0.3f);
    }

    public override Type getType() => Type.Opening;
}

/// <summary>The picture is open for colouring or looking at.</summary>
public sealed class Choose : ColorHolder.UIData.State
{
    public override Type getType() => Type.Choose;
}

/// <summary>The cell shrinks back; <c>time / duration</c> is how far.</summary>
public sealed class Closing : ColorHolder.UIData.State
{
    public enum Property : byte { time = 0, duration = 1 }

    public readonly VO<float> time;
    public readonly VO<float> duration;

    public Closing()
    {
        time = new VO<float>(this, (byte)Property.time, 0);
        duration = new VO<float>(this, (byte)Property.duration, 0.3f);
    }

    public override Type getType() => Type.Closing;
}
