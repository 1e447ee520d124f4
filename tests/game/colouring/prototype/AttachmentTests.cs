using SkiaSharp;
using Zunelo.Tests.Platform;
using Zunelo.Tests.SkeletonRuntime;

namespace Zunelo.Tests.Colouring.Prototype;

public class AttachmentTests
{
    // A hundredth of a world unit per view-box unit, as the picture tests place the cow.
    private const float Scale = 0.01f;

    /// <summary>A view-box point of the cow as a pixel of the 1280×720 test window, whose camera shows 10 units.</summary>
    private static Vector2 Pixel(SKPoint point) => new(640 + (point.X - 400) * Scale * 72, 360 - (285 - point.Y) * Scale * 72);

    [Fact]
    public void On_a_picture_of_paths_no_region_is_found_and_a_linked_attachment_draws_in_place_of_its_slot()
    {
        using var fx = new EngineFixture();
        var root = new SceneObject("cow");
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var cow = root.AddComponent<SkeletonAnimation>();
        cow.Initialize(PictureFiles.Cow);
        var test = root.AddComponent<AttachmentToSlotOfSkeleton>();
        var body = PictureFiles.Cow.FindSlot("body")!;
        var spot = Pixel(body.Spot);
        fx.Host.Step();
        Assert.Equal(Color.White, fx.Host.PixelAt(spot));

        fx.Host.Wait(1.9);
        Assert.DoesNotContain(fx.Host.LogLines, line => line.Line == "Region not found");
        fx.Host.Wait(0.2);
        Assert.Contains(fx.Host.LogLines, line => line.Line == "Region not found");

        test.LinkSprite("body", "red body");
        test.LinkSprite("no such slot", "lost");
        Assert.Equal("red body", cow.FindSlot("body")!.Attachment!.Name);
        Assert.Equal(new Color(1, 0, 0, 1), fx.Host.PixelAt(spot));

        // An attachment with an image region draws that region, sized by its offset, about the shape's centre.
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Blue);
        using var page = SKImage.FromBitmap(bitmap);
        var region = new AtlasRegion(page, new SKRectI(16, 0, 64, 48));
        var shown = new RegionAttachment("blue body") { RendererObject = region };
        shown.UpdateOffset();
        cow.FindSlot("body")!.Attachment = shown;
        var centre = Pixel(new SKPoint(body.Bounds.MidX, body.Bounds.MidY));
        Assert.Equal(Color.Hex(0x0000ff), fx.Host.PixelAt(centre));
        Assert.NotEqual(Color.Hex(0x0000ff), fx.Host.PixelAt(Pixel(new SKPoint(body.Bounds.MidX + 30, body.Bounds.MidY))));

        test.Attachment();
        Assert.Contains(fx.Host.LogLines, line => line.Line == "in here");
        cow.FindSlot("body")!.Attachment = null;
        Assert.Equal(Color.White, fx.Host.PixelAt(spot));
    }
}
