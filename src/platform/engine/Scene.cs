namespace Zunelo.Platform;

/// <summary>A named set of root objects; only a live scene's objects are active.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLive { get; internal set; }

    internal List<SceneObject> Roots { get; } = [];

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    public override string ToString() => Name;
}

/// <summary>A scene loading in the background; it takes over only once allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 until built, 0.9 while held, 1 once it took over.</summary>
    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }

    internal Scene? Built { get; set; }
}

/// <summary>Scene loading: at once at the next frame boundary, or in the background with the take-over held.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<SceneLoad> loads = [];
    private readonly List<Action> beforeFirstScene = [];
    private Scene? building;
    private string? pending;
    private bool started;

    internal Scenes()
    {
        Active = new Scene("") { IsLive = true };
        Persistent = new Scene("persistent") { IsLive = true };
    }

    public Scene Active { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised with the old and new scene, also for the first scene, before the new scene's first update.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public bool IsLoading => pending != null || loads.Count > 0;

    internal void UnloadAll()
    {
        foreach (var scene in new[] { Active, Persistent })
        {
            foreach (var root in scene.Roots.ToArray())
                root.DestroyNow();
        }
    }

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Runs once before the first scene is built.</summary>
    public void BeforeFirstScene(Action hook)
    {
        if (started)
            throw new InvalidOperationException("The first scene is already loaded.");
        beforeFirstScene.Add(hook);
    }

    /// <summary>Loads a scene at once: it replaces the active scene at the next frame boundary.</summary>
    public void Load(string name)
    {
        Require(name);
        pending = name;
    }

    public SceneLoad LoadInBackground(string name)
    {
        Require(name);
        var load = new SceneLoad(name);
        loads.Add(load);
        return load;
    }

    public void MarkPersistent(SceneObject target)
    {
        if (target.Parent != null)
            throw new InvalidOperationException($"{target.Name} is not a root object.");
        target.Scene?.Roots.Remove(target);
        Persistent.Roots.Add(target);
        target.SetRootScene(Persistent);
        target.RefreshActive();
    }

    internal void AddRoot(SceneObject target)
    {
        var scene = building ?? Active;
        scene.Roots.Add(target);
        target.SetRootScene(scene);
    }

    /// <summary>The frame's first step: applies a pending switch, then builds and releases background loads.</summary>
    internal void Step()
    {
        if (!started && pending != null)
        {
            started = true;
            foreach (var hook in beforeFirstScene)
                hook();
        }
        if (pending is { } name)
        {
            pending = null;
            SwitchTo(Build(name));
        }
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            if (load.Built == null)
            {
                load.Built = Build(load.Name);
                load.Progress = 0.9f;
            }
            else if (load.AllowActivation)
            {
                loads.RemoveAt(i);
                load.Progress = 1;
                load.IsDone = true;
                SwitchTo(load.Built);
                return;
            }
        }
    }

    private Scene Build(string name)
    {
        var scene = new Scene(name);
        building = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception error)
        {
            // A scene that fails to build still loads, with what it made, so the program keeps running.
            Engine.Current.ReportFailure($"building scene {name}", error);
        }
        finally
        {
            building = null;
        }
        return scene;
    }

    private void SwitchTo(Scene next)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray())
            root.DestroyNow();
        old.IsLive = false;
        Active = next;
        next.IsLive = true;
        ActiveSceneChanged?.Invoke(old, next);
        foreach (var root in next.Roots.ToArray())
            root.RefreshActive();
        RenderState.Changed();
    }

    private void Require(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
    }
}
