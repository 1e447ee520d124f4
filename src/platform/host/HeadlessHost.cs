using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>
/// Runs the engine without a window, on a clock the caller steps: input goes through real hit-testing,
/// frames render to a bitmap to probe, opened addresses and log lines are recorded.
/// Background work runs at once and answers in the next frame, and saves are written inside the call that makes them
/// (a store that writes behind may be handed in instead), so runs are repeatable.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Exception> failures = [];
    private DateTime clock;
    private SKBitmap? frame;
    private long renderedVersion = -1;
    private bool networkReachable;

    public HeadlessHost(string dataFolder, HeadlessOptions options)
    {
        clock = options.Start;
        networkReachable = options.NetworkReachable;
        Files = options.Files ?? new FileStore(dataFolder);
        Engine = new Engine(new HostServices
        {
            WallClock = () => clock,
            LogSink = (level, line) => { lock (LogLines) LogLines.Add((level, line)); },
            Random = new Random(options.Seed),
            Files = Files,
            Background = options.Background ?? (work => work()),
            LaunchAddress = OpenedAddresses.Add,
            Http = options.Http,
            Content = options.Content,
            Settings = options.Settings,
            NetworkReachable = () => networkReachable,
        });
        Engine.Screen.Resize(options.Width, options.Height);
        Engine.Audio.Log = Sounds;
        Engine.HookFailed += (where, error) => failures.Add(new InvalidOperationException($"A hook failed in {where}.", error));
    }

    public Engine Engine { get; }

    public FileStore Files { get; }

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Every sound that started, with its time and volume.</summary>
    public SoundLog Sounds { get; } = new();

    public List<(LogLevel Level, string Line)> LogLines { get; } = [];

    /// <summary>When true (the default), a hook that throws fails the step that ran it.</summary>
    public bool FailOnHookException { get; set; } = true;

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>What the machine says of the network; a change is heard at once, as a host told of it would.</summary>
    public bool NetworkReachable
    {
        get => networkReachable;
        set
        {
            networkReachable = value;
            Engine.MakeCurrent();
            Engine.Network.Refresh();
        }
    }

    /// <summary>Runs frames, stepping the clock by the frame time each.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.MakeCurrent();
            clock = clock.AddSeconds(FrameSeconds);
            Engine.Frame(FrameSeconds);
            if (FailOnHookException && failures.Count > 0)
            {
                var all = new AggregateException(failures);
                failures.Clear();
                throw all;
            }
        }
        return this;
    }

    /// <summary>Runs frames until the given game time has passed.</summary>
    public HeadlessHost Wait(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds)));

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public HeadlessHost StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return this;
            Step();
        }
        throw new TimeoutException($"Still waiting after {maxFrames} frames{(what == null ? "" : $" for {what}")}.");
    }

    public void Resize(int width, int height)
    {
        Engine.MakeCurrent();
        Engine.Screen.Resize(width, height);
    }

    public HeadlessHost Press(Vector2 pixel, int id = 0) => Queue(new PointerInput(PointerInputKind.Down, id, pixel));

    public HeadlessHost MoveTo(Vector2 pixel, int id = 0) => Queue(new PointerInput(PointerInputKind.Move, id, pixel));

    public HeadlessHost Release(Vector2 pixel, int id = 0) => Queue(new PointerInput(PointerInputKind.Up, id, pixel));

    /// <summary>A press and release at one spot, one frame apart, as a finger's tap.</summary>
    public HeadlessHost Tap(Vector2 pixel) => Press(pixel).Step().Release(pixel).Step();

    /// <summary>Taps the middle of an object's rect.</summary>
    public HeadlessHost Tap(SceneObject target) => Tap(PixelOf(target));

    /// <summary>Drags from one pixel to another over the given number of frames.</summary>
    public HeadlessHost Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from).Step();
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)frames)).Step();
        return Release(to).Step();
    }

    public HeadlessHost Wheel(Vector2 pixel, Vector2 delta) => Queue(new PointerInput(PointerInputKind.Wheel, 0, pixel, delta));

    /// <summary>Presses and releases a key within one frame, as the device back key arrives.</summary>
    public HeadlessHost Key(Key key)
    {
        Engine.Input.QueueKey(new KeyEvent(KeyEventType.Down, key));
        Engine.Input.QueueKey(new KeyEvent(KeyEventType.Up, key));
        return Step();
    }

    public HeadlessHost Type(string text)
    {
        Engine.Input.QueueText(text);
        return Step();
    }

    /// <summary>The pixel (y down) of the middle of an object's rect.</summary>
    public Vector2 PixelOf(SceneObject target)
    {
        Engine.MakeCurrent();
        var local = target.Transform.Rect.Center;
        var toPixels = target.Transform.World * FrameRenderer.RootToPixels(target, Engine.Screen);
        return Vector2.Transform(local, toPixels);
    }

    /// <summary>Draws the current frame (again only when something changed) and returns it.</summary>
    public SKBitmap Render()
    {
        Engine.MakeCurrent();
        var screen = Engine.Screen;
        if (frame == null || frame.Width != screen.Width || frame.Height != screen.Height)
        {
            frame?.Dispose();
            frame = new SKBitmap(new SKImageInfo(screen.Width, screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            renderedVersion = -1;
        }
        if (renderedVersion != RenderState.Version)
        {
            // Taken before drawing, as the window does, so that a drawing that asks for another frame gets it.
            renderedVersion = RenderState.Version;
            using var canvas = new SKCanvas(frame);
            Engine.Renderer.Render(Engine, canvas);
        }
        return frame;
    }

    public Color PixelAt(Vector2 pixel)
    {
        var c = Render().GetPixel((int)pixel.X, (int)pixel.Y);
        return Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromBitmap(Render());
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <remarks>The run's singletons let go of what they hold, and the thread is left without this engine, so code
    /// run afterwards on it (a test without an engine) never reads an ended game's singletons.</remarks>
    public void Dispose()
    {
        frame?.Dispose();
        Engine.End();
        Engine.LeaveCurrent();
    }

    private HeadlessHost Queue(PointerInput input)
    {
        Engine.MakeCurrent();
        Engine.Input.QueuePointer(input);
        return this;
    }
}

/// <summary>How a headless run starts: window size, seed, start time, content, network and build settings.</summary>
public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int Seed { get; init; } = 1;

    public DateTime Start { get; init; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The shipped content the run reads; whoever starts the host knows where it lies.</summary>
    public required ContentStore Content { get; init; }

    public FileStore? Files { get; init; }

    public HttpSender? Http { get; init; }

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Where background work runs; by default at once, inside the call that asks for it.</summary>
    public Action<Action>? Background { get; init; }

    /// <summary>Whether the network is reachable at the start; <see cref="HeadlessHost.NetworkReachable"/> changes it later.</summary>
    public bool NetworkReachable { get; init; } = true;
}
