using System.Diagnostics;
using System.Globalization;

namespace Zunelo.Bench;

/// <summary>Where the published game is, which display it runs on, which cores it is pinned to, and where results go.</summary>
internal sealed record Setup(string Program, string Display, string? Cpus, string Output);

/// <summary>
/// Publishes the game in Release as the README does (the Linux folder is one natively compiled program), runs it
/// under Xvfb without a GPU, plays it through the real window with X input, and prints each figure against its limit. Usage: <c>bash tools/bench/run [--cpus 2-3] [--quick]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? cpus = null;
        var quick = false;
        var display = ":94";
        var starts = 5;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--cpus":
                    cpus = args[++i];
                    break;
                case "--display":
                    display = args[++i];
                    break;
                case "--only":
                    only = args[++i];
                    break;
                case "--quick":
                    quick = true;
                    starts = 3;
                    break;
                default:
                    Console.Error.WriteLine($"bench: unknown option {args[i]} (options: --cpus LIST, --display :N, --quick, --only start|play|silent|visit|switch|disk)");
                    return 2;
            }
        }
        var root = RepoRoot();
        var output = Path.Combine(root, "artifacts", "bench");
        Directory.CreateDirectory(output);
        var program = Publish(root, Path.Combine(output, "app"));
        using var xvfb = StartXvfb(display);
        var setup = new Setup(program, display, cpus, output);
        var report = new Report(setup, quick);
        try
        {
            Scenarios.Run(setup, report, quick, starts, only);
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            Console.Error.WriteLine($"bench: {error.Message}");
            report.Print();
            return 1;
        }
        report.Print();
        return report.AllMet ? 0 : 3;
    }

    private static string RepoRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "ZuneloColors.slnx")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("run the benchmark from inside the repository");
    }

    private static string Publish(string root, string folder)
    {
        Console.WriteLine("publishing the game: Release, self-contained linux-x64 ...");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "desktop"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet", "-nologo" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"publishing failed:\n{text}");
        return Path.Combine(folder, "zunelo-colors");
    }

    private static Xvfb StartXvfb(string display)
    {
        var lockFile = $"/tmp/.X{display.TrimStart(':')}-lock";
        if (File.Exists(lockFile) && int.TryParse(File.ReadAllText(lockFile).Trim(), out var owner) && !Directory.Exists($"/proc/{owner}"))
        {
            // Left behind by a display that was killed; the X server itself would refuse to start over it.
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{display.TrimStart(':')}");
        }
        if (File.Exists(lockFile))
            throw new InvalidOperationException($"display {display} is taken; pick another with --display");
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { display, "-screen", "0", "1920x1200x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        var xvfb = Process.Start(start)!;
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        for (var i = 0; i < 100 && !File.Exists(lockFile); i++)
            Thread.Sleep(50);
        Thread.Sleep(300);
        return new Xvfb(xvfb);
    }

    /// <summary>Ends the virtual display with the benchmark.</summary>
    private sealed class Xvfb(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited)
            {
                // SIGTERM lets the server remove its lock file.
                _ = GameRun.Signal(process.Id, 15);
                if (!process.WaitForExit(3000))
                    process.Kill();
            }
            process.Dispose();
        }
    }

    internal static string F(double value, string format = "0.0") => value.ToString(format, CultureInfo.InvariantCulture);
}
