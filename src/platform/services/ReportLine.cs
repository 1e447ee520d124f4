namespace Zunelo.Platform;

/// <summary>
/// Writes a line of a report to a stream of the process that may be full, closed or gone, such as standard error
/// when it is a file on the same full disk as the saves. A line that cannot be written is dropped: a report is never
/// worth ending the program for, and it may be written from any thread.
/// </summary>
public static class ReportLine
{
    /// <summary>
    /// Writes <paramref name="line"/> to the writer that <paramref name="target"/> gives; the writer is asked for
    /// inside the guard, since opening the process's own stream can fail as a write does.
    /// </summary>
    public static void Write(Func<TextWriter> target, string line)
    {
        try
        {
            var writer = target();
            writer.WriteLine(line);
            writer.Flush();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nowhere is left to say it.
        }
    }
}
