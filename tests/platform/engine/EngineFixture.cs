namespace Zunelo.Tests.Platform;

/// <summary>A headless engine on a throw-away data folder, for tests of the platform layer.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-test-").FullName;

    public EngineFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Width = width, Height = height });
        Engine = Host.Engine;
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public string Folder => folder;

    /// <summary>A canvas root object in the current scene.</summary>
    public SceneObject MakeCanvas()
    {
        var root = new SceneObject("canvas");
        root.AddComponent<Canvas>();
        return root;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>Records the hooks it receives, in order.</summary>
public class HookRecorder : Component
{
    public List<string> Calls { get; } = [];

    public string Tag { get; set; } = "";

    protected override void Awake() => Calls.Add(Tag + "awake");

    protected override void OnEnable() => Calls.Add(Tag + "enable");

    protected override void OnDisable() => Calls.Add(Tag + "disable");

    protected override void Start() => Calls.Add(Tag + "start");

    protected override void Update() => Calls.Add(Tag + "update");

    protected override void OnDestroy() => Calls.Add(Tag + "destroy");
}
