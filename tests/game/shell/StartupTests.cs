using CommonLibrary;

namespace Zunelo.Tests.Shell;

public class StartupTests
{
    [Fact]
    public void A_launch_is_counted_once_per_run_and_the_persistent_objects_are_made_once()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-shell-").FullName;
        try
        {
            using (var game = new ShellGame(folder))
            {
                game.Host.Step();
                InitScene.OnRuntimeMethodBeforeSceneLoad();
                game.WaitForScene(GameSetup.HomeScene);
                Assert.Equal(1, CrossAdsS.PopUpManager.CountOpenApp);
                Assert.Single(game.Engine.Scenes.Persistent.RootObjects, root => root.Name == InitScene.GlobalTemplate);
            }
            // The count is saved at once, so the next start on the same data folder counts on from it.
            using var again = new ShellGame(folder);
            again.Host.Step();
            Assert.Equal(2, CrossAdsS.PopUpManager.CountOpenApp);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("English", SystemLanguage.Vietnamese, Language.Type.en, Language.Type.en)]
    [InlineData("Vietnamese", SystemLanguage.Unknown, Language.Type.vi, Language.Type.vi)]
    [InlineData("", SystemLanguage.Vietnamese, Language.Type.vi, Language.Type.vi)]
    [InlineData("", SystemLanguage.Unknown, Language.Type.vi, Language.Type.en)]
    public void A_chosen_language_holds_from_the_splash_on_and_the_first_scene_after_it_fixes_the_language_once(string stored,
        SystemLanguage country, Language.Type duringSplash, Language.Type expected)
    {
        using var game = new ShellGame(stored: p => p.SetString(StringDefine.LANGUAGE_APP, stored));
        game.Host.Step();
        var settings = Settings.instance;
        // What shows while the splash plays (a toast of a refused stored sign-in) reads in the chosen language.
        Assert.Equal(InitScene.SplashScene, game.Engine.Scenes.Active.Name);
        Assert.Equal(duringSplash, settings.language.v);
        // The country stands in for the lookup's answer, so it is set once the lookup (which has no address) gave up.
        game.Host.StepUntil(() => settings.checkIpAddressCountry.v is CheckIpAddressS.Not { sub.v: CheckIpAddressS.NotS.Retry },
            what: "the failed country lookup");
        settings.ipAddressCountry.v = country;
        game.WaitForScene(GameSetup.HomeScene);
        Assert.Equal(expected, settings.language.v);
        Assert.True(game.Overlay.canForceOpenLogin.v);

        // Later scene changes, even back through the splash, leave the language alone.
        settings.ipAddressCountry.v = country == SystemLanguage.Vietnamese ? SystemLanguage.Unknown : SystemLanguage.Vietnamese;
        game.Overlay.canForceOpenLogin.v = false;
        game.Engine.Scenes.Load(InitScene.SplashScene);
        game.Host.Step();
        Assert.False(game.Overlay.canForceOpenLogin.v);
        game.WaitForScene(GameSetup.HomeScene);
        game.Engine.Scenes.Load(GameSetup.GameScene);
        game.WaitForScene(GameSetup.GameScene);
        Assert.Equal(expected, settings.language.v);
        Assert.True(game.Overlay.canForceOpenLogin.v);
    }
}
