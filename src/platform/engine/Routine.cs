namespace Zunelo.Platform;

/// <summary>A resumable routine: an iterator stepped once per frame that can wait, pause and resume.</summary>
public sealed class Routine
{
    private readonly IEnumerator<object?> body;
    private object? waiting;
    private double waitUntil;

    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        this.body = body;
    }

    public Component Owner { get; }

    /// <summary>The frame in which the routine was started; its second step waits for the next frame's pass.</summary>
    internal long StartFrame { get; init; }

    public bool IsDone { get; private set; }

    public bool IsPaused { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => IsDone = true;

    /// <summary>Runs one step unless paused or still waiting; returns false once finished.</summary>
    internal bool Step(Time time)
    {
        if (IsDone || Owner.IsGone)
        {
            IsDone = true;
            return false;
        }
        if (IsPaused)
            return true;
        switch (waiting)
        {
            case Wait.Seconds when time.Now < waitUntil:
            case Wait.RealSeconds when time.UnscaledNow < waitUntil:
            case Wait.Until until when !until.Condition():
                return true;
        }
        try
        {
            if (!body.MoveNext())
            {
                IsDone = true;
                return false;
            }
        }
        catch (Exception error)
        {
            IsDone = true;
            Engine.Current.ReportHookFailure(Owner, error);
            return false;
        }
        waiting = body.Current;
        waitUntil = waiting switch
        {
            Wait.Seconds s => time.Now + s.Duration,
            Wait.RealSeconds s => time.UnscaledNow + s.Duration,
            _ => 0,
        };
        return !IsDone;
    }
}

/// <summary>What a routine may yield: null waits one frame.</summary>
public static class Wait
{
    public static object ForSeconds(float seconds) => new Seconds(seconds);

    public static object ForRealSeconds(float seconds) => new RealSeconds(seconds);

    public static object UntilTrue(Func<bool> condition) => new Until(condition);

    internal sealed record Seconds(float Duration);

    internal sealed record RealSeconds(float Duration);

    internal sealed record Until(Func<bool> Condition);
}

/// <summary>Steps every running routine once per frame, in the order they were started; one started in this frame waits for the next.</summary>
public sealed class Routines
{
    private readonly List<Routine> running = [];
    private readonly Time time;

    internal Routines(Time time) => this.time = time;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body) { StartFrame = time.FrameCount };
        // The first step runs inside the call that starts the routine; the next one in the routine pass of the
        // following frame, so that waiting one frame means one frame even when it starts before this frame's pass.
        if (routine.Step(time))
            running.Add(routine);
        return routine;
    }

    internal void StepAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            if (running[i].StartFrame != time.FrameCount)
                running[i].Step(time);
        }
        running.RemoveAll(r => r.IsDone);
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner)
                routine.Stop();
    }
}
