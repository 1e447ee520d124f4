using System.Collections.Concurrent;

namespace Zunelo.Tests.Platform;

/// <summary>
/// A clock that moves only when the test moves it, with one-shot timers that behave as the system's do: a timer that
/// comes due fires on a thread of its own, disposing it does not wait for a wake-up under way, and disposing it
/// asynchronously completes once that wake-up has returned. A wake-up that <see cref="Advance"/> holds back fires at the
/// owner's next look at the clock or the timer instead, and that look goes on only once the wake-up has begun: a
/// wake-up firing just as the owner's wait ends.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    /// <summary>How long the clock waits for a wake-up's thread to begin; only a broken machine waits that long.</summary>
    private static readonly TimeSpan Reach = TimeSpan.FromSeconds(30);

    private readonly object gate = new();
    private readonly List<Timer> armed = [];
    private readonly List<Timer> held = [];
    private long now;

    /// <summary>Set each time a timer is given a due time.</summary>
    public ManualResetEventSlim Armed { get; } = new();

    /// <summary>The threads of every wake-up fired so far.</summary>
    public ConcurrentQueue<Thread> WakeUps { get; } = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        FireHeld();
        lock (gate)
            return now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (period != Timeout.InfiniteTimeSpan)
            throw new NotSupportedException("Only one-shot timers are stepped.");
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on; the timers that come due fire now, or, when <paramref name="hold"/>, at their owner's next look.</summary>
    public void Advance(TimeSpan by, bool hold = false)
    {
        List<Timer> due;
        lock (gate)
        {
            now += by.Ticks;
            due = [.. armed.Where(timer => timer.Due <= now)];
            armed.RemoveAll(due.Contains);
            if (hold)
            {
                held.AddRange(due);
                return;
            }
        }
        foreach (var timer in due)
            Fire(timer);
    }

    private void FireHeld()
    {
        List<Timer> due;
        lock (gate)
        {
            due = [.. held];
            held.Clear();
        }
        foreach (var timer in due)
            Fire(timer);
    }

    private void Fire(Timer timer)
    {
        using var begun = new ManualResetEventSlim();
        var done = timer.Begin();
        var thread = new Thread(() =>
        {
            begun.Set();
            try
            {
                timer.Callback(timer.State);
            }
            finally
            {
                done.SetResult();
            }
        })
        { IsBackground = true, Name = "wake-up" };
        WakeUps.Enqueue(thread);
        thread.Start();
        if (!begun.Wait(Reach))
            throw new TimeoutException("A wake-up's thread never began.");
    }

    private sealed class Timer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        private readonly List<Task> running = [];
        private bool disposed;

        public TimerCallback Callback { get; } = callback;

        public object? State { get; } = state;

        /// <summary>When the timer comes due, in the clock's ticks.</summary>
        public long Due { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock.FireHeld();
            lock (clock.gate)
            {
                if (disposed)
                    return false;
                clock.armed.Remove(this);
                clock.held.Remove(this);
                Due = dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : clock.now + dueTime.Ticks;
                if (Due != long.MaxValue)
                    clock.armed.Add(this);
            }
            if (Due != long.MaxValue)
                clock.Armed.Set();
            return true;
        }

        /// <summary>Counts a wake-up under way; the source completes when it has returned.</summary>
        public TaskCompletionSource Begin()
        {
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (running)
                running.Add(done.Task);
            return done;
        }

        public void Dispose()
        {
            // A wake-up held back was already on its way when the owner let go of the timer.
            clock.FireHeld();
            lock (clock.gate)
            {
                disposed = true;
                clock.armed.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            lock (running)
                return new ValueTask(Task.WhenAll(running));
        }
    }
}
