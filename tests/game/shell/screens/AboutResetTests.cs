/*
 * Follows the reset button on the about screen from the tap to the splash and back to the home
 * scene. The parent gate stands between the tap and the reset; a right answer deletes the files
 * directly in the files folder, clears the overlay's screen and loads the splash. The tests check
 * what goes, what survives, and when the music stops and returns.
 */
using CommonLibrary;

namespace Zunelo.Tests.Shell.Screens;

public class AboutResetTests
{
    /// <summary>A data folder in which one file refuses to go, as a file held open elsewhere does.</summary>
    private sealed class StuckFile(string root, string stuck) : FileStore(root)
    {
        /// <summary>
        /// Throws for a path that ends in the given name, before the base class can delete it;
        /// other paths go as usual.
        /// </summary>
        protected override void Remove(string path)
        {
            if (path.EndsWith(stuck, StringComparison.Ordinal))
                throw new UnauthorizedAccessException("held by another program");
            base.Remove(path);
        }
    }

    [Fact]
    public void Reset_waits_for_the_grown_ups_sum_then_empties_only_the_persistent_folder_past_a_stuck_file_and_starts_at_the_splash()
    {
        using var game = new ScreensGame(files: root => new StuckFile(root, "stuck.dat"));
        var files = game.Game.Engine.Files;
        // The stuck file's name sorts between the other two, so in name order, up or down, one
        // still has to go after the failure. old/keep.dat and keep.txt lie outside what the reset
        // empties.
        foreach (var name in new[] { "files/cow.dat", "files/stuck.dat", "files/zebra.dat", "files/old/keep.dat", "keep.txt" })
            files.WriteText(name, "progress");
        Settings.instance.language.v = Language.Type.vi;
        game.Game.Engine.Preferences.SetString(Settings.LANGUAGE_APP, "Vietnamese");
        game.Game.Engine.Preferences.Save();

        var about = game.OpenSettings();
        game.Tap("btnAbout").Tap("btnReset");

        // A child's taps reach the gate and no further: a wrong answer asks again, the back key closes it.
        var gate = about.about.v!.parentGate.v!;
        game.Answer(gate, right: false);
        Assert.Same(gate, about.about.v!.parentGate.v);
        game.Host.Key(Key.Escape).Wait(0.5);
        Assert.Null(about.about.v!.parentGate.v);
        // Three, not four: List does not go into files/old.
        Assert.Equal(3, files.List("files").Count());
        Assert.Equal(GameSetup.HomeScene, game.Game.ActiveScene);

        // The argument is read after the tap on its left has run, so it is the new gate, not the
        // one closed above.
        game.Tap("btnReset").Answer(about.about.v!.parentGate.v!);
        Assert.Equal(["stuck.dat"], files.List("files"));
        Assert.True(files.Exists("files/old/keep.dat") && files.Exists("keep.txt"));
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains("stuck.dat"));
        Assert.Null(game.Game.Overlay.setting.v);
        Assert.Equal(InitScene.SplashScene, game.Game.ActiveScene);
        Assert.Equal("Vietnamese", game.Game.Engine.Preferences.GetString(Settings.LANGUAGE_APP));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_reset_the_splash_plays_no_music_and_the_screen_left_behind_no_longer_holds_the_overlay(bool fromGame)
    {
        using var game = new ScreensGame();
        var shell = game.Game;
        var music = shell.Engine.Scenes.Persistent.RootObjects.Single(r => r.Name == InitScene.GlobalTemplate)
            .FindChild("BackgroundMusic")!.GetComponent<AudioPlayer>()!;
        Settings.instance.musicVolume.v = 0.8f;
        if (fromGame)
        {
            shell.Engine.Scenes.Load(GameSetup.GameScene);
            shell.WaitForScene(GameSetup.GameScene);
        }
        game.Host.Step(2);
        // Kept from before the reset, because the overlay lets go of it and the check below needs
        // the same object.
        var screen = shell.Overlay.mainUISub.v;
        Assert.IsType(fromGame ? typeof(GameUI.UIData) : typeof(HomeUI.UIData), screen);
        Assert.True(music.IsPlaying);

        var settings = game.OpenSettings();
        game.Tap("btnAbout").Tap("btnReset").Answer(settings.about.v!.parentGate.v!);
        Assert.Equal(InitScene.SplashScene, shell.ActiveScene);
        Assert.Null(shell.Overlay.mainUISub.v);
        if (screen is GameUI.UIData left)
            Assert.DoesNotContain(GameAssetManager.instance.topicReferenceManager.v!.assetReferenceDatas.dict.Values, e => e.use.Contains(left));
        // Looks at each frame of the splash, since music that played for a moment would be missed
        // by one look at the end.
        while (shell.ActiveScene != GameSetup.HomeScene)
        {
            Assert.False(music.IsPlaying, $"music at {shell.Engine.Time.Now:0.00} s on the splash");
            game.Host.Step();
        }
        game.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.IsType<HomeUI.UIData>(shell.Overlay.mainUISub.v);
    }
}
