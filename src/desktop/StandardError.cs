using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>
/// The program's lines for the person who started it. Standard error may be a file on a full disk or closed; a line
/// that cannot be written is dropped, so that no report, on any thread, ends the game.
/// </summary>
internal static class StandardError
{
    /// <summary>Says <paramref name="line"/> after the program's name, on one line even when it holds a path with a line break.</summary>
    public static void Say(string line) => ReportLine.Write(static () => Console.Error, $"zunelo-colors: {line.ReplaceLineEndings(" ")}");
}
