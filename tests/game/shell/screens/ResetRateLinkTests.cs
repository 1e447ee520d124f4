/*
 * Exercises the rule that decides when the rating pop-up appears, then how a star tap ends it. The
 * opening loop uses a new settings model each round, so the count must live outside the model; the
 * star taps and the preset preference then run against the same game.
 */
namespace Zunelo.Tests.Shell.Screens;

public class ResetRateLinkTests
{
    [Fact]
    public void The_rate_pop_up_opens_on_the_third_sixth_and_ninth_opening_only()
    {
        using var game = new ScreensGame();
        var opened = new List<int>();
        for (var n = 1; n <= 12; n++)
        {
            var model = new SettingUI.UIData();
            RateRule.countOpening(model, serverAllows: true);
            if (model.popUpRate.v is not null)
                opened.Add(n);
        }
        Assert.Equal([3, 6, 9], opened);

        // Any star ends the asking; three or more open the store.
        var settings = game.OpenSettings();
        foreach (var (stars, store) in new[] { (2, false), (4, true) })
        {
            settings.popUpRate.v = new PopUpRateUI.UIData();
            game.Host.Wait(0.3);
            // Addresses from earlier rounds stay in the list, so each round compares with its own
            // starting count.
            var before = game.Host.OpenedAddresses.Count;
            game.Tap("btnStar" + stars);
            Assert.Null(settings.popUpRate.v);
            Assert.Equal(store, game.Host.OpenedAddresses.Count > before);
        }
        var fresh = new SettingUI.UIData();
        game.Game.Engine.Preferences.SetInt(PopUpRateUI.KEY_NOTI_CLICK_SETTING, 2);
        RateRule.countOpening(fresh, serverAllows: true);
        Assert.Null(fresh.popUpRate.v);
    }
}
