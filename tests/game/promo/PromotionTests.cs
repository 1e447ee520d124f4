/*
 * Plays the whole game against the stub server to check when promotions, the forced update and the
 * home login button may appear. A test sets up the server first, since the game asks for its
 * configuration as it starts, then moves on with AtHome and SignIn and taps the views it finds.
 * The campaign needs both the end of the splash and a sign-in check that answered False.
 * Impressions and clicks are counted in the preferences, so a test can preset them to keep the
 * campaign away.
 */
using AppDataS;
using CrossAdsS;
using CrossAdsS.GridS;
using static AppDataS.AppLoginUI.UIData;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Promo;

public class PromotionTests
{
    /// <summary>
    /// Both keys end in the creative's id, 9000, so the limits are counted per creative and not per
    /// campaign, whose id is 900.
    /// </summary>
    private const string Impressions = "CAMPAIGN_POPUP_MAX_IMPRESSION_9000";
    private const string Clicks = "CAMPAIGN_POPUP_MAX_CLICK_9000";

    [Fact]
    public void A_due_campaign_shows_once_off_the_splash_and_a_tap_opens_reports_counts_and_closes()
    {
        using var server = Stub.Start();
        using var game = new PromoGame(server);
        // The reply is in long before the splash ends; nothing shows over the splash.
        game.Host.StepUntil(() => CrossAdsManager.successReply() is not null, what: "the reply");
        Assert.Null(CampaignPopUpManager.UIData.instance.campaignPopUp.v);
        game.AtHome().SignIn(ForceOpenType.False);
        game.Host.StepUntil(() => game.Find<CampaignPopUpUI>() is not null, what: "the campaign");
        game.Host.Wait(0.3);
        // The impression is spent by showing the pop-up, before any tap.
        Assert.Equal(1, game.Preferences.GetInt(Impressions));
        Assert.Equal(1, game.Preferences.GetInt(PopUpManager.CAMPAIGN_POPUP_OPEN_APP_COUNT));
        Assert.True(game.Overlay.isBlackScreen(false));

        game.Host.Tap(game.Find<CampaignPopUpUI>()!.image!.SceneObject);
        // The click report travels to the stub over HTTP, so it needs some frames to arrive before
        // TrackedClicks is read.
        game.Host.Wait(0.2);
        Assert.Equal(["https://example.org/apps/paint-party?from=banner"], game.Host.OpenedAddresses);
        Assert.Equal(["?appid=org.zunelo.paint-party&campaignid=900&adcreative_id=9000&count=1"], server.TrackedClicks);
        Assert.Equal(1, game.Preferences.GetInt(Clicks));
        Assert.Null(CampaignPopUpManager.UIData.instance.campaignPopUp.v);
        // Shown once a run: nothing brings it back.
        game.Host.Wait(2);
        Assert.Null(game.Find<CampaignPopUpUI>());
        Assert.Equal(1, game.Preferences.GetInt(Impressions));
    }

    /// <summary>
    /// Both cases let the check answer False during the splash, so that early answer must not be
    /// enough to open a promotion once home is reached.
    /// </summary>
    [Theory]
    [InlineData("update")]
    [InlineData("sign-in")]
    public void No_promotion_opens_or_spends_an_impression_beneath_a_forced_update_or_sign_in(string what)
    {
        using var server = Stub.Start();
        // Must be set before the game is created. 2.0.0 is above the APP_VERSION of 1.0.0 that
        // PromoGame gives, and that forces the update.
        if (what == "update")
            server.ForceUpdateVersion = "2.0.0";
        using var game = new PromoGame(server);
        game.Host.StepUntil(() => CrossAdsManager.successReply() is not null, what: "the reply");
        // The check has said "no" over the splash, as it does before the splash is left.
        game.SignIn(ForceOpenType.False);
        game.AtHome();
        // The check hears the end of the splash in the same frame as the promotions, and may answer after them.
        if (what == "sign-in")
            game.SignIn(ForceOpenType.True);
        // Absence proves something only after a pop-up has had time to open.
        game.Host.Wait(3);
        Assert.Null(game.Find<CampaignPopUpUI>());
        Assert.Null(game.Find<MoreGamePopUpUI>());
        // The key must be missing altogether: a pop-up opened and closed again unseen would
        // already have written a count.
        Assert.False(game.Preferences.HasKey(Impressions));
        Assert.Equal(what == "update", game.Find<ForceUpdateAppVersionUI>() is not null);
        if (what == "update")
        {
            // Release builds have no way out; the store button opens the store and the pop-up stays.
            Assert.False(game.Find<ForceUpdateAppVersionUI>()!.btnClose!.SceneObject.ActiveSelf);
            // The button is reached through two fixed levels of children, so a change in the
            // pop-up's nesting breaks this line even if the button still works.
            game.Host.Tap(game.Find<ForceUpdateAppVersionUI>()!.SceneObject.Children[0].Children[0].Children.First(c => c.Name == "btnUpdate"));
            Assert.Single(game.Host.OpenedAddresses);
            Assert.NotNull(game.Find<ForceUpdateAppVersionUI>());
            return;
        }
        // Once the sign-in view is no longer forced, the start-up choice is taken and the banner shows.
        game.SignIn(ForceOpenType.False);
        // Being held back only postpones the campaign; it still opens in the same run.
        game.Host.StepUntil(() => game.Find<CampaignPopUpUI>() is not null, what: "the campaign");
    }

    [Fact]
    public void The_home_login_button_shows_while_the_account_gate_is_open()
    {
        using var server = Stub.Start();
        // Below the game's own 1.0.0, so the server does not know this version yet and an offline
        // session gets no login button.
        server.LatestVersion = "0.9.0";
        using var game = new PromoGame(server);
        game.AtHome();
        game.Host.StepUntil(() => CrossAdsManager.reply() is not null, what: "the reply");
        game.Host.Step(2);
        var login = game.Find<HomeUI>()!.btnLogin!;
        // A signed-out session needs a server that knows this version; a stored sign-in always shows the button.
        Assert.Equal(AppData.State.Type.Offline, AppData.instance.state.v!.getType());
        Assert.False(login.SceneObject.ActiveSelf);
        var session = AppData.instance;
        // The server's version stays at 0.9.0; the session's state alone brings the button back,
        // and Disconnect is enough without a live connection.
        session.state.v = new AppData.State.Disconnect { uid = session.state.makeId() };
        game.Host.Step(2);
        Assert.True(login.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_development_build_may_close_the_forced_update_for_the_run()
    {
        using var server = Stub.Start();
        // One step above 1.0.0 in the last place is already enough to force the update.
        server.ForceUpdateVersion = "1.0.1";
        using var game = new PromoGame(server, settings: new() { ["DEVELOPMENT_BUILD"] = "true" });
        game.AtHome();
        game.Host.StepUntil(() => game.Find<ForceUpdateAppVersionUI>() is not null, what: "the forced update");
        var close = game.Find<ForceUpdateAppVersionUI>()!.btnClose!;
        Assert.True(close.SceneObject.ActiveSelf);
        game.Host.Tap(close.SceneObject);
        game.Host.Wait(1);
        Assert.Null(game.Find<ForceUpdateAppVersionUI>());
        // Closing removes only the view. IsForceUpdate() stays true, so a closed pop-up must not
        // be read as an update that is no longer needed.
        Assert.True(ForceUpdateVersionManager.IsForceUpdate());
    }

    /// <summary>
    /// Follows one creative from the button through the pop-up into the grid. The checks use
    /// Assert.Same because it must be the very same object, not one with equal values.
    /// </summary>
    [Fact]
    public void The_button_opens_the_pop_up_on_its_app_the_grid_highlights_it_and_a_cell_opens_only_a_web_link()
    {
        using var server = Stub.Start();
        // Five impressions already spent keep the campaign pop-up shut, which would otherwise open
        // at home and get in the way of the taps.
        using var game = new PromoGame(server, stored: p => p.SetInt(Impressions, 5));
        game.AtHome().SignIn(ForceOpenType.False);
        game.AtGame();
        game.Host.StepUntil(() => game.Find<BtnMoreGameUI>() is { data.state.v: CrossAdsS.BtnMoreGameS.Show }, maxFrames: 1200, what: "the button");
        var button = game.Find<BtnMoreGameUI>()!;
        // Taken before the tap, so that pop-up and grid are compared with what the button showed
        // when it was pressed.
        var shown = button.data!.shown()!;
        game.Host.Tap(button.content!.Children[0]);
        game.Host.StepUntil(() => game.Find<MoreGameHolder>() is not null, what: "the grid");
        var popUp = MoreGamePopUpManager.UIData.instance.moreGamePopUp.v!;
        Assert.Same(shown, popUp.adCreativeOpen.v.data);
        Assert.False(popUp.isAutoOpen.v);
        var grid = popUp.moreGameGrid.v!;
        // The highlight comes later than the grid, so it is awaited on its own; the short wait
        // after it gives the cell's animator time to change state.
        game.Host.StepUntil(() => grid.shake.v!.adCreative.v.data is not null, what: "the highlight");
        Assert.Same(shown, grid.shake.v!.adCreative.v.data);
        game.Host.Wait(0.2);
        var cells = CellsOf(game);
        Assert.Equal(ShakeAnimator.Action, cells.Single(c => ReferenceEquals(c.data!.adCreative.v.data, shown)).animator!.State);
        // Holders without a creative are left out of the count; the filled ones must match the
        // list one for one.
        Assert.Equal(MoreGamePopUpUI.GetAdCreatives().Count, grid.holders.vs.Count(h => h.adCreative.v.data is not null));

        // "Shapes" carries a script address: it is reported but never opened; "Numbers" opens its store page.
        game.Host.Tap(cells.Single(c => c.data!.adCreative.v.data!.ad_creative_info.v!.title.v == "Shapes").animator!.SceneObject);
        Assert.Empty(game.Host.OpenedAddresses);
        game.Host.Tap(cells.Single(c => c.data!.adCreative.v.data!.ad_creative_info.v!.title.v == "Numbers").animator!.SceneObject);
        Assert.Equal(["https://example.org/apps/1"], game.Host.OpenedAddresses);
        game.Host.Wait(0.2);
        // Both taps are reported although only one opened an address: reporting does not depend on
        // whether the link may be opened.
        Assert.Equal(2, server.TrackedClicks.Count);
        var reported = game.Host.LogLines.Select(l => l.Line).Where(l => l.StartsWith("App event: QuangcaocheoClick 1 url=", StringComparison.Ordinal)).ToList();
        // The first line, from "Shapes", is matched only up to "url="; the second is compared in
        // full below.
        Assert.Equal(2, reported.Count);
        Assert.Equal("App event: QuangcaocheoClick 1 url=https://example.org/apps/1", reported[1]);
        Assert.Contains("?appid=org.zunelo.shapes&campaignid=103&adcreative_id=1003&count=1", server.TrackedClicks);
        Assert.True(popUp.alreadyOpenMoreGame.v);

        // Back closes it, without a sound; a new opening gets a grid of its own, and no cell keeps the last opening's model.
        game.Host.Sounds.Clear();
        game.Host.Key(Key.Escape).Step(2);
        Assert.Null(MoreGamePopUpManager.UIData.instance.moreGamePopUp.v);
        Assert.Empty(game.Host.Sounds.Played);

        // While a picture is being coloured the button stays out of the child's way.
        game.OpenMiddlePicture();
        game.Host.Step(2);
        // The button found earlier is still the live one; only its content is switched off and on.
        Assert.False(button.content!.ActiveSelf);
        game.Host.Key(Key.Escape);
        game.Host.StepUntil(() => button.content!.ActiveSelf, what: "the button back");
        MoreGamePopUpManager.UIData.instance.open(null, isAutoOpen: false);
        game.Host.Wait(0.5);
        var again = MoreGamePopUpManager.UIData.instance.moreGamePopUp.v!.moreGameGrid.v!;
        Assert.NotSame(grid, again);
        // Walks up from each cell's model to the grid that owns it; a cell still bound to the
        // first opening would lead to the old grid.
        Assert.All(CellsOf(game), cell => Assert.Same(again, cell.data!.findDataInParent<MoreGameGrid.UIData>()));
    }

    /// <summary>
    /// Returns the cells that are visible and bound to a model, so callers may use data without a
    /// null check. The grid must be open, and the list is a snapshot: after reopening, ask again.
    /// </summary>
    private static List<MoreGameHolder> CellsOf(PromoGame game)
    {
        var cells = new List<MoreGameHolder>();
        game.Find<MoreGameGrid>()!.SceneObject.GetComponentsInChildren(cells);
        return [.. cells.Where(c => c.SceneObject.ActiveInHierarchy && c.data is not null)];
    }
}
