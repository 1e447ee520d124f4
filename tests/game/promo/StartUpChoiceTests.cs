/*
 * Covers which pop-up a start of the app offers, how a campaign banner is drawn and how often the
 * more-games pop-up opens by itself. Decide plants the stored counters and a server reply, lets a
 * PopUpManager run for a few steps and returns its choice. The drawing test calls the static
 * helpers of CampaignPopUpManager directly, and the last test replays twelve starts over one
 * folder. Counters live in the preferences, so they must be written before the code that reads
 * them runs.
 */
using CrossAdsS;
using CrossAdsS.AskS.SuccessS;
using Zunelo.Tests.Shell.Net;
using static AppDataS.AppLoginUI.UIData;
using static Zunelo.Tests.Promo.PromoFixtures;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Promo;

public class StartUpChoiceTests
{
    private static PopUpManager.UIData.Sub Decide(int launches, int since, int rate, int clicks, int maxClick, string format = "popup_banner")
    {
        using var net = new NetHost(new() { ["APP_VERSION"] = "1.0.0" });
        var preferences = net.Host.Engine.Preferences;
        // The counters must be in place before PopUpManager is added, because the choice is made
        // from them in the steps that follow.
        preferences.SetInt(PopUpManager.KEY_NOTI_COUNTER_OPEN_APP, launches);
        preferences.SetInt(PopUpManager.CAMPAIGN_POPUP_OPEN_APP_COUNT, since);
        preferences.SetInt("CAMPAIGN_POPUP_MAX_CLICK_5", clicks);
        var banner = Banner("5", "https://example.org/b.png", rate, maxClick);
        var fresh = Banner("6", "https://example.org/c.png");
        // The var pattern always matches and only gives the usual campaign a name, so the format
        // alone decides. Any format but popup_banner swaps in a campaign whose single creative
        // carries that format.
        Install(Reply("1.0.0", "success", null, Campaign("1", "a", "https://example.org/a", Library("4", "x.png"), banner, fresh) is var c && format != "popup_banner"
            ? Campaign("1", "a", "https://example.org/a", new { id = "5", adformat_name = format, ad_creative_info = new { max_click = "5", max_impression = "5", show_rate_open_app = "1" } })
            : c));
        var overlay = instance;
        (overlay.canForceOpenLogin.v, overlay.isForceOpen.v) = (true, ForceOpenType.False);
        new SceneObject("arbiter").AddComponent<PopUpManager>();
        net.Host.Step(3);
        return PopUpManager.UIData.instance.sub.v;
    }

    /// <summary>
    /// Launches minus since is weighed against the rate: 5 - 3 = 2 falls short of 3, while 6 - 3 =
    /// 3 reaches it. A rate of 0 gives no banner, nor do 5 clicks out of 5. The last two rows guard
    /// against overflow: 1 + int.MaxValue would wrap to a negative number and make the banner look
    /// due, where the true difference is one short.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, 5, PopUpManager.UIData.Sub.Campaign)]
    [InlineData(2, 0, 3, 0, 5, PopUpManager.UIData.Sub.CrossAds)]
    [InlineData(3, 0, 3, 0, 5, PopUpManager.UIData.Sub.Campaign)]
    [InlineData(5, 3, 3, 0, 5, PopUpManager.UIData.Sub.CrossAds)]
    [InlineData(6, 3, 3, 0, 5, PopUpManager.UIData.Sub.Campaign)]
    [InlineData(9, 0, 0, 0, 5, PopUpManager.UIData.Sub.CrossAds)]
    [InlineData(9, 0, 1, 5, 5, PopUpManager.UIData.Sub.CrossAds)]
    [InlineData(int.MaxValue, 1, int.MaxValue, 0, 5, PopUpManager.UIData.Sub.CrossAds)]
    [InlineData(int.MaxValue, 0, int.MaxValue, 0, 5, PopUpManager.UIData.Sub.Campaign)]
    public void The_first_banner_of_a_campaign_decides_by_launches_since_the_last_banner_and_its_limits(
        int launches, int since, int rate, int clicks, int maxClick, PopUpManager.UIData.Sub expected) =>
        Assert.Equal(expected, Decide(launches, since, rate, clicks, maxClick));

    [Fact]
    public void A_format_name_in_other_letters_is_no_banner_and_the_launch_count_stops_at_its_largest_value()
    {
        // The numbers are those of the first row above, which gives Campaign, so the changed
        // result comes from the format.
        Assert.Equal(PopUpManager.UIData.Sub.CrossAds, Decide(1, 0, 1, 0, 5, "Popup_Banner"));
        Assert.Equal(int.MaxValue, PopUpManager.NextCount(int.MaxValue));
        // A negative stored count is treated as 0 before one is added.
        Assert.Equal(1, PopUpManager.NextCount(-4));
    }

    [Fact]
    public void Banners_are_drawn_by_what_they_have_left()
    {
        var (a, b) = (new AdCreative(), new AdCreative());
        List<(AdCreative, float)> two = [(a, 2f), (b, 0.5f)];
        Assert.Same(a, CampaignPopUpManager.Draw(two, 0));
        // The weights add up to 2.5, so 0.8 lands on 2, the upper end of a's share, which still
        // belongs to a. With 0.81 the point is 2.025 and falls to b.
        Assert.Same(a, CampaignPopUpManager.Draw(two, 0.8f));
        Assert.Same(b, CampaignPopUpManager.Draw(two, 0.81f));
        Assert.Same(b, CampaignPopUpManager.Draw(two, 1));
        Assert.Same(a, CampaignPopUpManager.Draw([(a, 2f)], 1));
        // Weights whose single-precision running sum falls just short of a more precisely added total.
        var c = new AdCreative();
        Assert.Same(c, CampaignPopUpManager.Draw([(a, 1f / 7 + 1f / 7), (b, 1f / 8 + 1f), (c, 1f / 4 + 1f / 5)], 1));
        Assert.Null(CampaignPopUpManager.Draw([], 0.5f));

        using var net = new NetHost();
        net.Host.Engine.Preferences.SetInt("CAMPAIGN_POPUP_MAX_CLICK_1", 2);
        net.Host.Engine.Preferences.SetInt("CAMPAIGN_POPUP_MAX_IMPRESSION_2", 3);
        Install(Reply("1.0.0", "success", null, Campaign("c", "a", "u", Banner("1", "i", 1, 4, 4), Banner("2", "i", 1, 4, 4), Banner("3", "i", 1, 0, 4))));
        var candidates = CampaignPopUpManager.Candidates();
        // Each weight is the share of clicks left plus the share of impressions left: 2/4 + 4/4 =
        // 1.5 for the first, 4/4 + 1/4 = 1.25 for the second. The third allows 0 clicks and is no
        // candidate. Both sums are exact in binary, so comparing for equality is sound.
        Assert.Equal([("1", 1.5f), ("2", 1.25f)], candidates.Select(c => (c.Creative.id.v, c.Weight)));
    }

    [Fact]
    public void The_more_games_pop_up_opens_by_itself_on_every_third_eligible_start_until_three_are_closed_unused()
    {
        using var server = Stub.Start();
        var folder = Directory.CreateTempSubdirectory("zunelo-promo-").FullName;
        var opened = new List<int>();
        // All runs share one folder, so counts and closings carry over from start to start. Each
        // game is disposed at the end of its pass, also on continue, before the next one opens the
        // folder.
        for (var run = 1; run <= 12; run++)
        {
            // The campaign is used up, so the start-up choice is always the more-games pop-up.
            using var game = new PromoGame(server, folder, p => p.SetInt("CAMPAIGN_POPUP_MAX_IMPRESSION_9000", 5));
            game.AtHome().SignIn(ForceOpenType.False);
            game.Host.Wait(1.5);
            if (MoreGamePopUpManager.UIData.instance.moreGamePopUp.v is not { } popUp)
                continue;
            opened.Add(run);
            Assert.True(popUp.isAutoOpen.v);
            // Opening sets the count back to 0, which is why the next opening takes three more
            // starts.
            Assert.Equal(0, game.Preferences.GetInt(AutoOpenMoreGamePopUpUpdate.COUNT_SHOW_CROSS_AD_POPUP));
            Assert.NotEqual("", game.Preferences.GetString(AutoOpenMoreGamePopUpUpdate.LAST_SHOW_AT));
            game.Host.Key(Key.Escape).Step(2);
            Assert.Null(MoreGamePopUpManager.UIData.instance.moreGamePopUp.v);
        }
        // Run 12 would be next in the rhythm, but by then three pop-ups have been closed with
        // Escape and not used.
        Assert.Equal([3, 6, 9], opened);
        Directory.Delete(folder, true);
    }
}
