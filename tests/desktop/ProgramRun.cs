using System.Diagnostics;

namespace Zunelo.Tests.Desktop;

/// <summary>
/// Runs the built program as a person would start it, through a shell so that its standard error can be any file,
/// with its sound and display on SDL's dummy drivers; gives its status and what it wrote to standard error.
/// </summary>
internal static class ProgramRun
{
    /// <summary>The program built beside the tests, in the same configuration.</summary>
    public static string Dll
    {
        get
        {
            var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
            return Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(here))!, "Zunelo.Desktop", Path.GetFileName(here), "zunelo-colors.dll");
        }
    }

    /// <summary>
    /// Runs the program with <paramref name="args"/>; <paramref name="errorTo"/> is a shell redirection of standard
    /// error such as "2>/dev/full", or null to capture it. Once the file <paramref name="termOnce"/> exists, the
    /// program is sent SIGTERM, as a person ending it would.
    /// </summary>
    public static (int Status, string Error) Run(string[] args, string? errorTo = null, IDictionary<string, string>? environment = null,
        string? termOnce = null)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        // The shell gives way to the program, which keeps its process, so a signal to it reaches the program.
        start.ArgumentList.Add($"exec \"$0\" \"$@\" {errorTo ?? ""}");
        start.ArgumentList.Add(Host);
        start.ArgumentList.Add(Dll);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (termOnce != null)
        {
            while (!File.Exists(termOnce) && !process.HasExited)
                Thread.Sleep(20);
            using var kill = Process.Start("kill", ["-TERM", $"{process.Id}"]);
            kill.WaitForExit();
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end: {error.Result}");
        }
        return (process.ExitCode, error.Result);
    }

    /// <summary>The dotnet host that runs the tests runs the program too.</summary>
    private static string Host =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
}
