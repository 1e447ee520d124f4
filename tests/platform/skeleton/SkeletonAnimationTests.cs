/*
 * Checks a whole picture inside the running engine: the scene objects built for it, hit tests,
 * pixels on the screen and playback on the engine's clock. MakeCow puts the shared cow picture
 * into the scene of the test's engine fixture, which is made first. World and Pixel turn view-box
 * points into world and window positions, so the tests can name places by the drawing's own
 * coordinates.
 */
using SkiaSharp;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.SkeletonRuntime;

public class SkeletonAnimationTests
{
    // A hundredth of a world unit per view-box unit puts the cow 8 units wide in the middle of the camera.
    private const float Scale = 0.01f;

    [Fact]
    public void ThePictureBuildsAreaAndRegionChildrenThatCarryRendererAndCollider()
    {
        using var fx = new EngineFixture();
        var cow = MakeCow();

        // Areas become children of the picture and regions children of their area, both compared
        // in order as well as by name.
        Assert.Equal(PictureFiles.Cow.Areas.Select(a => a.Name), cow.SceneObject.Children.Select(c => c.Name));
        var coat = cow.SceneObject.FindChild("coat")!;
        Assert.Equal(["tail", "far-front-leg", "far-hind-leg", "body", "head"], coat.Children.Select(c => c.Name));
        var head = coat.FindChild("head")!;
        Assert.Same(PictureFiles.Cow.FindSlot("head"), head.GetComponent<RegionRenderer>()!.Region);

        Assert.Same(head.GetComponent<Collider2D>(), Physics2D.OverlapPoint(World(new SKPoint(264, 130))));
        Assert.Equal("muzzle", Physics2D.OverlapPoint(World(PictureFiles.Cow.FindArea("muzzle")!.Spot))?.SceneObject.Name);
        // No region lies at this point, so a hit there would mean colliders reach beyond their
        // shapes.
        Assert.Null(Physics2D.OverlapPoint(World(new SKPoint(760, 40))));
    }

    [Fact]
    public void ARegionShowsItsBlockUpTheRightWayAndABlockReplacesTheWholeLastOne()
    {
        using var fx = new EngineFixture();
        var cow = MakeCow();
        var grass = cow.SceneObject.FindChild("grass")!.FindChild("grass")!.GetComponent<RegionRenderer>()!;
        var spot = Pixel(PictureFiles.Cow.FindArea("grass")!.Spot);
        Assert.Equal(Color.White, fx.Host.PixelAt(spot));

        // Both colours are the same green, so the spot is green however far the reveal has come.
        var block = new PropertyBlock();
        block.SetColor(SkeletonPainter.NewColor, Color.Hex(0x20a020));
        block.SetColor(SkeletonPainter.OldColor, Color.Hex(0x20a020));
        grass.SetPropertyBlock(block);
        Assert.Equal(Color.Hex(0x20a020), fx.Host.PixelAt(spot));

        // The second block leaves out the old colour and reveals nothing. White shows that the
        // earlier green was dropped with its block; merged blocks would still give green.
        block.Clear();
        block.SetColor(SkeletonPainter.NewColor, Color.Hex(0x20a020));
        block.SetFloat(SkeletonPainter.RevealPercent, 0);
        grass.SetPropertyBlock(block);
        Assert.Equal(Color.White, fx.Host.PixelAt(spot));
    }

    [Fact]
    public void AnActionPlaysOnceOnTheEngineClockAndReportsItsName()
    {
        using var fx = new EngineFixture();
        var cow = MakeCow();
        var completed = new List<string>();
        cow.Complete += entry => completed.Add(entry.Name);
        // Loop is set before the name because an animation state takes the flag when an animation
        // starts.
        cow.Loop = false;
        cow.AnimationName = "action";

        fx.Host.Wait(1);
        // Time passes in whole frames, so the track is only near 1 second. After 3 seconds in all
        // the action has ended, and been reported, once.
        Assert.InRange(cow.TrackTime, 0.9f, 1.1f);
        Assert.Empty(completed);
        fx.Host.Wait(2);
        Assert.Equal(["action"], completed);
    }

    private static SkeletonAnimation MakeCow()
    {
        var root = new SceneObject("cow");
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var cow = root.AddComponent<SkeletonAnimation>();
        cow.Initialize(PictureFiles.Cow);
        return cow;
    }

    /// <summary>
    /// The view box's middle, (400, 285), becomes the world's origin, and y is flipped because it
    /// grows downwards in the drawing. For example, (264, 130) becomes (-1.36, 1.55).
    /// </summary>
    private static Vector2 World(SKPoint viewBox) => new((viewBox.X - 400) * Scale, (285 - viewBox.Y) * Scale);

    /// <summary>The camera shows 10 world units over the 720 rows of the test window.</summary>
    private static Vector2 Pixel(SKPoint viewBox)
    {
        // 720 rows over 10 units make 72 pixels a unit, counted from the window's middle at (640,
        // 360), with y flipped back to grow downwards.
        var world = World(viewBox);
        return new Vector2(640 + world.X * 72, 360 - world.Y * 72);
    }
}
