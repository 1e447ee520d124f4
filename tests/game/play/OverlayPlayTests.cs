namespace Zunelo.Tests.Play;

/// <summary>The grown-ups' screens opened on the game screen, as a parent would in the middle of play.</summary>
public class OverlayPlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-play-").FullName;

    [Fact]
    public void On_the_game_screen_escape_closes_the_settings_first_and_a_tap_over_the_picture_opens_nothing_beneath()
    {
        using var game = Game.Start(folder).OpenPicture("farm", "cow");
        game.Escape().Wait(1);
        Assert.Null(game.Open);
        var overlay = AppDataS.AppLoginUI.UIData.instance;
        var cell = game.Host.PixelOf(game.MiddleCell.contentContainer!);
        game.Tap("btnSetting");
        Assert.NotNull(overlay.setting.v);

        // The settings' card lies over the middle picture: the tap is the card's, never the picture's.
        game.Host.Tap(cell);
        game.Wait(1);
        Assert.Null(game.Open);

        game.Escape().Wait(0.5);
        Assert.Null(overlay.setting.v);
        Assert.Equal(GameSetup.GameScene, game.Host.Engine.Scenes.Active.Name);
        game.Host.Tap(cell);
        game.Host.StepUntil(() => game.Open is not null, what: "the picture opened by a tap once the settings are closed");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
