/*
 * Opens the rate pop-up and the about panel over the settings screen and checks them by touch,
 * scale and pixels. A view appears when fresh data is assigned to a field of the settings data,
 * and stepping the host then runs its opening animation. Where a test needs the panel at full size
 * it waits 0.3 s first.
 */
namespace Zunelo.Tests.Shell.Screens;

public class RatePopUpTests
{
    [Fact]
    public void The_store_page_names_the_builds_own_package()
    {
        using var game = new ScreensGame(settings: new Dictionary<string, string> { ["BUNDLE_ID"] = "com.example.paint" });
        PopUpRateUI.OpenRate();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.paint", game.Host.OpenedAddresses[^1]);
    }

    [Fact]
    public void A_held_star_lights_the_row_up_to_it_and_sliding_off_or_letting_go_darkens_it()
    {
        using var game = new ScreensGame();
        Settings.instance.language.v = CommonLibrary.Language.Type.vi;
        var settings = game.OpenSettings();
        settings.popUpRate.v = new PopUpRateUI.UIData();
        game.Host.Wait(0.3);
        // The stars share a parent that carries the row, so the first one leads to it.
        var row = game.Find("btnStar1").Transform.Parent!.Owner.GetComponent<StarContainer>()!;
        // A star counts as lit when its colour equals showSprite, which holds a colour here.
        bool[] Lit() => row.btnStars.Select(face => face.Color == row.showSprite).ToArray();
        Assert.Equal([false, false, false, false, false], Lit());

        var third = game.Host.PixelOf(game.Find("btnStar3"));
        game.Host.Press(third).Step();
        Assert.Equal([true, true, true, false, false], Lit());
        game.Shot("rate-held");
        // Still held, the finger slides off the stars: the row goes dark at once, not only on release.
        var below = third + new Vector2(0, 300);
        game.Host.MoveTo(below).Step();
        Assert.Equal([false, false, false, false, false], Lit());
        // Sliding onto another star lights the row up to that one.
        game.Host.MoveTo(game.Host.PixelOf(game.Find("btnStar4"))).Step();
        Assert.Equal([true, true, true, true, false], Lit());
        // Let go away from the star it went down on: the press ends without a rating, and the row is dark.
        game.Host.MoveTo(below).Release(below).Step();
        Assert.Equal([false, false, false, false, false], Lit());
        Assert.NotNull(settings.popUpRate.v);
    }

    [Fact]
    public void About_and_the_rate_pop_up_pop_in_when_they_open()
    {
        using var game = new ScreensGame();
        var settings = game.OpenSettings();
        // Functions, not views, so that opening happens inside the loop, after the rate pop-up is
        // closed and right before the first measured frame.
        Func<Component>[] openings =
        [
            () => (settings.popUpRate.v = new PopUpRateUI.UIData()).findCallBack<PopUpRateUI>()!,
            () => (settings.about.v = new AboutUI.UIData()).findCallBack<AboutUI>()!,
        ];
        foreach (var open in openings)
        {
            settings.popUpRate.v = null;
            var view = open();
            game.Host.Step();
            Assert.True(view.Transform.LocalScale.X < 0.95f);
            game.Host.Wait(0.3);
            Assert.Equal(1, view.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void About_without_its_dark_background_still_shows_its_panel()
    {
        using var game = new ScreensGame();
        var settings = game.OpenSettings();
        var about = new AboutUI.UIData();
        // Set before the data is attached, so the view has no background from the start.
        about.blackBackground.v = false;
        settings.about.v = about;
        game.Host.Wait(0.3);
        // Find throws when it has nothing to return, so the exception is the proof of absence.
        Assert.Throws<InvalidOperationException>(() => game.Find("blackBackground"));
        Assert.True(game.Find("btnReset").ActiveInHierarchy);
    }

    [Fact]
    public void A_screen_popping_in_keeps_the_whole_backdrop_dimmed()
    {
        using var game = new ScreensGame();
        var settings = game.OpenSettings();
        // Two opposite corners, 3 pixels in, are compared with settings alone on show. A dimming
        // layer that grew with the panel would leave them lighter in the first frame, and a second
        // full layer would make them darker.
        var corners = new[] { new Vector2(3, 3), new Vector2(game.Host.Engine.Screen.Width - 3, game.Host.Engine.Screen.Height - 3) };
        var settled = corners.Select(game.Host.PixelAt).ToArray();
        settings.about.v = new AboutUI.UIData();
        game.Host.Step();
        Assert.Equal(settled, corners.Select(game.Host.PixelAt).ToArray());
    }
}
