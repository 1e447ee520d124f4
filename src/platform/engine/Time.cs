namespace Zunelo.Platform;

/// <summary>The frame clock: scaled and unscaled time, the frame delta and the wall clock the host provides.</summary>
public sealed class Time
{
    /// <summary>The longest frame the game is told of; a stall beyond it is cut short.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>The shortest frame; a delta of 0 would stall timed states that wait for time to pass.</summary>
    public const float MinDelta = 0.001f;

    public const float FixedDeltaTime = 0.02f;

    private readonly Func<DateTime> wallClock;

    internal Time(Func<DateTime> wallClock) => this.wallClock = wallClock;

    /// <summary>0 pauses the game's timed work; 1 runs it normally.</summary>
    public float TimeScale { get; set; } = 1;

    public float DeltaTime { get; private set; } = MinDelta;

    public float UnscaledDeltaTime { get; private set; } = MinDelta;

    /// <summary>Scaled seconds since start.</summary>
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The wall clock in UTC, from the host (a test steps it).</summary>
    public DateTime UtcNow => wallClock();

    internal void Advance(double realSeconds)
    {
        UnscaledDeltaTime = (float)Math.Clamp(realSeconds, MinDelta, MaxDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Now += DeltaTime;
        UnscaledNow += UnscaledDeltaTime;
        FrameCount++;
    }
}
