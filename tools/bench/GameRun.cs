using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zunelo.Bench;

/// <summary>
/// One loop pass from the timing file; a drawn one also has the time of painting (recording, with bands), rastering
/// and showing, and every pass the collections of each generation so far (NaN and -1 from an older program).
/// </summary>
internal readonly record struct Pass(long Index, double End, double WorkMs, bool Drawn, int Presses, int Releases, string Hash, double DrawMs,
    double PaintMs = double.NaN, double RasterMs = double.NaN, double ShowMs = double.NaN, int Gen0 = -1, int Gen1 = -1, int Gen2 = -1);

internal readonly record struct HeapReport(long Heap, long WorkingSet, long Committed, long ImageCache, long FontCache);

/// <summary>The published game running in a window on the virtual display, driven by X input and read through its timing file.</summary>
internal sealed partial class GameRun : IDisposable
{
    private readonly Process process;
    private readonly string timingPath;
    private readonly string display;
    private long offset;
    private string partial = "";

    public List<Pass> Passes { get; } = [];

    /// <summary>When the benchmark itself was reading the window's pixels: the X server serves that first, so a frame
    /// shown meanwhile waits for it, which says nothing of the game.</summary>
    public List<(double From, double To)> ScreenReads { get; } = [];

    /// <summary>True when the pass was under way while the benchmark read the screen.</summary>
    public bool OverlapsScreenRead(Pass pass) => ScreenReads.Exists(r => pass.End - pass.WorkMs <= r.To && pass.End >= r.From);

    public List<(double At, string Name)> Scenes { get; } = [];

    public double SpawnedAt { get; }

    public double? FirstFrameAt { get; private set; }

    /// <summary>The game's answers to a heap request: live managed bytes, resident bytes, bytes the collector holds, Skia's caches.</summary>
    public List<HeapReport> Heaps { get; } = [];

    public int Width { get; }

    public int Height { get; }

    public string Window { get; private set; } = "";

    public static double Now => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public GameRun(Setup setup, int width, int height, bool audio, string tag)
    {
        Width = width;
        Height = height;
        display = setup.Display;
        var data = DataFolder = Path.Combine(Path.GetTempPath(), $"bench-data-{tag}-{Environment.ProcessId}");
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        timingPath = Path.Combine(setup.Output, $"timing-{tag}.txt");
        File.Delete(timingPath);
        var start = new ProcessStartInfo(setup.Cpus is null ? setup.Program : "taskset")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (setup.Cpus is not null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(setup.Cpus);
            start.ArgumentList.Add(setup.Program);
        }
        foreach (var a in new[] { "--data-dir", data, "--size", $"{width}x{height}" })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["ZUNELO_TIMING"] = timingPath;
        // The dummy driver consumes sound in real time, as a sound card does; an unknown driver leaves the game without one.
        start.Environment["SDL_AUDIO_DRIVER"] = audio ? "dummy" : "none";
        start.Environment.Remove("WAYLAND_DISPLAY");
        SpawnedAt = Now;
        process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>The game's data folder, fresh for this run.</summary>
    public string DataFolder { get; }

    /// <summary>Reads what the game has written since the last look.</summary>
    public void Poll()
    {
        if (!File.Exists(timingPath))
            return;
        using var stream = new FileStream(timingPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(offset, SeekOrigin.Begin);
        // Only what was read moves the offset on: the file may grow while it is read.
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        offset += bytes.Length;
        var text = partial + System.Text.Encoding.ASCII.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        var lines = text.Split('\n');
        partial = lines[^1];
        foreach (var line in lines[..^1])
            Parse(line);
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static double Opt(string[] f, int i) => i < f.Length && f[i] != "-" ? D(f[i]) : double.NaN;

    private static int Count(string[] f, int i) => i < f.Length ? int.Parse(f[i], CultureInfo.InvariantCulture) : -1;

    private void Parse(string line)
    {
        var f = line.Split(' ');
        switch (f[0])
        {
            case "f":
                Passes.Add(new Pass(long.Parse(f[1], CultureInfo.InvariantCulture), D(f[2]), D(f[3]), f[4] == "1",
                    int.Parse(f[5], CultureInfo.InvariantCulture), int.Parse(f[6], CultureInfo.InvariantCulture), f[7], Opt(f, 8),
                    Opt(f, 9), Opt(f, 10), Opt(f, 11), Count(f, 12), Count(f, 13), Count(f, 14)));
                break;
            case "first-frame":
                FirstFrameAt = D(f[1]);
                break;
            case "scene":
                Scenes.Add((D(f[1]), string.Join(' ', f[2..])));
                break;
            case "heap":
                var n = f[1..].Select(v => long.Parse(v, CultureInfo.InvariantCulture)).Concat([0L, 0L, 0L]).ToArray();
                Heaps.Add(new HeapReport(n[0], n[1], n[2], n[3], n[4]));
                break;
        }
    }

    /// <summary>Waits until <paramref name="done"/> holds, reading the timing file as it grows.</summary>
    public void WaitUntil(Func<bool> done, double seconds, string what)
    {
        var until = Now + seconds * 1000;
        while (true)
        {
            Poll();
            if (done())
                return;
            if (process.HasExited)
                throw new InvalidOperationException($"the game ended while waiting for {what}");
            if (Now > until)
                throw new TimeoutException($"no {what} within {seconds} s");
            Thread.Sleep(5);
        }
    }

    public void WaitForScene(string name, double seconds = 15)
    {
        var seen = Scenes.Count(s => s.Name == name);
        WaitUntil(() => Scenes.Count(s => s.Name == name) > seen, seconds, $"scene {name}");
    }

    /// <summary>Waits until the game has drawn nothing for <paramref name="quietMs"/>, or gives up after <paramref name="seconds"/>.</summary>
    public void Settle(double quietMs = 500, double seconds = 6)
    {
        var until = Now + seconds * 1000;
        while (Now < until)
        {
            Poll();
            var lastDrawn = Passes.LastOrDefault(p => p.Drawn).End;
            if (Now - lastDrawn > quietMs)
                return;
            Thread.Sleep(20);
        }
    }

    public void FindWindow()
    {
        WaitUntil(() =>
        {
            Window = Run("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Zunelo Colors").Split('\n')[0].Trim();
            return Window.Length > 0;
        }, 10, "window");
    }

    public static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Presses, holds as a small finger does, and releases at a spot given as fractions of the window.</summary>
    public double Tap(double fx, double fy) => TapAt((int)(fx * Width), (int)(fy * Height));

    public double TapAt(int x, int y)
    {
        var at = Now;
        Xdo("mousemove", "--window", Window, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.06", "mouseup", "1");
        return at;
    }

    /// <summary>Drags as a finger swipes: down, moves in small steps about 16 ms apart, up.</summary>
    public void Swipe(double fx0, double fy0, double fx1, double fy1, int steps = 16)
    {
        var args = new List<string> { "mousemove", "--window", Window, $"{(int)(fx0 * Width)}", $"{(int)(fy0 * Height)}", "mousedown", "1" };
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (double)steps;
            args.AddRange(["sleep", "0.016", "mousemove", "--window", Window,
                $"{(int)((fx0 + (fx1 - fx0) * t) * Width)}", $"{(int)((fy0 + (fy1 - fy0) * t) * Height)}"]);
        }
        args.AddRange(["mouseup", "1"]);
        Xdo([.. args]);
    }

    public void Key(string key) => Xdo("key", "--window", Window, key);

    private void Xdo(params string[] args) => Run("xdotool", args);

    private string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>The window's pixels, through ImageMagick's import as raw RGB.</summary>
    public Shot Screenshot(string? savePath = null)
    {
        var from = Now;
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-window", Window, "-depth", "8", "rgb:-" })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        using var bytes = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(bytes);
        p.WaitForExit();
        var shot = new Shot(Width, Height, bytes.ToArray());
        if (savePath != null)
            Run("import", "-window", Window, savePath);
        ScreenReads.Add((from, Now));
        return shot;
    }

    /// <summary>CPU seconds used by the game so far, by all its threads, ended ones included (in clock ticks of 10 ms).</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        // The command name may hold spaces; the fields after it are fixed: utime and stime are the 12th and 13th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>Share of one core used over <paramref name="seconds"/>, in percent.</summary>
    public double IdleCpu(double seconds)
    {
        var cpu0 = CpuSeconds();
        var t0 = Now;
        Wait(seconds);
        return (CpuSeconds() - cpu0) / ((Now - t0) / 1000) * 100;
    }

    public long ResidentBytes()
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    /// <summary>Asks the game for its managed heap after a full collection.</summary>
    public HeapReport ManagedHeap()
    {
        var seen = Heaps.Count;
        _ = Signal(process.Id, 10);
        WaitUntil(() => Heaps.Count > seen, 10, "heap report");
        return Heaps[^1];
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    internal static partial int Signal(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            _ = Signal(process.Id, 15);
            if (!process.WaitForExit(5000))
                process.Kill();
        }
        process.Dispose();
    }
}
