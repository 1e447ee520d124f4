/*
 * Runs the FacebookLogin component against a fake sign-in service that counts calls and stores the
 * callbacks it receives. The place method builds a headless host, registers the fake and adds the
 * component; the tests then fire the stored callbacks by hand and check the counters or the
 * engine's time scale. The caller owns the returned host and disposes it before the temporary
 * folder is deleted.
 */
using LoginS;

namespace Zunelo.Tests.Account;

/// <summary>Setting up the social sign-in, and the game's time while its screens cover the game.</summary>
public class FacebookLoginTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    /// <summary>A social sign-in that is set up only when asked, and whose screens the test raises and lowers.</summary>
    private sealed class Social(bool ready) : FacebookSignIn
    {
        /// <summary>
        /// Writable so that a test can turn the service ready between two calls of the same
        /// callback.
        /// </summary>
        public bool Ready = ready;
        public int Inits;
        public int Opened;
        public Action? InitComplete;
        public Action<bool>? HideUnity;

        public override bool IsInitialized => Ready;

        public override void Init(Action initComplete, Action<bool> hideUnity)
        {
            // Only records the call and its callbacks. Ready stays as it was and nothing completes
            // until the test invokes InitComplete itself.
            Inits++;
            (InitComplete, HideUnity) = (initComplete, hideUnity);
        }

        public override void ActivateApp() => Opened++;

        public override void LogIn(IReadOnlyList<string> permissions, Action<FacebookLoginResult> done) => done(new FacebookLoginResult(null));

        public override bool IsLoggedIn => false;

        public override string CurrentAccessToken => "";

        public override void Graph(string query, Action<IReadOnlyDictionary<string, string>?> done) => done(null);

        public override void LogOut() { }
    }

    private (HeadlessHost Host, Social Social) place(bool ready)
    {
        var social = new Social(ready);
        var host = new HeadlessHost(folder, new HeadlessOptions
        {
            Content = GameContent.Locate(),
        });
        // The services are registered before the component is added, so they are already there
        // when it first looks for them.
        SignInServices.Give(host.Engine, new SignInServices { Facebook = social, Phone = HttpSignIn.FromSettings(new Dictionary<string, string>()).Phone });
        host.Engine.MakeCurrent();
        new SceneObject("FacebookLogin").AddComponent<FacebookLogin>();
        return (host, social);
    }

    [Fact]
    public void A_service_already_set_up_only_hears_that_the_app_opened()
    {
        var (host, social) = place(ready: true);
        using var _ = host;

        Assert.Equal((0, 1), (social.Inits, social.Opened));
    }

    [Fact]
    public void A_service_not_yet_set_up_is_set_up_and_holds_the_game_time_while_its_screens_show()
    {
        var (host, social) = place(ready: false);
        using var _ = host;
        Assert.Equal((1, 0), (social.Inits, social.Opened));

        // Completion reported while the service still says it is not ready must not count as
        // opening the app. The same callback after Ready turns true does.
        social.InitComplete!();
        Assert.Equal(0, social.Opened);
        social.Ready = true;
        social.InitComplete!();
        Assert.Equal(1, social.Opened);

        // The argument tells whether the game is shown: false stops time at scale 0, true puts it
        // back to 1.
        social.HideUnity!(false);
        Assert.Equal(0, host.Engine.Time.TimeScale);
        social.HideUnity!(true);
        Assert.Equal(1, host.Engine.Time.TimeScale);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
