/*
 * Tests the gate that compares the server's app version with the app's own, the watcher that
 * signals when that answer may have changed, and the preloading of campaign icons. Install puts a
 * made-up reply in place as if the request had succeeded, and Session swaps the state of the
 * signed-in user. Gate and the watcher are then read at once, while icon loading needs the host to
 * step until its routine ends.
 */
using CrossAdsS;
using CrossAdsS.AskS;
using CrossAdsS.AskS.SuccessS;
using Images;
using Zunelo.Tests.Shell.Net;
using static Zunelo.Tests.Promo.PromoFixtures;

namespace Zunelo.Tests.Promo;

public class VersionGateTests
{
    private static bool Gate(bool needAppState) => AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(needAppState);

    private static void Session(AppDataS.AppData.State state)
    {
        var session = AppDataS.AppData.instance;
        // The new state gets its uid from the property that will hold it, before it is assigned
        // there.
        state.uid = session.state.makeId();
        session.state.v = state;
    }

    /// <summary>
    /// The gate opens when the server's text sorts equal to or after the app's. "1.9" beats "1.10"
    /// because 9 sorts after 1 at the third character, though as numbers it would be the other way
    /// round. A text that continues another sorts after it, so an empty server version loses and an
    /// empty app version is always reached.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.2.1", "1.2", true)]
    [InlineData("1.2", "1.2.1", false)]
    [InlineData("1.0.0", "1.0.0", true)]
    [InlineData("", "1.0.0", false)]
    [InlineData("2.0", "", true)]
    public void Versions_are_compared_as_text(string server, string app, bool open)
    {
        using var net = new NetHost(new() { ["APP_VERSION"] = app });
        Install(Reply(server));
        Assert.Equal(open, Gate(false));
    }

    [Fact]
    public void The_session_opens_the_account_gate_unless_offline_and_the_result_word_matters_only_without_it()
    {
        using var net = new NetHost(new() { ["APP_VERSION"] = "1.0.0" });
        // No reply yet: closed, except for a session that is not offline.
        Assert.False(Gate(false));
        Assert.True(Gate(true));
        Session(new AppDataS.AppData.State.Offline());
        Assert.False(Gate(true));
        Install(Reply("1.0.0", "failure"));
        // The user is still offline here, so it is the equal version that opens the gate. Without
        // the app state the word "failure" keeps it closed.
        Assert.True(Gate(true));
        Assert.False(Gate(false));
        Session(new AppDataS.AppData.State.Connect());
        Assert.True(Gate(true));
    }

    [Fact]
    public void The_watcher_moves_with_the_request_and_follows_the_library_flag_only_when_asked()
    {
        using var net = new NetHost();
        var plain = new ServerAppVersionCheckChange();
        var flagged = new ServerAppVersionCheckChange { show_popup_zunelo_library = true };
        plain.setData();
        flagged.setData();
        Assert.True(plain.change.v > 0);
        var before = plain.change.v;
        var success = Install(Reply());
        Assert.True(plain.change.v > before);

        // Taken after the reply has settled, so that the exact steps of one below count single
        // edits.
        var (p, f) = (plain.change.v, flagged.change.v);
        success.config.v!.show_popup_zunelo_library.v = "0";
        Assert.Equal(p, plain.change.v);
        Assert.Equal(f + 1, flagged.change.v);
        success.config.v!.fanpage.v = "x";
        success.appinfo.v!.app_latest_version.v = "9";
        // One step for two edits: the fanpage adds nothing and the version adds one.
        Assert.Equal(p + 1, plain.change.v);

        plain.removeData();
        // The value really changes from "9" to "10", so an unmoved counter proves that the watcher
        // has let go.
        success.appinfo.v!.app_latest_version.v = "10";
        Assert.Equal(p + 1, plain.change.v);
    }

    [Fact]
    public void Icons_preload_under_the_address_every_user_looks_up_and_a_dropped_entry_is_made_again()
    {
        using var server = new Loopback();
        server.Answers["/icons/a.png"] = (200, Zunelo.Tests.Framework.Pictures.ImageCacheTests.Png(8, 8));
        // The base ends in a slash, while one icon path starts with a slash and the other does
        // not. Both must come out with a single slash between, or the preloaded entry would sit
        // under an address that no view asks for.
        using var net = new NetHost(new() { ["CONTENT_SERVER_URL"] = server.BaseAddress + "/" });
        Zunelo.Tests.Framework.Pictures.ImageCacheTests.StartCache();
        var loader = ImageLoader.instance;
        var success = Install(Reply("1.0.0", "success", null,
            Campaign("1", "a", "https://example.org/a", Library("10", "/icons/a.png")),
            Campaign("2", "b", "https://example.org/b", Library("20", "icons/missing.png"))));
        var preloader = new SceneObject("preload").AddComponent<SuccessUpdate>();
        preloader.setData(success);
        var a = server.BaseAddress + "/icons/a.png";
        Assert.Equal(a, success.campaigns.vs[0].ad_creatives.vs[0].getAppIconUrl());
        net.Host.StepUntil(() => loader.findImageCache(a)?.state.v is Images.Cache.Success, what: "the first icon");

        var missing = server.BaseAddress + "/icons/missing.png";
        net.Host.StepUntil(() => loader.findImageCache(missing) is not null, what: "the second icon's entry");
        // The cache drops the entry (no view shows it); the preloader makes a new one rather than waiting for ever.
        loader.imageCaches.remove(loader.findImageCache(missing)!);
        net.Host.StepUntil(() => preloader.loadImageRoutine!.IsDone, what: "the end of preloading");
        // Ten failures, plus the download of the last reset and of the entry made again, go on by themselves.
        Assert.InRange(server.Hits, 1 + SuccessUpdate.MaxFailures, 3 + SuccessUpdate.MaxFailures);
        Assert.Null(loader.findImageCache("icons/missing.png"));
    }
}
