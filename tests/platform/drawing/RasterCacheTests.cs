using SkiaSharp;
using static Zunelo.Tests.Platform.Pixels;

namespace Zunelo.Tests.Platform;

public class RasterCacheTests
{
    [Fact]
    public void Kept_pixels_look_like_the_direct_drawing_at_rest_and_follow_changes_moves_and_sizes()
    {
        using var fx = new EngineFixture(1280, 720);
        var canvas = fx.MakeCanvas();
        var card = new SceneObject("card", canvas);
        var cache = card.AddComponent<RasterCache>();
        cache.Bounds = new RectF(-160, -110, 320, 220);
        var blob = new SceneObject("blob", card);
        blob.Transform.SizeDelta = new Vector2(300, 200);
        var face = blob.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth) = (Color.Hex(0x4dabf7), 60, Color.Hex(0x3b2a33), 7);
        var dot = new SceneObject("dot", blob);
        dot.Transform.SizeDelta = new Vector2(40, 40);
        var spot = dot.AddComponent<RoundedBox>();
        (spot.Color, spot.Radius) = (Color.Hex(0xff8fab), 20);

        // At rest, at sizes and places that fall between pixels, kept and direct drawings agree.
        foreach (var (x, scale) in new[] { (0f, 1f), (33.3f, 0.87f), (-120.6f, 1.13f) })
        {
            card.Transform.AnchoredPosition = new Vector2(x, 10.4f);
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            var kept = Frames(fx, 3);
            Assert.True(cache.DrewFromPixels, $"at {x}, {scale} drawn directly");
            cache.Enabled = false;
            var direct = Frames(fx, 1);
            cache.Enabled = true;
            Assert.True(Differing(kept, direct, 8) < 12, $"at {x}, {scale}: {Differing(kept, direct, 8)} pixels differ");
        }

        // Turned, it is drawn directly.
        card.Transform.LocalRotation = 10;
        Frames(fx, 1);
        Assert.False(cache.DrewFromPixels);
        card.Transform.LocalRotation = 0;

        // A change inside shows at once, drawn directly while it keeps changing.
        foreach (var colour in new[] { 0x7ed957, 0xffd43b, 0x7ed957 })
        {
            spot.Color = Color.Hex(colour);
            Frames(fx, 1);
            Assert.False(cache.DrewFromPixels);
            Assert.Equal(Color.Hex(colour), fx.Host.PixelAt(fx.Host.PixelOf(dot)));
        }
        Frames(fx, 1);

        // While it slides and grows a little each frame, the kept pixels are scaled into place, a little softer.
        var moves = Enumerable.Range(1, 5).Select(i => (X: -120.6f + 7.3f * i, Scale: 1.13f + 0.02f * i)).ToList();
        var moving = new List<SKBitmap>();
        foreach (var (x, scale) in moves)
        {
            card.Transform.AnchoredPosition = new Vector2(x, 10.4f);
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            moving.Add(Frames(fx, 1));
            Assert.True(cache.DrewFromPixels, $"at {x}, {scale} drawn directly");
        }
        // Come to rest, it asks for the frames that make its pixels exact, with nothing else changing.
        for (var i = 0; i < 3; i++)
        {
            fx.Host.Step();
            fx.Host.Render();
        }
        var rested = fx.Host.Render().Copy();
        cache.Enabled = false;
        Assert.True(Differing(rested, Frames(fx, 1), 8) < 12, "still soft at rest");
        for (var i = 0; i < moves.Count; i++)
        {
            card.Transform.AnchoredPosition = new Vector2(moves[i].X, 10.4f);
            card.Transform.LocalScale = new Vector3(moves[i].Scale, moves[i].Scale, 1);
            var direct = Frames(fx, 1);
            Assert.True(Differing(moving[i], direct, 60) < 400, $"frame {i}: {Differing(moving[i], direct, 60)} pixels far off");
            var centre = moving[i].GetPixel((int)fx.Host.PixelOf(dot).X, (int)fx.Host.PixelOf(dot).Y);
            Assert.Equal(Color.Hex(0x7ed957), Color.FromBytes(centre.Red, centre.Green, centre.Blue));
        }
    }

    [Fact]
    public void Games_side_by_side_on_one_thread_each_make_pixels_in_their_own_frames()
    {
        // Each frame allows one cache to make pixels; another game's frame of the same number must not use it up.
        using var first = new EngineFixture(1280, 720);
        var firstCache = Card(first);
        using var second = new EngineFixture(1280, 720);
        var secondCache = Card(second);
        var drawn = new List<(bool, bool)>();
        for (var i = 0; i < 4; i++)
        {
            Frames(first, 1);
            Frames(second, 1);
            drawn.Add((firstCache.DrewFromPixels, secondCache.DrewFromPixels));
        }
        Assert.Equal([(false, false), (true, true), (true, true), (true, true)], drawn);
    }

    /// <summary>A still card of one rounded box under a raster cache, in a fresh canvas of the fixture.</summary>
    private static RasterCache Card(EngineFixture fx)
    {
        fx.Engine.MakeCurrent();
        var card = new SceneObject("card", fx.MakeCanvas());
        var cache = card.AddComponent<RasterCache>();
        cache.Bounds = new RectF(-160, -110, 320, 220);
        var blob = new SceneObject("blob", card);
        blob.Transform.SizeDelta = new Vector2(300, 200);
        blob.AddComponent<RoundedBox>().Color = Color.Hex(0x4dabf7);
        return cache;
    }

    private static SKBitmap Frames(EngineFixture fx, int count)
    {
        for (var i = 0; i < count; i++)
        {
            RenderState.Changed();
            fx.Host.Step();
            fx.Host.Render();
        }
        return fx.Host.Render().Copy();
    }
}
