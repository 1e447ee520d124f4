/*
 * Follows outward links from the settings and About screens through the parental gate to the
 * host's list of opened addresses. Each test supplies its links as settings, taps a link, reads
 * the sum from the gate's model and taps the option that shows it. The gate's model hangs on the
 * screen that raised it, so settings and About each have their own parentGate, which must return
 * to null once the gate is answered or dismissed. The opened list is read once and checked again
 * later, so it has to be the host's live list.
 */
using Zunelo.Tests.Promo;

namespace Zunelo.Tests.Shell.Screens;

public class SettingGateTests
{
    [Theory]
    [InlineData(null, "tel://+10000000000")]
    [InlineData("+84 900 000 000", "tel://+84900000000")]
    public void The_hotline_reaches_the_dialler_once_a_grown_up_answers(string? server, string dialled)
    {
        // This number is the fallback, dialled in the case where no server reply is installed.
        using var game = new ScreensGame(settings: new Dictionary<string, string> { ["HOTLINE_NUMBER"] = "+10000000000" });
        // A hotline in the server's reply wins over the local setting, and its spaces are dropped
        // before it becomes a dial address.
        if (server is not null)
            PromoFixtures.Install(PromoFixtures.Reply(config: new { fanpage = "https://example.net/zunelo", hotline = server }));
        var model = game.OpenSettings();
        game.Host.Tap(game.Find("btnHotline"));
        var gate = model.parentGate.v!;
        var sum = (gate.firstValue.v + gate.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The option's text sits inside its button, so the text's parent object is the one tapped.
        game.Host.Tap(gate.findCallBack<ParentGateUI>()!.tvOptions!.First(t => t.Value == sum).Transform.Parent!.Owner);
        game.Host.Wait(0.5);
        Assert.Equal([dialled], game.Host.OpenedAddresses);
    }

    [Fact]
    public void An_outward_link_waits_behind_the_parental_gate_and_opens_once_a_grown_up_answers()
    {
        using var game = new ScreensGame(settings: new Dictionary<string, string>
        {
            ["FANPAGE_URL"] = "https://example.org/fanpage",
            ["WEBSITE_URL"] = "https://example.org/",
        });
        var model = game.OpenSettings();
        var opened = game.Host.OpenedAddresses;

        game.Host.Tap(game.Find("btnFacebook"));
        // The gate is already up for Facebook, so this tap must neither replace the pending link
        // nor open anything.
        game.Host.Tap(game.Find("btnYoutube"));
        var gate = model.parentGate.v!;
        Assert.Equal(SettingUI.UIData.OpenType.Facebook, model.openType.v);
        Assert.Empty(opened);

        var view = gate.findCallBack<ParentGateUI>()!;
        var sum = (gate.firstValue.v + gate.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Host.Tap(view.tvOptions!.First(t => t.Value == sum).Transform.Parent!.Owner);
        game.Host.Wait(0.5);
        // The right answer does two things: it takes the gate off the model and opens the link
        // that was remembered.
        Assert.Null(model.parentGate.v);
        Assert.Equal(["https://example.org/fanpage"], opened);

        game.Host.Tap(game.Find("btnWebsite"));
        // Closing the gate without an answer drops the pending website link, so the fanpage stays
        // the only address opened.
        game.Host.Tap(game.Find("BtnClose"));
        game.Host.Wait(0.5);
        Assert.Null(model.parentGate.v);
        Assert.Single(opened);
    }

    [Fact]
    public void Abouts_links_wait_behind_the_gate_too_and_a_second_tap_meanwhile_is_ignored()
    {
        using var game = new ScreensGame(settings: new Dictionary<string, string>
        {
            ["YOUTUBE_URL"] = "https://example.org/youtube",
            ["TWITTER_URL"] = "https://example.org/twitter",
        });
        var model = game.OpenSettings();
        game.Tap("btnAbout");
        var about = model.about.v!;
        var opened = game.Host.OpenedAddresses;

        game.Tap("btnYoutube");
        var gate = about.parentGate.v!;
        // The links lie under the gate's dim, so the handler is called as a second tap would.
        about.findCallBack<AboutUI>()!.onClickBtnTwitter();
        // The same gate with the same sum survives, and Youtube stays the pending link, so the
        // later answer cannot open Twitter.
        Assert.Same(gate, about.parentGate.v);
        Assert.Equal((AboutUI.UIData.OpenType.Youtube, 0), (about.openType.v, opened.Count));

        var view = gate.findCallBack<ParentGateUI>()!;
        var sum = (gate.firstValue.v + gate.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Host.Tap(view.tvOptions!.First(t => t.Value == sum).Transform.Parent!.Owner).Wait(0.5);
        Assert.Null(about.parentGate.v);
        Assert.Equal(["https://example.org/youtube"], opened);

        game.Tap("btnTwitter");
        // Escape removes the gate alone: About stays open beneath it and the Twitter link is
        // dropped.
        game.Host.Key(Key.Escape).Wait(0.5);
        Assert.Null(about.parentGate.v);
        Assert.Same(about, model.about.v);
        Assert.Single(opened);
    }
}
