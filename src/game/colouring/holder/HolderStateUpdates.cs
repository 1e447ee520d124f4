namespace ColorHolderS.StateS;

/// <summary>A closed cell has nothing to drive.</summary>
public sealed class NoneUpdate : UpdateBehavior<None>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(None model) { }
}

/// <summary>An open cell has nothing to drive; the opened-picture views do the work.</summary>
public sealed class ChooseUpdate : UpdateBehavior<Choose>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(Choose model) { }
}

/// <summary>
/// Counts the opening each frame, but only while the cell is nearly centred (scale within 0.1 of 1), and opens the
/// cell in the frame after the last increment, since the end is tested before the time grows.
/// </summary>
public sealed class OpeningUpdate : UpdateBehavior<Opening>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on.Redraw(m => m.time, m => m.duration);

    protected override void evaluate(Opening model) { }

    protected override void Update()
    {
        base.Update();
        if (data is not { } opening)
            return;
        var holder = opening.findDataInParent<ColorHolder.UIData>();
        if (opening.time.v >= opening.duration.v)
        {
            holder?.state.v = holder.state.newOrOld<Choose>();
            return;
        }
        if (holder is not null && MathF.Abs(holder.scale.v - 1) > 0.1f)
            return;
        opening.time.v += Engine.Current.Time.DeltaTime;
    }
}

/// <summary>Counts the closing each frame and closes the cell once the time is up; the cell's scale does not matter.</summary>
public sealed class ClosingUpdate : UpdateBehavior<Closing>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on.Redraw(m => m.time, m => m.duration);

    protected override void evaluate(Closing model) { }

    protected override void Update()
    {
        base.Update();
        if (data is not { } closing)
            return;
        if (closing.time.v < closing.duration.v)
        {
            closing.time.v += Engine.Current.Time.DeltaTime;
            return;
        }
        if (closing.findDataInParent<ColorHolder.UIData>() is { } holder)
            holder.state.v = holder.state.newOrOld<None>();
    }
}
