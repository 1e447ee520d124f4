namespace Zunelo.Tests.Shell.Screens;

public class SettingGateTests
{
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
        game.Host.Tap(game.Find("btnYoutube"));
        var gate = model.parentGate.v!;
        Assert.Equal(SettingUI.UIData.OpenType.Facebook, model.openType.v);
        Assert.Empty(opened);

        var view = gate.findCallBack<ParentGateUI>()!;
        var sum = (gate.firstValue.v + gate.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Host.Tap(view.tvOptions!.First(t => t.Value == sum).Transform.Parent!.Owner);
        game.Host.Wait(0.5);
        Assert.Null(model.parentGate.v);
        Assert.Equal(["https://example.org/fanpage"], opened);

        game.Host.Tap(game.Find("btnWebsite"));
        game.Host.Tap(game.Find("BtnClose"));
        game.Host.Wait(0.5);
        Assert.Null(model.parentGate.v);
        Assert.Single(opened);
    }
}
