/*
 * Parses the command line and runs the game, turning the outcome into an exit code. A command line
 * that can't be parsed gives 2, a StartupException from resolving options or starting up gives 1,
 * and otherwise the code comes from Desktop.Run or from the help or version action.
 */
using System.CommandLine;
using System.Reflection;

namespace Zunelo.Desktop;

/// <summary>The desktop program: reads its options, opens the window and runs the game until it is closed.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Where the game keeps progress, preferences and its log." };
        var settings = new Option<string?>("--settings") { Description = "A JSON file of build settings that override the shipped ones." };
        var size = new Option<string?>("--size") { Description = "The window's size in points, such as 1280x720." };
        var root = new RootCommand("Zunelo Colors, a colouring game for young children.") { dataDir, settings, size };
        var parsed = root.Parse(args);
        // Checked before any option is used; only the first error is told, to keep it to one line.
        if (parsed.Errors.Count > 0)
        {
            StandardError.Say($"{parsed.Errors[0].Message} (try --help)");
            return 2;
        }
        if (parsed.Action is not null && parsed.GetValue(dataDir) is null && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
            return parsed.Invoke();

        // Only start-up problems are caught. Other errors pass through, so that the handler set in
        // Desktop.Run can log them with their stack.
        try
        {
            var options = Options.Resolve(parsed.GetValue(dataDir), parsed.GetValue(settings), parsed.GetValue(size));
            return Desktop.Run(options);
        }
        catch (StartupException error)
        {
            StandardError.Say(error.Message);
            return 1;
        }
    }

    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
}

/// <summary>A start-up problem told to the user in one line, without a stack trace.</summary>
public sealed class StartupException(string message) : Exception(message);
