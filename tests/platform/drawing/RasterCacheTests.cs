using SkiaSharp;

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
            var kept = Frames(fx, 2);
            Assert.True(cache.DrewFromPixels);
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

        // A change inside shows at once, moving or not.
        spot.Color = Color.Hex(0x7ed957);
        Frames(fx, 1);
        Assert.Equal(Color.Hex(0x7ed957), fx.Host.PixelAt(fx.Host.PixelOf(dot)));

        // While it slides and grows a little each frame, the kept pixels are scaled into place, a little softer.
        for (var i = 1; i <= 5; i++)
        {
            card.Transform.AnchoredPosition = new Vector2(-120.6f + 7.3f * i, 10.4f);
            card.Transform.LocalScale = new Vector3(1.13f + 0.02f * i, 1.13f + 0.02f * i, 1);
            var moving = Frames(fx, 1);
            Assert.True(cache.DrewFromPixels);
            cache.Enabled = false;
            var direct = Frames(fx, 1);
            cache.Enabled = true;
            Assert.True(Differing(moving, direct, 60) < 400, $"frame {i}: {Differing(moving, direct, 60)} pixels far off");
            var centre = moving.GetPixel((int)fx.Host.PixelOf(dot).X, (int)fx.Host.PixelOf(dot).Y);
            Assert.Equal(Color.Hex(0x7ed957), Color.FromBytes(centre.Red, centre.Green, centre.Blue));
        }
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

    private static int Differing(SKBitmap a, SKBitmap b, int levels)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > levels || Math.Abs(p.Green - q.Green) > levels || Math.Abs(p.Blue - q.Blue) > levels)
                    count++;
            }
        }
        return count;
    }
}
