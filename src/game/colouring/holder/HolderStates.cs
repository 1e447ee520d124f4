namespace ColorHolderS.StateS;

/// <summary>The cell is closed.</summary>
public sealed class None : ColorHolder.UIData.State
{
    public override Type getType() => Type.None;
}

/// <summary>A state that runs for a while: seconds elapsed and its length, 0.3 s; <c>time / duration</c> is how far.</summary>
public abstract class Timed : ColorHolder.UIData.State
{
    public enum Property : byte { time = 0, duration = 1 }

    public readonly VO<float> time;
    public readonly VO<float> duration;

    protected Timed()
    {
        time = new VO<float>(this, (byte)Property.time, 0);
        duration = new VO<float>(this, (byte)Property.duration, 0.3f);
    }
}

/// <summary>The cell grows into the opened picture.</summary>
public sealed class Opening : Timed
{
    public override Type getType() => Type.Opening;
}

/// <summary>The picture is open for colouring or looking at.</summary>
public sealed class Choose : ColorHolder.UIData.State
{
    public override Type getType() => Type.Choose;
}

/// <summary>The cell shrinks back.</summary>
public sealed class Closing : Timed
{
    public override Type getType() => Type.Closing;
}
