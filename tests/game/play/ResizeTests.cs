/*
 * Resizes the window while the home page rests, drags toward the first card and checks from its
 * play button's pixel position that it stops in the middle. xUnit builds a new instance for each
 * size, so each gets its own folder and game.
 */
namespace Zunelo.Tests.Play;

/// <summary>Window sizes the random child found trouble with, kept as plain cases.</summary>
[Collection(PlayedAlone.Name)]
public class ResizeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-resize-").FullName;

    [Theory]
    [InlineData(1648, 335)]
    [InlineData(696, 819)]
    public void After_the_home_page_idles_a_resized_window_still_lets_the_first_card_reach_the_middle(int width, int height)
    {
        using var game = Game.Start(folder);
        // Long enough for the carousel to settle and sleep until something changes.
        game.Wait(3);
        game.Host.Resize(width, height);
        game.Wait(1);
        for (var i = 0; i < 4; i++)
            game.Host.Drag(new Vector2(width * 0.2f, height / 2f), new Vector2(width * 0.9f, height / 2f), 8);
        game.Wait(3);

        var topics = game.Find<TopicAdapter>()!;
        // Cells out of sight can keep item index 0, so the card must also be active.
        var first = topics.data!.holders.vs.Select(c => c.findCallBack<TopicHolder>()!).First(c => c.SceneObject.ActiveInHierarchy && c.data!.itemIndex.v == 0);
        var at = game.Host.PixelOf(first.btnPlay!.SceneObject);
        // The allowed error scales with the window: about 82 pixels at width 1648, 35 at 696.
        Assert.True(Math.Abs(at.X - width / 2f) < width * 0.05f, $"at {width}x{height} the first card stops at x {at.X:0}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
