using ZuneloSplashScreen;

namespace Zunelo.Tests.Shell;

public class SplashTests
{
    [Fact]
    public void The_splash_draws_its_mark_on_the_backdrop_and_hands_over_to_the_home_page_when_the_intro_ends()
    {
        using var game = new ShellGame();
        game.Host.Step();
        Assert.Equal(InitScene.SplashScene, game.ActiveScene);
        var splash = game.Engine.Scenes.Active.RootObjects[0].GetComponent<SplashControl>()!;
        Assert.NotNull(splash.skeletonGraphic);
        for (var i = 0; i < 4; i++)
        {
            game.Host.Wait(0.8);
            game.Host.SavePng(Path.Combine("/tmp", $"splash-{i}.png"));
        }
        game.WaitForScene(GameSetup.HomeScene);
    }
}
