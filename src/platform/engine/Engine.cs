namespace Zunelo.Platform;

/// <summary>
/// The frame loop and the services the game reaches the outside world through. One engine runs per host;
/// <see cref="Current"/> is the engine of the calling thread.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? current;

    private List<Component> starting = [];
    private List<Component> startingNext = [];
    private readonly ComponentList fixedUpdating = new();
    private readonly ComponentList updating = new();
    private readonly ComponentList lateUpdating = new();
    private readonly List<object> destroyQueue = [];
    private readonly Queue<Action> mainThreadQueue = new();
    private readonly Queue<Action> nextFrameQueue = new();
    private readonly List<Action> polls = [];
    private readonly HostServices services;
    private double fixedAccumulator;
    private Font? defaultFont;

    public Engine(HostServices services)
    {
        this.services = services;
        current = this;
        Time = new Time(services.WallClock);
        Log = new Log(services.LogSink);
        Scenes = new Scenes();
        Routines = new Routines(Time);
        Tweens = new Tweens(this);
        Random = services.Random;
        Files = services.Files;
        Files.Log = Log;
        Preferences = new Preferences(Files, Log);
        Secrets = new SecretBox(Files, Log);
        Input = new Input();
        Events = new EventSystem(this);
        Network = new Network(services.NetworkReachable, Time, Log);
        Audio.PlaybackFailed += (source, error) => Log.Warning($"A sound stopped: {error.Message}");
    }

    /// <summary>Mixes every playing sound; with no audio device, sounds still play and end by the clock.</summary>
    public AudioMixer Audio { get; } = new();

    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The engine of the calling thread, or null when none runs there.</summary>
    public static Engine? TryCurrent => current;

    private readonly Dictionary<Type, object> singles = [];

    /// <summary>
    /// The one <typeparamref name="T"/> of this run, made on first use. Long-lived roots live here rather than in
    /// static fields, so that a restarted game starts with all its state fresh.
    /// </summary>
    public T Single<T>(Func<T> make) where T : class
    {
        if (singles.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = make();
        singles[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// Lets go of what the run's singletons hold outside the collector's reach (pixels, paths): each one that is
    /// disposable is disposed and forgotten. A host calls it once the run is over and nothing draws any more.
    /// </summary>
    public void End()
    {
        foreach (var (type, single) in singles.ToList())
        {
            if (single is not IDisposable disposable)
                continue;
            singles.Remove(type);
            disposable.Dispose();
        }
    }

    /// <summary>Makes this engine the current one of the calling thread (hosts that restart a game call it).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves the thread without a running engine, when this one is it.</summary>
    internal void LeaveCurrent()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    public Time Time { get; }

    /// <summary>Bumped by every change of a transform of this engine's objects, so that a kept world matrix knows it is stale.</summary>
    internal int TransformVersion { get; set; }

    /// <summary>Bumped by every visible change; a host draws when it differs from the count it last drew.</summary>
    public long RenderVersion { get; internal set; }

    /// <summary>The font that texts and fields use unless told otherwise; loaded on first use.</summary>
    public Font DefaultFont => defaultFont ??= Font.Load(services.Content.PathOf(services.Content.FontFile));

    public Log Log { get; }

    public Scenes Scenes { get; }

    public Routines Routines { get; }

    public Tweens Tweens { get; }

    /// <summary>The shared random source; a test seeds it.</summary>
    public Random Random { get; }

    public FileStore Files { get; }

    public Preferences Preferences { get; }

    /// <summary>Seals stored secrets under a key of this user's.</summary>
    public SecretBox Secrets { get; }

    public Input Input { get; }

    public Screen Screen { get; } = new();

    public FrameRenderer Renderer { get; } = new();

    public EventSystem Events { get; }

    /// <summary>Whether the internet can be reached, followed as the machine's network comes and goes.</summary>
    public Network Network { get; }

    public HostServices Services => services;

    /// <summary>Raised when a hook throws; the frame goes on. A test host fails the test.</summary>
    public event Action<string, Exception>? HookFailed;

    /// <summary>Runs one frame: the order of its steps is fixed.</summary>
    public void Frame(double realSeconds)
    {
        current = this;
        Time.Advance(realSeconds);
        Scenes.Step();
        RunStarts();
        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= Time.FixedDeltaTime)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            fixedUpdating.Run(static c => c.RunFixedUpdate());
        }
        DrainMainThreadQueue();
        RunPolls();
        Network.Tick();
        Input.BeginFrame();
        Events.Process();
        updating.Run(static c => c.RunUpdate());
        Routines.StepAll();
        Tweens.StepAll();
        lateUpdating.Run(static c => c.RunLateUpdate());
        Audio.Advance(Time.UnscaledDeltaTime);
        RunDestructions();
        Input.EndFrame();
    }

    /// <summary>True while anything runs per frame: components with frame hooks, routines, tweens or a scene load.</summary>
    public bool IsAnimating => HasFrameHooks || HasTimedWork;

    /// <summary>True while some component takes a per-frame, late or fixed hook.</summary>
    public bool HasFrameHooks => updating.Count + lateUpdating.Count + fixedUpdating.Count > 0;

    /// <summary>True while routines or tweens run or a scene loads: work that moves on with time, input or not.</summary>
    public bool HasTimedWork => Routines.Count + Tweens.Count > 0 || Scenes.IsLoading;

    /// <summary>Raised once when the program is about to end, so that pending saves are written.</summary>
    public event Action? Quitting;

    /// <summary>Ends the run: tells the game, destroys every object, then waits (bounded) for the saves they left.</summary>
    public void Quit()
    {
        current = this;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception error)
        {
            ReportFailure("quitting", error);
        }
        Scenes.UnloadAll();
        Files.Flush(FileStore.ExitWait);
    }

    /// <summary>Runs <paramref name="work"/> away from the main thread; <paramref name="done"/> runs on it in a later frame.</summary>
    public void RunInBackground<T>(Func<T> work, Action<Result<T>> done) =>
        services.Background(() =>
        {
            Result<T> result;
            try
            {
                result = Result<T>.Ok(work());
            }
            catch (Exception error)
            {
                result = Result<T>.Fail(error);
            }
            Post(() => done(result));
        });

    /// <summary>
    /// Adds a look at the outside world that runs in every frame before input, idle frames included, without
    /// keeping the host awake. It should return at once on most frames and hand slow work to <see cref="RunInBackground"/>.
    /// </summary>
    public void AddPoll(Action poll) => polls.Add(poll);

    /// <summary>Queues an action for the main thread; it runs in the next frame, never inside this call.</summary>
    public void Post(Action action)
    {
        lock (mainThreadQueue)
            mainThreadQueue.Enqueue(action);
        services.Wake();
    }

    /// <summary>True when something is waiting for the main thread.</summary>
    public bool HasPendingWork
    {
        get
        {
            lock (mainThreadQueue)
                return mainThreadQueue.Count > 0;
        }
    }

    /// <summary>Opens an address with the platform; only absolute http, https, mailto and tel addresses are opened.</summary>
    public bool OpenAddress(string? address) => Opener.Open(services, Log, address);

    internal void Register(Component component)
    {
        var kinds = component.Kinds;
        if (!component.Started && kinds.Has(HookKind.Start))
            starting.Add(component);
        if (kinds.Has(HookKind.Fixed))
            fixedUpdating.Add(component);
        if (kinds.Has(HookKind.Update))
            updating.Add(component);
        if (kinds.Has(HookKind.Late))
            lateUpdating.Add(component);
        if (!kinds.Has(HookKind.Start))
            component.Started = true;
    }

    internal void Unregister(Component component)
    {
        fixedUpdating.Remove(component);
        updating.Remove(component);
        lateUpdating.Remove(component);
    }

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    internal void ReportHookFailure(Component component, Exception error) => ReportFailure(component.ToString(), error);

    internal void ReportFailure(string where, Exception error)
    {
        Log.Error($"{where}: {error}");
        HookFailed?.Invoke(where, error);
    }

    private void RunStarts()
    {
        // A component enabled by another's start hook starts in the same pass.
        while (starting.Count > 0)
        {
            (starting, startingNext) = (startingNext, starting);
            foreach (var component in startingNext)
            {
                if (component.Started || !component.IsActiveAndEnabled)
                    continue;
                component.Started = true;
                Hooks.Run(component, static c => c.RunStart());
            }
            startingNext.Clear();
        }
    }

    private void DrainMainThreadQueue()
    {
        lock (mainThreadQueue)
        {
            while (mainThreadQueue.Count > 0)
                nextFrameQueue.Enqueue(mainThreadQueue.Dequeue());
        }
        while (nextFrameQueue.Count > 0)
        {
            var action = nextFrameQueue.Dequeue();
            try
            {
                action();
            }
            catch (Exception error)
            {
                ReportFailure("main-thread answer", error);
            }
        }
    }

    private void RunPolls()
    {
        for (var i = 0; i < polls.Count; i++)
        {
            try
            {
                polls[i]();
            }
            catch (Exception error)
            {
                ReportFailure("poll", error);
            }
        }
    }

    private void RunDestructions()
    {
        // Destroying may queue more destruction; run until the queue stays empty.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject target:
                    target.DestroyNow();
                    break;
                case Component component:
                    component.Destroyed();
                    RenderState.Changed();
                    break;
            }
        }
        destroyQueue.Clear();
    }
}
