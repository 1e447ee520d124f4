using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>
/// The log file in the data folder, bounded in size, appended to behind the game (see <see cref="LogFileWriter"/>).
/// Standard error gets only what a person starting the program must know (<see cref="Tell"/>); every line of the game
/// stays in the file.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long MaxBytes = 512 * 1024;
    private readonly LogFileWriter? writer;
    private int closed;

    public LogFile(FileStore files, bool writable)
    {
        if (writable)
            writer = new LogFileWriter(files.PathOf("log.txt"), MaxBytes);
    }

    /// <summary>Hands the line, stamped with the time now, to the log's writer; safe from any thread.</summary>
    public void Write(LogLevel level, string line) => writer?.Append($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");

    /// <summary>Tells the person who started the program something they must act on, and logs it as a warning.</summary>
    public void Tell(string line)
    {
        StandardError.Say(line);
        Write(LogLevel.Warning, line);
    }

    /// <summary>
    /// Logs the error that ends the program, with its stack, and closes the log so that the line is in the file before
    /// the process goes. Standard error hears of it from the runtime, which reports every error that nothing caught.
    /// </summary>
    public void Fatal(object error)
    {
        Write(LogLevel.Error, $"The game stopped on an error: {error}");
        Dispose();
    }

    /// <summary>Writes every line handed over, waiting a bounded time; says so on standard error when it cannot.</summary>
    public void Dispose()
    {
        // A crash on another thread may close the log while the main thread closes it too.
        if (writer is null || Interlocked.Exchange(ref closed, 1) == 1)
            return;
        writer.Dispose();
        if (!writer.Finished)
            StandardError.Say("the log file could not be finished; its last lines may be missing.");
    }
}
