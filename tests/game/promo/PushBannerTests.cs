/*
 * Drops notification files into the game's push folder and checks which of them become a banner.
 * The running game empties the folder, so a test writes a file and steps until the inbox is read
 * or the banner changes. There is one banner model at a time, Overlay.imageBanner: a usable
 * notification fills or updates it, and a tap or the back key clears it. Both tests preset five
 * impressions for the campaign so that its pop-up does not compete with the banner.
 */
using CrossAdsS;
using static AppDataS.AppLoginUI.UIData;
using Stub = Zunelo.StubServer.StubServer;

namespace Zunelo.Tests.Promo;

public class PushBannerTests
{
    /// <summary>
    /// The member names are the JSON keys and must keep their capitals, because the game reads them
    /// as written.
    /// </summary>
    private static string Note(string type, string image, string link) =>
        System.Text.Json.JsonSerializer.Serialize(new { Type = type, ImageBanner = image, ImageBannerLink = link });

    [Fact]
    public void An_opened_notification_becomes_a_banner_off_the_splash_and_anything_else_is_dropped()
    {
        using var server = Stub.Start();
        var folder = Directory.CreateTempSubdirectory("zunelo-push-").FullName;
        var picture = server.BaseAddress + "/promo/push.png";
        var files = new FileStore(folder);
        // Only this file is usable. Of the others, 2 is not JSON, 3 spells the type in lower case,
        // 4 lacks the link and 5 is an array. They are written before the game starts, so it finds
        // them waiting.
        files.WriteText("push/1.json", Note("ImageBanner", picture, "https://example.org/sale"));
        files.WriteText("push/2.json", "{not json");
        files.WriteText("push/3.json", Note("imagebanner", picture, "https://example.org/other"));
        files.WriteText("push/4.json", "{\"Type\":\"ImageBanner\",\"ImageBanner\":\"" + picture + "\"}");
        files.WriteText("push/5.json", "[1]");
        using var game = new PromoGame(server, folder, p => p.SetInt("CAMPAIGN_POPUP_MAX_IMPRESSION_9000", 5));
        // Unusable files are removed as well, so a bad one is not read again and again.
        game.Host.StepUntil(() => !files.List("push").Any(), what: "the inbox read");
        game.Host.Step();
        Assert.Null(game.Overlay.imageBanner.v);
        // Of the four dropped files, two leave such a warning and two do not.
        Assert.Equal(2, game.Host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Line.StartsWith("The notification", StringComparison.Ordinal)));

        game.AtHome();
        game.Host.StepUntil(() => game.Find<ImageBannerUI>() is { contentContainer.ActiveSelf: true }, what: "the banner");
        var banner = game.Overlay.imageBanner.v!;
        Assert.Equal(("https://example.org/sale", picture), (banner.imgBannerLink.v, banner.imgBanner.v));
        // The shown banner holds back taps on the screen below; it is not one of the overlays that black the screen.
        game.Host.Tap(game.Find<HomeUI>()!.btnSetting!.SceneObject).Step();
        Assert.Null(game.Overlay.setting.v);
        Assert.False(game.Overlay.isBlackScreen(false));

        // A later notification takes the shown banner; a link that is not a web address is never opened.
        files.WriteText("push/6.json", Note("ImageBanner", picture, "file:///etc/passwd"));
        // The model is updated in place, so the view on screen stays and only its link changes.
        game.Host.StepUntil(() => banner.imgBannerLink.v == "file:///etc/passwd", what: "the second notification");
        Assert.Same(banner, game.Overlay.imageBanner.v);
        game.Host.Tap(game.Find<ImageBannerUI>()!.image!.SceneObject);
        Assert.Null(game.Overlay.imageBanner.v);
        Assert.Empty(game.Host.OpenedAddresses);

        files.WriteText("push/7.json", Note("ImageBanner", picture, "https://example.org/sale"));
        game.Host.StepUntil(() => game.Find<ImageBannerUI>() is { contentContainer.ActiveSelf: true }, what: "the third banner");
        game.Host.Tap(game.Find<ImageBannerUI>()!.image!.SceneObject);
        Assert.Equal(["https://example.org/sale"], game.Host.OpenedAddresses);

        files.WriteText("push/8.json", Note("ImageBanner", picture, "https://example.org/sale"));
        game.Host.StepUntil(() => game.Find<ImageBannerUI>() is not null, what: "the fourth banner");
        // Earlier taps may have made this sound too, so the back key is measured by the
        // difference.
        var sounds = game.Host.Sounds.Count("button-small");
        game.Host.Key(Key.Escape).Step();
        Assert.Null(game.Overlay.imageBanner.v);
        Assert.Equal(sounds + 1, game.Host.Sounds.Count("button-small"));
        // PromoGame does not delete a folder it was given, so the test does, and the game has to
        // let go of it first. The using statement disposes the game once more at the end, which
        // Dispose must bear.
        game.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The banner's model exists although its picture failed, so it must neither block the screen
    /// nor become impossible to close.
    /// </summary>
    [Fact]
    public void A_picture_that_does_not_load_keeps_the_banner_hidden_and_out_of_the_way_and_the_back_key_still_closes_it()
    {
        using var server = Stub.Start();
        using var game = new PromoGame(server, stored: p => p.SetInt("CAMPAIGN_POPUP_MAX_IMPRESSION_9000", 5));
        game.AtHome().SignIn(ForceOpenType.False);
        new FileStore(game.Folder).WriteText("push/1.json", Note("ImageBanner", server.BaseAddress + "/promo/none.png", "https://example.org/sale"));
        game.Host.StepUntil(() => game.Find<ImageBannerUI>() is not null, what: "the banner");
        // Gives the load time to fail; checked at once, the content would be hidden in any case.
        game.Host.Wait(1);
        Assert.False(game.Find<ImageBannerUI>()!.contentContainer!.ActiveSelf);
        // Showing nothing, it takes no tap: the home screen's buttons work under it.
        game.Host.Tap(game.Find<HomeUI>()!.btnSetting!.SceneObject).Step();
        Assert.NotNull(game.Overlay.setting.v);
        // The settings are closed first so that the back key reaches the banner and not them.
        game.Overlay.setting.v = null;
        game.Host.Step();
        game.Host.Key(Key.Escape).Step();
        Assert.Null(game.Overlay.imageBanner.v);
    }
}
