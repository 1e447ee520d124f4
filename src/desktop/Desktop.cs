using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Zunelo.Platform;
using static SDL.SDL3;

namespace Zunelo.Desktop;

/// <summary>Wires the engine to the window, the data folder, the network and the system, and runs the frame loop.</summary>
internal static unsafe class Desktop
{
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>How long the loop sleeps between frames when nothing moves; input wakes it at once.</summary>
    private const int IdleWaitMs = 100;

    /// <summary>
    /// Frames in a row that drew nothing and took no input, after which components that merely keep a frame hook
    /// (key routing, a list at rest, a retry timer) are stepped at the idle pace rather than sixty times a second.
    /// </summary>
    private const int QuietFramesBeforeIdle = 30;

    public static int Run(Options options)
    {
        var files = OpenDataFolder(options.DataFolder, out var writable);
        using var log = new LogFile(files, writable);
        using var window = new Window("Zunelo Colors", options.Width, options.Height);
        using var http = new HttpClientSender();
        var clock = Stopwatch.StartNew();
        var running = true;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            running = false;
        });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context =>
        {
            context.Cancel = true;
            running = false;
        });

        var engine = new Engine(new HostServices
        {
            WallClock = () => DateTime.UtcNow,
            LogSink = log.Write,
            Random = new Random(),
            Files = files,
            Background = work => ThreadPool.QueueUserWorkItem(_ => work()),
            LaunchAddress = Launch,
            Http = http,
            Content = GameContent.Locate(),
            Settings = options.Settings,
            SignIn = HttpSignIn.FromSettings(options.Settings),
            Wake = WakeLoop,
            NetworkReachable = MachineNetwork.Probe(options.Settings),
        });
        if (!writable)
            log.Tell($"the data folder {options.DataFolder} cannot be written; play goes on without saving.");
        using var audio = SdlAudio.Open(engine.Audio, log.Tell);
        var (pw, ph, density) = window.PixelSize;
        engine.Screen.Resize(pw, ph, density);
        GameEntry.Start(engine);

        using var timing = FrameTiming.FromEnvironment();
        if (timing.Enabled)
            engine.Scenes.ActiveSceneChanged += (_, next) => timing.Scene(next.Name);
        var input = new EventPump(window, engine);
        var drawn = -1L;
        var quiet = 0;
        var last = clock.Elapsed.TotalSeconds;
        while (running && !input.QuitRequested)
        {
            input.Pump(wait: 0);
            var now = clock.Elapsed.TotalSeconds;
            engine.Frame(now - last);
            last = now;
            var draws = drawn != RenderState.Version;
            var drawFrom = clock.Elapsed.TotalSeconds;
            if (draws)
            {
                drawn = RenderState.Version;
                window.Present(canvas => engine.Renderer.Render(engine, canvas));
            }
            if (timing.Enabled)
            {
                var end = clock.Elapsed.TotalSeconds;
                timing.Pass((end - now) * 1000, (end - drawFrom) * 1000, input.Presses, input.Releases, draws, window.Checksum, window.Split);
                input.Presses = input.Releases = 0;
            }
            quiet = draws || input.Taken > 0 ? 0 : quiet + 1;
            if (quiet == QuietFramesBeforeIdle)
                MemoryTrim.AtRest(clock.Elapsed.TotalSeconds);
            input.Taken = 0;
            var busy = engine.HasPendingWork || drawn != RenderState.Version || engine.HasTimedWork
                || (engine.HasFrameHooks && quiet < QuietFramesBeforeIdle);
            var spare = FrameSeconds - (clock.Elapsed.TotalSeconds - now);
            input.Pump(wait: busy ? Math.Max(0, (int)(spare * 1000)) : IdleWaitMs);
        }
        engine.Quit();
        return 0;
    }

    /// <summary>Ends the loop's wait for events, so that an answer posted from another thread is taken at once.</summary>
    private static void WakeLoop()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private static FileStore OpenDataFolder(string folder, out bool writable)
    {
        writable = true;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The engine's log says so once it runs.
            writable = false;
        }
        return new FileStore(folder);
    }

    /// <summary>Opens a checked address with the desktop's own handler; the address is one argument, no shell is involved.</summary>
    private static void Launch(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
    }
}
