/*
 * Checks through the headless log what the app reports when it records events, shares a screenshot
 * or is asked for an alert. The share test builds a PluginShare by hand and steps frames, because
 * a share begins in one frame and completes in a later one. Its in-progress flag is static, so it
 * outlives the component and has to be cleared on each path the test takes.
 */
namespace Zunelo.Tests.Shell;

public class ShareTests
{
    /// <summary>
    /// Keeps log order and covers the whole run so far, so counts add up over a test instead of
    /// starting again at each step.
    /// </summary>
    private static IEnumerable<string> Lines(ShellGame game, string start) =>
        game.Host.LogLines.Select(l => l.Line).Where(l => l.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void App_events_go_to_the_log_with_letter_buttons_named_by_their_vietnamese_letter()
    {
        using var game = new ShellGame();
        // "OOO" is the button's internal spelling and is logged as Ơ, while a plain letter such as
        // "B" is logged unchanged.
        MyAnalytics.LogEventLearning("OOO");
        MyAnalytics.LogEventLearning("B");
        MyAnalytics.SubmitEventClickQuangcaocheo("https://example.org/app");
        MyAnalytics.LogEventClickPlay();
        Assert.Equal(
        [
            "App event: Learning 1 Alphabet=Ơ",
            "App event: Learning 1 Alphabet=B",
            "App event: QuangcaocheoClick 1 url=https://example.org/app",
            "App event: Play",
        ], Lines(game, "App event:"));
    }

    [Fact]
    public void A_share_saves_the_screen_as_a_png_completes_and_brings_the_button_back_and_a_second_tap_meanwhile_is_refused()
    {
        using var game = new ShellGame();
        game.WaitForScene(GameSetup.HomeScene);
        var holder = new SceneObject("Share");
        var plugin = holder.AddComponent<PluginShare>();
        // The button and the stamp are wired before the first frame, in which the plugin hides the
        // stamp.
        plugin.shareButton = new SceneObject("Button", holder).AddComponent<Button>();
        plugin.timeStamp = ThemeKit.Label(holder, "Stamp", "", new Vector2(600, 80));
        game.Host.Step();
        Assert.False(plugin.timeStamp.SceneObject.ActiveSelf);

        plugin.ShareButtonTapped();
        Assert.False(plugin.shareButton.SceneObject.ActiveSelf);
        // Only the first ten characters, the date, are compared; the rest of the stamp is left
        // open.
        Assert.Equal("01/01/2026", plugin.timeStamp.Value[..10]);
        // No frame has run since the first tap, so that share is still under way and this one must
        // end in a log line.
        plugin.ShareButtonTapped();
        Assert.Single(Lines(game, "Already sharing screenshot - aborting"));
        game.Host.Step(3);

        Assert.False(PluginShare.isSharingScreenShot);
        Assert.True(plugin.shareButton.SceneObject.ActiveSelf);
        Assert.False(plugin.timeStamp.SceneObject.ActiveSelf);
        Assert.Equal(["Share complete with: 0"], Lines(game, "Share complete"));
        Assert.Equal(["Image size: 1280 x 720"], Lines(game, "Image size"));
        var saved = game.Engine.Files.ReadBytes(game.Engine.Share.LastSaved!)!;
        using var image = SkiaSharp.SKBitmap.Decode(saved);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        plugin.ShareScreenShot("again", null);
        game.Host.Step(3);
        // Two, because the tapped share earlier logged this line as well.
        Assert.Equal(2, Lines(game, "ShareComplete:0").Count());

        // A share whose screen goes away before the capture does not keep the next one out.
        plugin.ShareScreenShot("gone", null);
        // Destroyed before any frame runs, so the capture has no component left to finish it.
        SceneObject.Destroy(holder);
        game.Host.Step(3);
        Assert.False(PluginShare.isSharingScreenShot);
    }

    [Fact]
    public void An_alert_needs_three_texts_and_the_desktop_has_no_plugin_clock()
    {
        using var game = new ShellGame();
        var plugin = new SceneObject("Share").AddComponent<PluginShare>();
        // Two texts fail the length check; three pass it and reach the platform check, which gives
        // the second log line.
        plugin.showAlertDialog(["title", "message"], null);
        plugin.showAlertDialog(["title", "message", "OK"], null);
        Assert.Equal(0, plugin.getElapsedTime());
        Assert.Equal(["AlertView requires at least 3 strings", "AlertView not supported on this platform", "Wrong platform"],
            game.Host.LogLines.Select(l => l.Line).Where(l => l.Contains("AlertView") || l == "Wrong platform"));
    }
}
