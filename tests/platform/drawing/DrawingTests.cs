/*
 * Lays out a picture, a rounded box and a label on one canvas, steps a headless engine and reads
 * the rendered frame to see that each is drawn at its rect. The same scene then shows that frames
 * without changes leave the render version alone. The frame is 1920 by 1080, so one canvas unit is
 * one pixel here.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform;

public class DrawingTests
{
    [Fact]
    public void Images_boxes_and_labels_land_where_their_rects_are_and_only_a_change_redraws()
    {
        using var fx = new EngineFixture(1920, 1080);
        var canvas = fx.MakeCanvas();
        var picture = new SceneObject("picture", canvas);
        picture.Transform.SizeDelta = new Vector2(200, 100);
        picture.Transform.AnchoredPosition = new Vector2(-500, 0);
        using var bitmap = new SKBitmap(2, 1);
        bitmap.SetPixel(0, 0, SKColors.White);
        bitmap.SetPixel(1, 0, SKColors.White);
        var image = picture.AddComponent<Image>();
        image.Sprite = new Sprite(SKImage.FromBitmap(bitmap));
        image.Color = Color.Hex(0x4dabf7);

        var box = new SceneObject("box", canvas);
        box.Transform.SizeDelta = new Vector2(300, 300);
        box.Transform.AnchoredPosition = new Vector2(400, 200);
        box.AddComponent<RoundedBox>().Color = Color.Hex(0xff8fab);

        var title = new SceneObject("title", canvas);
        title.Transform.SizeDelta = new Vector2(600, 200);
        title.Transform.AnchoredPosition = new Vector2(0, -300);
        var label = title.AddComponent<Zunelo.Platform.Text>();
        label.Value = "Tô màu";
        label.Color = Color.Hex(0x3b2a33);
        fx.Host.Step();

        // Anchored positions count from the middle with y up, pixels from the top left with y
        // down, so a y of 200 becomes 540 - 200.
        Assert.Equal(Color.Hex(0x4dabf7), fx.Host.PixelAt(new Vector2(960 - 500, 540)));
        Assert.Equal(Color.Hex(0xff8fab), fx.Host.PixelAt(new Vector2(960 + 400, 540 - 200)));
        // The box's mirror place below the middle must show the background, which catches a
        // flipped y.
        Assert.Equal(Color.Hex(0xfdf6e3), fx.Host.PixelAt(new Vector2(960 + 400, 540 + 200)));
        // The label's rect is centred on pixel (960, 840), so 600 by 200 spans 660 to 1260 and 740
        // to 940.
        Assert.True(CountDark(fx.Host.Render(), new SKRectI(660, 740, 1260, 940)) > 500, "the label is drawn in its rect");

        var version = RenderState.Version;
        fx.Host.Step(5);
        Assert.Equal(version, RenderState.Version);
        // Assigning an equal text must not count as a change.
        label.Value = "Tô màu";
        Assert.Equal(version, RenderState.Version);
    }

    /// <summary>
    /// Red is 59 in the label's colour and 253 in the background, so a limit of 100 separates them.
    /// Right and bottom are exclusive.
    /// </summary>
    private static int CountDark(SKBitmap frame, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (frame.GetPixel(x, y).Red < 100)
                    count++;
        return count;
    }
}
