using System.Text;
using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>
/// The log file in the data folder, bounded in size: past the limit the older half is dropped. Standard error gets
/// only what a person starting the program must know (<see cref="Tell"/>); every line of the game stays in the file.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long MaxBytes = 512 * 1024;
    private readonly object gate = new();
    private readonly string? path;
    private StreamWriter? writer;

    public LogFile(FileStore files, bool writable)
    {
        if (!writable)
            return;
        path = files.PathOf("log.txt");
        try
        {
            Trim();
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (writer == null)
                return;
            try
            {
                writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");
                if (writer.BaseStream.Length > MaxBytes)
                {
                    writer.Dispose();
                    Trim();
                    writer = new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                writer = null;
            }
        }
    }

    /// <summary>Tells the person who started the program something they must act on, and logs it as a warning.</summary>
    public void Tell(string line)
    {
        Console.Error.WriteLine($"zunelo-colors: {line}");
        Write(LogLevel.Warning, line);
    }

    public void Dispose()
    {
        lock (gate)
            writer?.Dispose();
    }

    private void Trim()
    {
        if (path == null || !File.Exists(path) || new FileInfo(path).Length <= MaxBytes)
            return;
        var text = File.ReadAllText(path);
        var keep = text[(text.Length / 2)..];
        var cut = keep.IndexOf('\n');
        File.WriteAllText(path, cut >= 0 ? keep[(cut + 1)..] : keep);
    }
}
