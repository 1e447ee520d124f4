/*
 * Starts a complete game on a headless host for the tests and removes its data folder afterwards.
 * The constructor builds the host, makes its engine current, writes any stored preferences and
 * only then starts the game, so that startup already reads them. Tests then step frames through
 * Host and reach the shared models through Overlay.
 */
using AppDataS;

namespace Zunelo.Tests.Shell;

/// <summary>The game started headless on a throw-away data folder, as the desktop program starts it.</summary>
public sealed class ShellGame : IDisposable
{
    private readonly string folder;
    private readonly bool ownsFolder;

    public ShellGame(string? dataFolder = null, Action<Preferences>? stored = null, IReadOnlyDictionary<string, string>? settings = null,
        Func<string, FileStore>? files = null, HttpSender? http = null, Action<Action>? background = null, HeadlessOptions? options = null)
    {
        ownsFolder = dataFolder is null;
        folder = dataFolder ?? Directory.CreateTempSubdirectory("zunelo-shell-").FullName;
        options ??= new HeadlessOptions { Content = GameContent.Locate() };
        // A separate argument wins over the same setting in the options.
        Host = new HeadlessHost(folder, options with
        {
            Settings = settings ?? options.Settings,
            Files = files?.Invoke(folder) ?? options.Files,
            Http = http ?? options.Http,
            Background = background ?? options.Background,
        });
        SignInServices.Give(Host.Engine, HttpSignIn.FromSettings(settings ?? options.Settings));
        Host.Engine.MakeCurrent();
        if (stored is not null)
        {
            stored(Host.Engine.Preferences);
            Host.Engine.Preferences.Save();
        }
        GameSetup.Start(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public string Folder => folder;

    public string ActiveScene => Engine.Scenes.Active.Name;

    public AppLoginUI.UIData Overlay
    {
        get
        {
            // The instance is reached statically, so this game's engine is made current first.
            Engine.MakeCurrent();
            return AppLoginUI.UIData.instance;
        }
    }

    /// <summary>Runs frames until the scene is active; fails after 20 s of game time.</summary>
    public ShellGame WaitForScene(string name)
    {
        // The limit counts frames: 1200 of them at a sixtieth of a second make 20 s.
        Host.StepUntil(() => ActiveScene == name, maxFrames: 1200, what: $"the scene \"{name}\"");
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder passed in stays, so a test can start a second game on the same data.
        if (ownsFolder)
            Directory.Delete(folder, recursive: true);
    }
}
