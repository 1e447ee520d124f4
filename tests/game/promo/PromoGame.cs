using AppDataS;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Promo;

/// <summary>
/// The whole game, headless, against the stub server's configuration. The forced sign-in check belongs to the
/// account screens; until it runs, a test says what it decided with <see cref="SignIn"/>.
/// </summary>
public sealed class PromoGame : IDisposable
{
    private readonly HttpClientSender http = new();
    private readonly bool ownsFolder;

    public PromoGame(Stub server, string? folder = null, Action<Preferences>? stored = null, Dictionary<string, string>? settings = null)
    {
        Server = server;
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("zunelo-promo-").FullName;
        var all = new Dictionary<string, string>
        {
            ["APP_VERSION"] = "1.0.0",
            ["CONFIG_SERVER_URL"] = server.BaseAddress,
            ["CONTENT_SERVER_URL"] = server.BaseAddress,
            ["GEOIP_URL"] = server.BaseAddress,
            ["PUSH_APP_ID"] = "5d7c2a38-1f0e-4b6a-9c3d-2e8f7a6b5c41",
        };
        foreach (var (key, value) in settings ?? [])
            all[key] = value;
        Host = new HeadlessHost(Folder, new HeadlessOptions
        {
            Content = GameContent.Locate(),
            Http = http,
            Settings = all,
        });
        SignInServices.Give(Host.Engine, HttpSignIn.FromSettings(all));
        Host.Engine.MakeCurrent();
        if (stored is not null)
        {
            stored(Host.Engine.Preferences);
            Host.Engine.Preferences.Save();
        }
        GameSetup.Start(Host.Engine);
    }

    public Stub Server { get; }

    public HeadlessHost Host { get; }

    public string Folder { get; }

    public Preferences Preferences => Host.Engine.Preferences;

    public AppLoginUI.UIData Overlay => AppLoginUI.UIData.instance;

    public PromoGame AtHome()
    {
        Host.StepUntil(() => Host.Engine.Scenes.Active.Name == GameSetup.HomeScene, maxFrames: 1200, what: "the home page");
        return this;
    }

    /// <summary>Starts the topic in the middle of the home carousel and waits for the game screen.</summary>
    public PromoGame AtGame()
    {
        var topics = Find<TopicAdapter>()!;
        Host.StepUntil(() => topics.Snapper?.CellNearestMiddle() is not null, what: "the topic cards");
        var middle = topics.Snapper!.CellNearestMiddle()!.ItemIndex;
        var card = topics.data!.holders.vs.Select(h => h.findCallBack<TopicHolder>()).First(c => c?.data?.itemIndex.v == middle)!;
        Host.Tap(card.btnPlay!.SceneObject);
        Host.StepUntil(() => Host.Engine.Scenes.Active.Name == GameSetup.GameScene, maxFrames: 1200, what: "the game screen");
        return this;
    }

    /// <summary>Taps the picture in the middle of the game screen's carousel and waits for it to open.</summary>
    public ColorHolder OpenMiddlePicture()
    {
        ColorHolder? cell = null;
        Host.StepUntil(() => Find<ColorAdapter>() is { DataList.Count: > 0, Snapper: { } snapper } carousel
            && snapper.CellNearestMiddle() is { } middle
            && (cell = carousel.data!.holders.vs.Select(h => h.findCallBack<ColorHolder>()).FirstOrDefault(c => c?.data?.itemIndex.v == middle.ItemIndex)) is { contentContainer.ActiveSelf: true },
            what: "the pictures");
        Host.Tap(cell!.contentContainer!);
        Host.StepUntil(() => cell.data?.state.v is ColorHolderS.StateS.Choose, what: "the open picture");
        return cell;
    }

    /// <summary>What the forced sign-in check decided.</summary>
    public PromoGame SignIn(AppLoginUI.UIData.ForceOpenType decision)
    {
        Overlay.isForceOpen.v = decision;
        return this;
    }

    /// <summary>The first active view of a type in the overlay or the active scene.</summary>
    public T? Find<T>() where T : Component
    {
        var scenes = Host.Engine.Scenes;
        foreach (var root in scenes.Persistent.RootObjects.Concat(scenes.Active.RootObjects))
        {
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public void Dispose()
    {
        Host.Dispose();
        http.Dispose();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}
