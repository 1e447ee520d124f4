/*
 * Checks a plain scroll view without recycled cells: what a pull past the edge does in the three
 * movement modes, and how offsets map to a normalised position. Make builds the scene and steps
 * one frame, and each test then acts through the host's pointer or wheel. The content hangs from
 * the viewport's top, so its anchored Y is 0 at the start, grows on the way down and turns
 * negative when pulled past the top.
 */
namespace Zunelo.Tests.Platform;

public class ScrollViewTests
{
    /// <summary>A 600 × 600 viewport over content 600 wide and 1800 tall, scrolling vertically; a pixel is 1.5 units.</summary>
    private static (EngineFixture Fixture, ScrollView Scroll, Transform Content) Make(ScrollMovement movement)
    {
        var fx = new EngineFixture();
        var viewport = new SceneObject("viewport", fx.MakeCanvas());
        viewport.Transform.SizeDelta = new Vector2(600, 600);
        var content = new SceneObject("content", viewport).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(600, 1800);
        var scroll = viewport.AddComponent(new ScrollView { Horizontal = false, Movement = movement, Content = content });
        fx.Host.Step();
        return (fx, scroll, content);
    }

    /// <summary>
    /// NaN marks the elastic case, where the stretch is checked against a range: it must lag the
    /// finger by at least a fifth yet pass 60 units.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, float.NaN, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -405, -405)]
    public void Pulling_past_the_start_edge_stretches_stops_or_goes_free(ScrollMovement movement, float during, float after)
    {
        var (fx, scroll, content) = Make(movement);
        // The deconstructed tuple disposes of nothing itself, so the fixture gets its own using.
        using var _ = fx;
        var middle = fx.Host.PixelOf(scroll.SceneObject);
        fx.Host.Press(middle).Step();
        for (var i = 1; i <= 10; i++)
            fx.Host.MoveTo(middle + new Vector2(0, 30 * i)).Step();
        // The drag begins at the first move, 30 pixels down, so the finger's last 270 pixels are 405 units.
        if (float.IsNaN(during))
            Assert.InRange(content.AnchoredPosition.Y, -405 * 0.8f, -60);
        else
            Assert.Equal(during, content.AnchoredPosition.Y, 0.5f);

        // Held still for a second, the finger leaves no speed behind.
        fx.Host.Step(60).Release(middle + new Vector2(0, 300)).Step(60);
        // The elastic content has sprung back to 0 by now, while the unrestricted one stays where
        // it was left.
        Assert.Equal(after, content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_normalised_position_runs_from_the_top_to_the_bottom_and_each_move_is_reported()
    {
        var (fx, scroll, content) = Make(ScrollMovement.Elastic);
        using var _ = fx;
        var reported = new List<Vector2>();
        scroll.PositionChanged += reported.Add;

        scroll.NormalizedPosition = new Vector2(0, 0.25f);
        // The content can travel 1800 - 600 = 1200 units, and a quarter of that is 300.
        Assert.Equal(300, content.AnchoredPosition.Y, 0.01f);
        fx.Host.Wheel(fx.Host.PixelOf(scroll.SceneObject), new Vector2(0, -20)).Step();
        // The large wheel turn stops at the end, 1200, even in elastic mode.
        Assert.Equal(1200, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal([0.25f, 1f], reported.Select(p => p.Y));
    }
}
