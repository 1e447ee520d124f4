namespace Zunelo.Platform;

/// <summary>The store's writer: the queue of waiting writes, and the one thread or call that carries them out.</summary>
public partial class FileStore
{
    private enum WriteKind
    {
        Whole,
        OwnerOnly,
    }

    /// <summary>One write of one file.</summary>
    private sealed class Job(string relative, byte[] content, WriteKind kind)
    {
        public string Relative { get; } = relative;

        public byte[] Content { get; } = content;

        public WriteKind Kind { get; } = kind;

        /// <summary>Tried once: a failure is reported and the job dropped.</summary>
        public bool Once { get; init; }

        public Action<Exception?>? Done { get; set; }

        /// <summary>The flush during which the job last failed.</summary>
        public long FailedInFlush { get; set; } = -1;
    }

    /// <summary>What waits for one file: the job being carried out, and the one to follow it.</summary>
    private sealed class Slot
    {
        public Job? Writing { get; set; }

        public Job? Waiting { get; set; }

        /// <summary>Where <see cref="Waiting"/> stands in the queue, or null while it waits for its retry.</summary>
        public LinkedListNode<string>? InQueue { get; set; }

        /// <summary>Set while a delete waits for the write under way, which is then not tried again if it fails.</summary>
        public bool Deleting { get; set; }
    }

    /// <summary>How long a failed write waits before its next try, when nothing else comes to the writer first.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private readonly LinkedList<string> queue = new();
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);

    /// <summary>
    /// The files whose last write failed, with the tries that failed since the file was last saved or deleted, counted
    /// over all its writes: a file that keeps failing is warned about once, however often it is written meanwhile.
    /// </summary>
    private readonly Dictionary<string, int> failing = new(StringComparer.Ordinal);

    private Thread? worker;
    private bool pumping;
    private int writing;
    private long flushes;
    private bool toldDiskFull;

    /// <summary>
    /// Waits until every write queued so far, and every failed one tried again now, has been carried out, for at
    /// most <paramref name="limit"/>. True when nothing is left waiting; otherwise what is left is logged.
    /// </summary>
    public bool Flush(TimeSpan limit)
    {
        long flush;
        lock (gate)
        {
            flush = ++flushes;
            RequeueFailed();
        }
        Kick();
        lock (gate)
        {
            if (!WaitUntil(() => queue.Count == 0 && writing == 0 && failed.All(path => slots[path].Waiting!.FailedInFlush >= flush), limit))
            {
                Log?.Warning($"{queue.Count + writing} saves were still being written when the wait for them ended; they are lost if the game ends now.");
                return false;
            }
            if (failed.Count == 0)
                return true;
            Log?.Warning($"These files could not be saved: {string.Join(", ", failed.Select(path => slots[path].Waiting!.Relative).Order(StringComparer.Ordinal))}.");
            return false;
        }
    }

    /// <summary>
    /// Drops the file's waiting write and waits, at most <paramref name="limit"/>, for the one under way; false when
    /// that one is still being written.
    /// </summary>
    private bool Forget(string path, TimeSpan limit)
    {
        Job? dropped = null;
        bool done;
        lock (gate)
        {
            if (slots.TryGetValue(path, out var slot))
            {
                if (slot.Waiting is { } waiting)
                {
                    Unqueue(path, slot);
                    slot.Waiting = null;
                    dropped = waiting;
                }
                slot.Deleting = true;
                // Without a write under way the file's failures end here; a write under way ends them when it is done.
                if (slot.Writing is null)
                {
                    slots.Remove(path);
                    failing.Remove(path);
                }
            }
            done = WaitUntil(() => !slots.ContainsKey(path), limit);
        }
        dropped?.Done?.Invoke(new IOException($"{dropped.Relative} was deleted before it was written."));
        return done;
    }

    /// <summary>
    /// Waits, holding the gate, until the condition holds or the limit has passed on the store's clock; whether it
    /// holds. The clock's timer only wakes the wait: each time it wakes, the wait reads the clock for the time left.
    /// </summary>
    private bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        if (condition())
            return true;
        var start = clock.GetTimestamp();
        // Disposing a timer does not wait for a wake-up already under way, which may be waiting for the gate held here;
        // such a late wake-up only pulses the gate, and every wait on it checks its own condition again.
        using var wake = clock.CreateTimer(static store => ((FileStore)store!).Wake(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        while (!condition())
        {
            var left = limit - clock.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
                return false;
            wake.Change(left, Timeout.InfiniteTimeSpan);
            Monitor.Wait(gate);
        }
        return true;
    }

    private void Wake()
    {
        lock (gate)
            Monitor.PulseAll(gate);
    }

    /// <summary>What the latest job queued for a file leaves there: its waiting job, or the one being written, or null.</summary>
    private Job? Latest(string path)
    {
        lock (gate)
            return slots.TryGetValue(path, out var slot) ? slot.Waiting ?? slot.Writing : null;
    }

    /// <summary>The names of the files directly inside a folder that have a write waiting or under way.</summary>
    private List<string> WaitingIn(string folder)
    {
        lock (gate)
            return [.. slots.Keys.Where(path => Path.GetDirectoryName(path) == folder).Select(path => Path.GetFileName(path))];
    }

    private void Queue(string path, Job job)
    {
        lock (gate)
        {
            if (!slots.TryGetValue(path, out var slot))
                slots[path] = slot = new Slot();
            if (slot.Waiting is { } older)
            {
                // The newer job holds the file's newest state; whoever waited for the older one hears its outcome.
                job.Done = older.Done + job.Done;
                Unqueue(path, slot);
            }
            slot.Waiting = job;
            slot.Deleting = false;
            slot.InQueue = queue.AddLast(path);
            RequeueFailed();
        }
        Kick();
    }

    /// <summary>Takes a file's waiting job out of the queue or the failed set.</summary>
    private void Unqueue(string path, Slot slot)
    {
        if (slot.InQueue is { } node)
            queue.Remove(node);
        slot.InQueue = null;
        failed.Remove(path);
    }

    /// <summary>Puts the failed jobs back at the end of the queue.</summary>
    private void RequeueFailed()
    {
        foreach (var path in failed)
            slots[path].InQueue = queue.AddLast(path);
        failed.Clear();
    }

    /// <summary>Has the queue carried out: wakes the writer's thread, or carries it out here.</summary>
    private void Kick()
    {
        if (!WritesBehind)
        {
            Pump();
            return;
        }
        lock (gate)
        {
            if (worker is null)
            {
                worker = new Thread(WriteBehind) { IsBackground = true, Name = "saves" };
                worker.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    private void WriteBehind()
    {
        while (true)
        {
            Pump();
            lock (gate)
            {
                if (queue.Count > 0)
                    continue;
                // Woken by a new job, a flush or the pause after a failure: each is a chance to try the failed again.
                if (failed.Count > 0)
                    Monitor.Wait(gate, RetryDelay);
                else
                    Monitor.Wait(gate);
                RequeueFailed();
            }
        }
    }

    /// <summary>Carries out the queue in order until it is empty; one caller at a time, the others leave it to that one.</summary>
    private void Pump()
    {
        lock (gate)
        {
            if (pumping)
                return;
            pumping = true;
        }
        try
        {
            while (Next() is var (path, slot, job))
            {
                var error = Carry(path, job);
                int failedBefore;
                lock (gate)
                {
                    slot.Writing = null;
                    if (error is not null && !job.Once && slot.Waiting is null && !slot.Deleting)
                    {
                        slot.Waiting = job;
                        job.FailedInFlush = flushes;
                        failed.Add(path);
                    }
                    failing.Remove(path, out failedBefore);
                    // A write tried once, or of a file being deleted, is not tried again, so no later save ends its failures.
                    if (error is not null && !job.Once && !slot.Deleting)
                        failing[path] = failedBefore + 1;
                    if (slot.Waiting is null)
                        slots.Remove(path);
                }
                // A flush ends only once the job's outcome is told, so what its caller awaits has been posted.
                try
                {
                    Report(job, error, failedBefore);
                }
                finally
                {
                    lock (gate)
                    {
                        writing--;
                        Monitor.PulseAll(gate);
                    }
                }
            }
        }
        catch
        {
            lock (gate)
                pumping = false;
            throw;
        }
    }

    /// <summary>Takes the first job of the queue; with none left, ends the pumping in the same step.</summary>
    private (string Path, Slot Slot, Job Job)? Next()
    {
        lock (gate)
        {
            if (queue.First is not { } first)
            {
                pumping = false;
                Monitor.PulseAll(gate);
                return null;
            }
            queue.RemoveFirst();
            var slot = slots[first.Value];
            var job = slot.Waiting!;
            slot.Waiting = null;
            slot.InQueue = null;
            slot.Writing = job;
            writing++;
            return (first.Value, slot, job);
        }
    }

    private Exception? Carry(string path, Job job)
    {
        try
        {
            if (job.Kind == WriteKind.OwnerOnly)
                StoreOwnerOnly(path, job.Content);
            else
                StoreWhole(path, job.Content);
            return null;
        }
        // Whatever stops one write must not stop the writer: the file is left whole and the failure reported.
#pragma warning disable CA1031
        catch (Exception error)
#pragma warning restore CA1031
        {
            return error;
        }
    }

    /// <summary>Tells a job's outcome; <paramref name="failedBefore"/> is how many tries of its file had failed in a row before it.</summary>
    private void Report(Job job, Exception? error, int failedBefore)
    {
        if (error is null)
        {
            if (failedBefore > 0)
                Log?.Info($"{job.Relative} was saved after {failedBefore} failed tries.");
        }
        else
        {
            // One line when a file begins to fail; its retries and its newer writes fail quietly until it is saved.
            if (failedBefore == 0)
                Log?.Warning($"{job.Relative} could not be saved ({error.Message}){(job.Once ? "" : "; it is tried again")}.");
            if (IsDiskFull(error) && !toldDiskFull)
            {
                toldDiskFull = true;
                DiskFull?.Invoke();
            }
        }
        if (job.Once || error is null)
        {
            var done = job.Done;
            job.Done = null;
            done?.Invoke(error);
        }
    }

    /// <summary>Whether a failure is a full disk (or a user's quota used up), by the system's own error number.</summary>
    public static bool IsDiskFull(Exception error)
    {
        if (error is not IOException)
            return false;
        if (OperatingSystem.IsWindows())
            return (error.HResult & 0xFFFF) is 0x70 or 0x27;
        const int NoSpace = 28;
        var quota = OperatingSystem.IsMacOS() ? 69 : 122;
        return error.HResult == NoSpace || error.HResult == quota;
    }
}
