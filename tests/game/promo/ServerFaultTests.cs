/*
 * Runs the whole game against a config server that fails in six ways and checks that colouring
 * still works with no promotion on screen. The fault is set up before the game is created, so that
 * its first request already meets it. The test then signs in, waits for the request to reach Fail,
 * opens a picture and looks for each promotional view.
 */
using CrossAdsS;
using CrossAdsS.AskS;
using static AppDataS.AppLoginUI.UIData;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Promo;

public class ServerFaultTests
{
    [Theory]
    [InlineData("error")]
    [InlineData("rubbish")]
    [InlineData("portal")]
    [InlineData("empty")]
    [InlineData("null")]
    [InlineData("down")]
    public void A_server_that_fails_or_answers_rubbish_shows_no_promotion_and_the_child_still_colours(string fault)
    {
        using var server = Stub.Start();
        var settings = new Dictionary<string, string>();
        // Nothing is expected to listen on port 1 of the local machine, so the connection itself
        // fails and the running stub is never asked.
        if (fault == "down")
            settings["CONFIG_SERVER_URL"] = settings["CONTENT_SERVER_URL"] = "http://127.0.0.1:1";
        else if (fault is "error" or "rubbish")
            Control(server, "/control?fail=" + fault);
        else
            server.ReplyFault = fault;
        using var game = new PromoGame(server, settings: settings);
        game.AtHome().SignIn(ForceOpenType.False);
        game.Host.StepUntil(() => (CrossAdsManager.instance.state.v as Ask)?.state.v is Fail, what: "the failed request");
        // A bad reply must not be stored, or a later start could read it back.
        Assert.Equal("", game.Preferences.GetString(RequestUpdate.JSON_CROSS_ADS_KEY));

        game.AtGame();
        game.OpenMiddlePicture();

        Assert.IsType<CrossAdsS.MoreGameS.Hide>(game.Find<GameUI>()!.btnMoreGameManager!.data!.state.v);
        Assert.Null(game.Find<BtnMoreGameUI>());
        Assert.Null(game.Find<CampaignPopUpUI>());
        Assert.Null(game.Find<MoreGamePopUpUI>());
        Assert.Null(game.Find<ForceUpdateAppVersionUI>());
        Assert.False(game.Overlay.isBlackScreen(false));
    }

    private static void Control(Stub server, string path)
    {
        using var client = new HttpClient();
        // Blocks until the stub has taken the order, and throws if it refused, since the test
        // would otherwise run against a healthy server.
        client.GetAsync(server.BaseAddress + path).GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }
}
