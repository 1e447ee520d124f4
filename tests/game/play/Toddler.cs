using System.Net.Http;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Play;

/// <summary>
/// The whole game, headless, played by a seeded random child: taps anywhere or on anything that answers a pointer,
/// double taps, drags, the back key, typing, window resizes and stalled frames, while the stub server answers,
/// fails, talks rubbish or hangs. It knows no screen but the home page it must find its way back to.
/// </summary>
public sealed class Toddler : IDisposable
{
    private static readonly string[] Moods = ["", "error", "rubbish", "hang"];
    private static readonly string[] Typed = ["a", "0", "12", "é", "Tiếng Việt", " ", "\u200d", "😀", "9999999999999999999999"];

    private readonly Random random;
    private readonly Stub server;
    private readonly HttpClient control = new();
    private readonly ShortHangSender sender = new();
    private readonly List<SceneObject> targets = [];

    /// <summary>Starts the game pointed at a fresh stub server, or with the given settings and sender in its place.</summary>
    public Toddler(int seed, string folder, ContentStore? content = null, IReadOnlyDictionary<string, string>? settings = null, HttpSender? http = null)
    {
        Seed = seed;
        random = new Random(seed);
        server = Stub.Start();
        // Odd seeds play in Vietnam, where a signed-out child is asked to sign in; even seeds play elsewhere.
        if (seed % 2 == 0)
            (server.Country, server.CountryCode) = ("France", "FR");
        settings ??= new Dictionary<string, string>
        {
            ["GEOIP_URL"] = server.BaseAddress,
            ["CONTENT_SERVER_URL"] = server.BaseAddress,
            ["CONFIG_SERVER_URL"] = server.BaseAddress,
            ["ACCOUNT_SERVER_URL"] = server.BaseAddress + "/api",
        };
        Host = new HeadlessHost(folder, new HeadlessOptions
        {
            Seed = seed,
            Http = http ?? sender,
            Content = content ?? GameContent.Locate(),
            Settings = settings,
        });
        SignInServices.Give(Host.Engine, HttpSignIn.FromSettings(settings));
        Host.Engine.MakeCurrent();
        GameSetup.Start(Host.Engine);
    }

    public int Seed { get; }

    public HeadlessHost Host { get; }

    /// <summary>The inputs played: taps, double taps, drags, keys, typing, wheel turns, resizes and stalled frames.</summary>
    public int Inputs { get; private set; }

    /// <summary>Everything done, the inputs and also the pauses, redraws and changes of the server's mood.</summary>
    public int Actions { get; private set; }

    /// <summary>What the child did last, newest at the end, for the message of a failure.</summary>
    public Queue<string> Trail { get; } = new();

    /// <summary>Plays until the given number of inputs more were played; a hook's exception surfaces as the step's exception.</summary>
    public void Play(int inputs)
    {
        for (var target = Inputs + inputs; Inputs < target; Actions++)
        {
            var action = random.Next(100);
            if (action < 84)
                Inputs++;
            switch (action)
            {
                case < 30: Tap(AnswerSpot()); break;
                case < 45: Tap(AnywhereOnScreen()); break;
                case < 52: DoubleTap(random.Next(2) == 0 ? AnswerSpot() : AnywhereOnScreen()); break;
                case < 64: Drag(); break;
                case < 72: Note("escape"); Host.Key(Key.Escape); break;
                case < 76: Resize(); break;
                case < 80: LongFrame(); break;
                case < 82: Note("type"); Host.Type(Typed[random.Next(Typed.Length)]); break;
                case < 84: Wheel(); break;
                case < 86: Mood(); break;
                case < 88: Note("draw"); Host.Render(); break;
                default:
                    var frames = random.Next(1, random.Next(2) == 0 ? 8 : 90);
                    Note($"wait {frames}");
                    Host.Step(frames);
                    break;
            }
        }
    }

    /// <summary>
    /// The way back a grown-up takes: the back key, a pause, again, until the home page shows with its middle card
    /// in front of everything. False when it does not get there.
    /// </summary>
    public bool GoHome(int tries = 12)
    {
        Host.FrameSeconds = 1 / 60f;
        for (var i = 0; i < tries; i++)
        {
            Host.Wait(2);
            if (AtHome() || Forced())
                return true;
            Host.Key(Key.Escape);
        }
        Host.Wait(2);
        return AtHome() || Forced();
    }

    /// <summary>One of the two screens that may hold the child on purpose: the forced sign-in or the forced update.</summary>
    public bool Forced()
    {
        Host.Engine.MakeCurrent();
        return AppDataS.AppLoginUI.UIData.instance.isForceOpen.v == AppDataS.AppLoginUI.UIData.ForceOpenType.True
            || CrossAdsS.ForceUpdateVersionManager.UIData.instance.forceUpdateVersionUI.v is not null;
    }

    /// <summary>Why the way home failed: what covers the middle of the window, and the state of the home page's cards.</summary>
    public string Where()
    {
        Host.Engine.MakeCurrent();
        var screen = Host.Engine.Screen;
        var spot = Host.Engine.Events.Raycast(new Vector2(screen.Width / 2f, screen.Height / 2f));
        var path = new List<string>();
        for (var at = spot; at != null; at = at.Parent)
            path.Add(at.Name);
        var topics = Find<TopicAdapter>();
        var overlay = AppDataS.AppLoginUI.UIData.instance;
        return $"middle of the window: {string.Join(" < ", path)}; topic cards: {topics?.DataList.Count.ToString() ?? "none"}; "
            + $"overlay: open {overlay.isOpen.v}, forced {overlay.isForceOpen.v}, account view {overlay.sub.v?.GetType().Name ?? "none"}, "
            + $"session {AppDataS.AppData.instance.state.v?.getType()}";
    }

    /// <summary>
    /// The home page is the active scene and nothing covers it: a tap on its middle card would reach that card, or,
    /// when damaged content left no card, a tap in the middle of the window would reach the home page itself.
    /// </summary>
    public bool AtHome()
    {
        Host.Engine.MakeCurrent();
        if (Host.Engine.Scenes.Active.Name != GameSetup.HomeScene || Host.Engine.Scenes.IsLoading)
            return false;
        var topics = Find<TopicAdapter>();
        if (topics?.Snapper?.CellNearestMiddle() is not { } middle)
        {
            var screen = Host.Engine.Screen;
            return Host.Engine.Events.Raycast(new Vector2(screen.Width / 2f, screen.Height / 2f)) is not { } spot
                || Root(spot).Scene == Host.Engine.Scenes.Active;
        }
        // Cells out of sight keep their item index, so the middle card is the shown one with the middle's index.
        var card = topics.data!.holders.vs.Select(h => h.findCallBack<TopicHolder>())
            .FirstOrDefault(c => c is { SceneObject.ActiveInHierarchy: true } && c.data?.itemIndex.v == middle.ItemIndex);
        if (card?.btnPlay is not { } play)
            return false;
        // A card whose topic could not be read shows its loading look; then only the page must be uncovered there.
        if (card.data?.topic.v is null)
            return Host.Engine.Events.Raycast(Host.PixelOf(card.SceneObject)) is not { } over || Root(over).Scene == Host.Engine.Scenes.Active;
        var hit = Host.Engine.Events.Raycast(Host.PixelOf(play.SceneObject));
        for (var at = hit; at != null; at = at.Parent)
            if (ReferenceEquals(at, play.SceneObject))
                return true;
        return false;
    }

    private static SceneObject Root(SceneObject at)
    {
        while (at.Parent != null)
            at = at.Parent;
        return at;
    }

    public string Describe() =>
        $"seed {Seed}, after {Inputs} inputs, on \"{Host.Engine.Scenes.Active.Name}\" ({Where()}); last inputs: {string.Join(", ", Trail)}";

    public void Dispose()
    {
        Host.Engine.MakeCurrent();
        Host.Engine.Quit();
        Host.Dispose();
        sender.Dispose();
        control.Dispose();
        server.Dispose();
    }

    private T? Find<T>() where T : class
    {
        foreach (var scene in new[] { Host.Engine.Scenes.Active, Host.Engine.Scenes.Persistent })
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<T>() is { } found)
                    return found;
        return null;
    }

    private void Tap(Vector2 at)
    {
        Note($"tap {at.X:0},{at.Y:0}");
        Host.Tap(at);
    }

    private void DoubleTap(Vector2 at)
    {
        Note($"double tap {at.X:0},{at.Y:0}");
        Host.Tap(at);
        if (random.Next(2) == 0)
            Host.Step();
        Host.Tap(at);
    }

    private void Drag()
    {
        var from = random.Next(2) == 0 ? AnswerSpot() : AnywhereOnScreen();
        var to = random.Next(3) == 0 ? AnywhereOnScreen() : from + new Vector2(random.Next(-400, 401), random.Next(-150, 151));
        var frames = random.Next(1, 30);
        Note($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {frames}");
        // A finger may leave the window part way; the release arrives wherever it ends.
        Host.Drag(from, to, frames);
    }

    private void Wheel()
    {
        var at = AnywhereOnScreen();
        Note($"wheel {at.X:0},{at.Y:0}");
        Host.Wheel(at, new Vector2(random.Next(-3, 4), random.Next(-3, 4))).Step();
    }

    private void Resize()
    {
        // The window's smallest size is 480x320; mostly landscape sizes, sometimes the smallest or a tall portrait one.
        var (width, height) = random.Next(4) switch
        {
            0 => (480, 320),
            1 => (random.Next(480, 800), random.Next(600, 1400)),
            _ => (random.Next(480, 1921), random.Next(320, 1081)),
        };
        Note($"resize {width}x{height}");
        Host.Resize(width, height);
        Host.Step();
    }

    private void LongFrame()
    {
        var seconds = random.Next(3) == 0 ? 30f : (float)(random.NextDouble() * 4);
        Note($"frame of {seconds:0.00} s");
        Host.FrameSeconds = seconds;
        try
        {
            Host.Step();
        }
        finally
        {
            Host.FrameSeconds = 1 / 60f;
        }
    }

    private void Mood()
    {
        var mood = Moods[random.Next(Moods.Length)];
        Note($"server {(mood.Length == 0 ? "healthy" : mood)}");
        control.GetAsync($"{server.BaseAddress}/control?fail={mood}").GetAwaiter().GetResult().Dispose();
    }

    private Vector2 AnywhereOnScreen()
    {
        var screen = Host.Engine.Screen;
        // A little past the edges too: pointers outside the window still arrive while a finger is down.
        return new Vector2(random.Next(-20, screen.Width + 20), random.Next(-20, screen.Height + 20));
    }

    /// <summary>A spot on something that answers a pointer (a button, a list, a picture), or anywhere when none shows.</summary>
    private Vector2 AnswerSpot()
    {
        Host.Engine.MakeCurrent();
        targets.Clear();
        foreach (var scene in new[] { Host.Engine.Scenes.Active, Host.Engine.Scenes.Persistent })
            foreach (var root in scene.RootObjects)
                Collect(root);
        if (targets.Count == 0)
            return AnywhereOnScreen();
        var target = targets[random.Next(targets.Count)];
        var rect = target.Transform.Rect;
        var local = rect.Min + new Vector2((float)random.NextDouble() * rect.Width, (float)random.NextDouble() * rect.Height);
        var toPixels = target.Transform.World * FrameRenderer.RootToPixels(target, Host.Engine.Screen);
        var pixel = Vector2.Transform(random.Next(2) == 0 ? rect.Center : local, toPixels);
        return float.IsFinite(pixel.X) && float.IsFinite(pixel.Y) ? pixel : AnywhereOnScreen();
    }

    private void Collect(SceneObject at)
    {
        if (!at.ActiveInHierarchy || at.IsGone)
            return;
        foreach (var component in at.Components)
        {
            if (component is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler)
            {
                targets.Add(at);
                break;
            }
        }
        foreach (var child in at.Children)
            Collect(child);
    }

    private void Note(string what)
    {
        Trail.Enqueue(what);
        if (Trail.Count > 24)
            Trail.Dequeue();
    }

    /// <summary>Real HTTP to the stub server, with a hang cut short so that a run is not spent waiting on sockets.</summary>
    private sealed class ShortHangSender : HttpSender, IDisposable
    {
        private readonly HttpClientSender inner = new();

        public override Task<HttpAnswer> SendAsync(HttpCall call, CancellationToken cancel) =>
            inner.SendAsync(call with { Timeout = TimeSpan.FromMilliseconds(Math.Min(call.Timeout.TotalMilliseconds, 200)) }, cancel);

        public void Dispose() => inner.Dispose();
    }
}
