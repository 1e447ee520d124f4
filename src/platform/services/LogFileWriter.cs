using System.Text;

namespace Zunelo.Platform;

/// <summary>
/// Appends lines to a log file on a thread of its own, in the order they were handed over, so that no caller waits
/// on the disk. The file is bounded: past the limit, all but the newest half of the limit is dropped. Disposing writes every line handed
/// over before it, waiting a bounded time for a disk that is slow.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    /// <summary>How long disposing waits for the lines still waiting.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);

    private readonly object gate = new();
    private readonly Queue<string> waiting = new();
    private readonly string path;
    private readonly long maxBytes;
    private readonly Thread thread;
    private bool closing;
    private bool broken;
    private StreamWriter? writer;

    public LogFileWriter(string path, long maxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        thread = new Thread(Run) { IsBackground = true, Name = "log" };
        thread.Start();
    }

    /// <summary>Whether every line handed over was written, once disposed; false when the file could not be or the wait ended.</summary>
    public bool Finished { get; private set; }

    /// <summary>Hands one line (without its line end) to the writer and returns at once.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            if (closing || broken)
                return;
            waiting.Enqueue(line);
            Monitor.Pulse(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }
        var ended = thread.Join(CloseWait);
        lock (gate)
            Finished = ended && !broken;
    }

    private void Run()
    {
        var batch = new List<string>();
        while (true)
        {
            lock (gate)
            {
                while (waiting.Count == 0 && !closing)
                    Monitor.Wait(gate);
                batch.AddRange(waiting);
                waiting.Clear();
                if (batch.Count == 0)
                    break;
            }
            try
            {
                Write(batch);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written is given up; the game goes on without it.
                lock (gate)
                {
                    broken = true;
                    waiting.Clear();
                }
                break;
            }
            batch.Clear();
        }
        try
        {
            writer?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Closing writes what the writer still holds, which a full disk refuses too; the file is closed all the same.
            lock (gate)
                broken = true;
        }
    }

    private void Write(List<string> lines)
    {
        writer ??= Open();
        foreach (var line in lines)
            writer.WriteLine(line);
        writer.Flush();
        if (writer.BaseStream.Length > maxBytes)
        {
            writer.Dispose();
            writer = Open();
        }
    }

    private StreamWriter Open()
    {
        Trim();
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
    }

    /// <summary>Past the limit, keeps the newest half of the limit's worth of whole lines.</summary>
    private void Trim()
    {
        if (!File.Exists(path) || new FileInfo(path).Length <= maxBytes)
            return;
        var bytes = File.ReadAllBytes(path);
        // Another run on the same data folder may have trimmed it in between.
        if (bytes.Length <= maxBytes)
            return;
        var keep = bytes.AsSpan(bytes.Length - (int)(maxBytes / 2));
        var cut = keep.IndexOf((byte)'\n');
        File.WriteAllBytes(path, cut >= 0 ? keep[(cut + 1)..].ToArray() : keep.ToArray());
    }
}
