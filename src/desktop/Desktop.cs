using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Zunelo.Platform;
using static SDL.SDL3;

namespace Zunelo.Desktop;

/// <summary>Wires the engine to the window, the data folder, the network and the system, then runs the window's loop until a quit.</summary>
internal static unsafe class Desktop
{
    public static int Run(Options options)
    {
        var content = LocateContent();
        var files = OpenDataFolder(options.DataFolder, out var writable);
        using var log = new LogFile(files, writable);
        // An error that nothing catches ends the process from whichever thread it is on; the log keeps it for a parent.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Fatal(e.ExceptionObject);
        using var window = new Window("Zunelo Colors", options.Width, options.Height);
        using var http = new HttpClientSender();
        files.DiskFull += () => log.Tell($"the disk of the data folder {options.DataFolder} is full; the game saves again once there is room.");
        var running = true;
        // A signal to end ends the loop, so the run closes as a closed window does and waits for its saves.
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            running = false;
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);

        var engine = new Engine(new HostServices
        {
            WallClock = () => DateTime.UtcNow,
            LogSink = log.Write,
            Random = new Random(),
            Files = files,
            Background = work => ThreadPool.QueueUserWorkItem(_ => work()),
            LaunchAddress = Launch,
            Http = http,
            Content = content,
            Settings = options.Settings,
            Wake = WakeLoop,
            NetworkReachable = MachineNetwork.Probe(options.Settings),
        });
        if (!writable)
            log.Tell($"the data folder {options.DataFolder} cannot be written; play goes on without saving.");
        using var audio = SdlAudio.Open(engine.Audio, log.Tell);
        var (pw, ph, density) = window.PixelSize;
        engine.Screen.Resize(pw, ph, density);
        SignInServices.Give(engine, HttpSignIn.FromSettings(options.Settings));
        GameEntry.Start(engine);

        using var timing = FrameTiming.FromEnvironment();
        if (timing.Enabled)
            engine.Scenes.ActiveSceneChanged += (_, next) => timing.Scene(next.Name);
        try
        {
            WindowLoop.Run(engine, window, timing, () => running);
            engine.Quit();
        }
        catch
        {
            // A run that ends by an error still writes what it had handed over; a run that quits has waited for it.
            files.Flush(FileStore.ExitWait);
            throw;
        }
        return 0;
    }

    /// <summary>
    /// The shipped content; without it, or with its topic list or font damaged, the program stops before it opens a
    /// window, saying where it looked or what is wrong with which file.
    /// </summary>
    private static ContentStore LocateContent()
    {
        ContentStore content;
        try
        {
            content = GameContent.Locate();
        }
        catch (DirectoryNotFoundException)
        {
            throw new StartupException($"the game's content folder (content/{TopicList.FileName}) was not found beside the program in " +
                $"{Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)} or above it, nor above {Directory.GetCurrentDirectory()}.");
        }
        if (GameContent.Problem(content) is { } problem)
            throw new StartupException(problem);
        return content;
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
        // Saves are written behind, on the store's own thread, so that no frame waits on the disk.
        return new FileStore(folder, writeBehind: true);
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
