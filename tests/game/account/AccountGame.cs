using AppDataS;
using CommonLibrary;
using LoginS;
using Zunelo.Tests.Shell;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Account;

/// <summary>
/// The whole game, headless, with real HTTP to the stub server standing in for the account server, the sign-in
/// provider and the profile service; driven by taps on what is on screen.
/// </summary>
public sealed class AccountGame : IDisposable
{
    private readonly HttpSender http;
    private bool ownsServer;

    /// <summary>Background work handed to other threads and not yet returned; a wait gives it real time to answer.</summary>
    private int running;

    /// <summary>Pulsed whenever background work returns.</summary>
    private readonly object returned = new();

    /// <summary>How long one piece of background work may take in real time before a wait gives up on it.</summary>
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(60);

    public AccountGame(string folder, Stub? server = null, Action<Dictionary<string, string>>? settings = null,
        HttpSender? sender = null, Action<Action>? background = null, bool forcible = false)
    {
        http = sender ?? new HttpClientSender();
        ownsServer = server is null;
        Server = server ?? Stub.Start();
        if (ownsServer && !forcible)
        {
            // Outside Vietnam the sign-in view is never forced, so the tests open it from the home screen.
            (Server.Country, Server.CountryCode) = ("France", "FR");
        }
        Folder = folder;
        var values = new Dictionary<string, string>
        {
            ["GEOIP_URL"] = Server.BaseAddress,
            ["ACCOUNT_SERVER_URL"] = Server.BaseAddress + "/api",
            ["SIGN_IN_PROVIDER_URL"] = Server.BaseAddress + "/provider",
            ["GRAPH_URL"] = Server.BaseAddress + "/graph",
            ["APP_KEY"] = "stubappkey0123456789abcdefghijkl",
        };
        settings?.Invoke(values);
        Settings = values;
        Shell = new ShellGame(folder, settings: values, http: http, background: background is null ? null : work =>
        {
            Interlocked.Increment(ref running);
            background(() =>
            {
                try
                {
                    work();
                }
                finally
                {
                    Interlocked.Decrement(ref running);
                    lock (returned)
                        Monitor.PulseAll(returned);
                }
            });
        });
        Shell.WaitForScene(GameSetup.HomeScene);
        Until(() => global::Settings.instance.checkIpAddressCountry.v is CheckIpAddressS.Already || values["GEOIP_URL"].Length == 0, "the country");
        global::Settings.instance.language.v = Language.Type.en;
        if (!forcible)
            AllowAccountEntry();
        Host.Step(2);
    }

    /// <summary>Puts a configuration in place whose latest version is this app's, which lets account entry show.</summary>
    public void AllowAccountEntry()
    {
        Host.Engine.MakeCurrent();
        Zunelo.Tests.Promo.PromoFixtures.Install(Zunelo.Tests.Promo.PromoFixtures.Reply(
            latest: CrossAdsS.AskS.SuccessS.AppInfo.AppVersion(), config: new { show_popup_rate_app = "0", show_popup_zunelo_library = "0" }));
        Host.Step(3);
    }

    public Stub Server { get; }

    public string Folder { get; }

    public Dictionary<string, string> Settings { get; }

    public ShellGame Shell { get; }

    public HeadlessHost Host => Shell.Host;

    public AppData Session
    {
        get
        {
            Host.Engine.MakeCurrent();
            return AppData.instance;
        }
    }

    public AppData.State.Type State => Session.state.v!.getType();

    public AppLoginUI.UIData Overlay => Shell.Overlay;

    /// <summary>The view listening to the overlay's account slot, of the wanted kind.</summary>
    public T? View<T>() where T : class => Overlay.sub.v?.findCallBack<T>();

    /// <summary>The phone view inside the sign-in view.</summary>
    public AppDataS.BeforeLoginUIS.FirebaseS.LoginPhoneFirebaseUI? Phone =>
        (Overlay.sub.v as BeforeLoginUI.UIData)?.loginPhone.v?.findCallBack<AppDataS.BeforeLoginUIS.FirebaseS.LoginPhoneFirebaseUI>();

    public Login? OfflineLogin => (Session.state.v as AppData.State.Offline)?.login.v;

    /// <summary>Taps the home screen's login button and answers the grown-ups' sum.</summary>
    public AccountGame OpenAccountFromHome()
    {
        var home = Shell.Engine.Scenes.Active.RootObjects.Select(r => r.GetComponentInChildren<HomeUI>()).First(h => h is not null)!;
        Host.Tap(home.btnLogin!.SceneObject);
        Host.Step(3);
        var gate = home.data!.parentGate.v!.findCallBack<ParentGateUI>()!;
        // The gate counts as an open overlay, so the screens below ignore taps and keys while it shows.
        Assert.True(Overlay.isBlackScreen(false));
        AnswerGate(gate);
        Host.StepUntil(() => Overlay.sub.v is not null, what: "the account view");
        Host.Step(3);
        return this;
    }

    /// <summary>Taps the right answer of a parental gate.</summary>
    public void AnswerGate(ParentGateUI gate)
    {
        var model = gate.data!;
        var sum = (model.firstValue.v + model.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var right = gate.tvOptions!.First(text => text.Value == sum).Transform.Parent!.Owner;
        Host.Tap(right);
        Host.Step(3);
    }

    public AccountGame Tap(Component? target)
    {
        Assert.NotNull(target);
        Assert.True(target.SceneObject.ActiveInHierarchy, $"{target.SceneObject.Name} is not shown");
        Host.Tap(target.SceneObject);
        Host.Step(2);
        return this;
    }

    /// <summary>Taps a field and types into it, then presses Enter as the keyboard's Done key.</summary>
    public AccountGame Type(InputField? field, string text, bool done = false)
    {
        Tap(field);
        // What is there already is rubbed out first, as a finger on the delete key does, from the end of the text,
        // wherever the tap put the caret.
        Host.Key(Key.End);
        for (var i = field!.Value.Length; i > 0; i--)
            Host.Key(Key.Backspace);
        Host.Type(text);
        Host.Step();
        if (done)
            Host.Key(Key.Enter);
        Host.Step(2);
        return this;
    }

    public AccountGame Escape()
    {
        Host.Key(Key.Escape);
        Host.Step(3);
        return this;
    }

    public AccountGame Until(Func<bool> condition, string what, int frames = 900)
    {
        Host.StepUntil(() =>
        {
            awaitAnswers(what);
            return condition();
        }, frames, what);
        Host.Step(2);
        return this;
    }

    /// <summary>
    /// Holds the stepped clock until the work out on other threads has returned, as a device's game goes on only
    /// as fast as real time: on a busy machine an answer can take seconds, which the frames of a wait must not race
    /// past. A request the sender holds for ever never answers, so it is not waited for.
    /// </summary>
    private void awaitAnswers(string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        lock (returned)
        {
            while (Volatile.Read(ref running) - ((http as HoldsRequests)?.HeldNow ?? 0) > 0)
            {
                if (waited.Elapsed > AnswerLimit)
                    throw new TimeoutException($"Background work still had not returned after {AnswerLimit.TotalSeconds} s, waiting for {what}.");
                // A request counts as held only once its sender has it, which pulses nothing.
                Monitor.Wait(returned, 20);
            }
        }
    }

    /// <summary>Quits as the window's close button does and starts again on the same data folder and server.</summary>
    public AccountGame Restart()
    {
        Host.Engine.MakeCurrent();
        Host.Engine.Quit();
        Shell.Dispose();
        (http as IDisposable)?.Dispose();
        var next = new AccountGame(Folder, Server, s => { foreach (var (k, v) in Settings) s[k] = v; }) { ownsServer = ownsServer };
        ownsServer = false;
        return next;
    }

    /// <summary>Saves the frame when a folder is named in ZUNELO_LOOKS.</summary>
    public AccountGame Look(string name)
    {
        if (Environment.GetEnvironmentVariable("ZUNELO_LOOKS") is { Length: > 0 } looks)
            Host.SavePng(Path.Combine(looks, name + ".png"));
        return this;
    }

    /// <summary>Every file in the data folder, as text.</summary>
    public IEnumerable<(string Path, string Text)> DataFiles() =>
        Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Select(p => (p, File.ReadAllText(p)));

    public void Dispose()
    {
        Shell.Dispose();
        (http as IDisposable)?.Dispose();
        if (ownsServer)
            Server.Dispose();
    }
}

/// <summary>A sender that keeps some requests unanswered on purpose; a wait does not wait for those.</summary>
internal interface HoldsRequests
{
    /// <summary>The requests it holds now, none of which answers until it lets them go.</summary>
    int HeldNow { get; }
}
