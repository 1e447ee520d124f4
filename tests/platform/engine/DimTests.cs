/*
 * Puts a half-transparent, full-screen image on a canvas sorted above another and checks that taps
 * reach neither the button on the lower canvas nor one in the world without a canvas. In each case
 * the dim sorts above the lower canvas, often with a negative order, which must still block the
 * world.
 */
namespace Zunelo.Tests.Platform;

public class DimTests
{
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(-1, 0)]
    [InlineData(0, 100)]
    [InlineData(-100, -50)]
    public void A_dim_takes_the_taps_meant_for_what_it_covers_whatever_its_sort_order(int under, int dim)
    {
        using var fx = new EngineFixture();
        var screen = fx.MakeCanvas();
        screen.GetComponent<Canvas>()!.SortOrder = under;
        var button = PointerTests.MakeButton(screen, "button", new Vector2(300, 300));
        var world = new SceneObject("world");
        var worldButton = PointerTests.MakeButton(world, "worldButton", new Vector2(2, 2));
        var taps = 0;
        button.Clicked += () => taps++;
        worldButton.Clicked += () => taps++;

        var cover = fx.MakeCanvas();
        cover.GetComponent<Canvas>()!.SortOrder = dim;
        var shade = new SceneObject("dim", cover);
        // Anchors from zero to one stretch the shade over its whole canvas.
        shade.Transform.AnchorMin = Vector2.Zero;
        shade.Transform.AnchorMax = Vector2.One;
        shade.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        fx.Host.Step();
        fx.Host.Tap(fx.Host.PixelOf(button.SceneObject));
        fx.Host.Tap(fx.Host.PixelOf(worldButton.SceneObject));
        // Both buttons share the counter, so zero means that neither was clicked.
        Assert.Equal(0, taps);
        var drawn = fx.Host.PixelAt(fx.Host.PixelOf(button.SceneObject));
        Assert.True(drawn.R < 0.9f, "the dim is drawn over the button it blocks");
    }
}
