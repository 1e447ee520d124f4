/*
 * Proves that updating and drawing the cow in its "action" animation settles to no managed
 * allocation per frame. Setup gives each region its own property block, thirty frames then warm
 * things up, and only after that are three runs of ten frames measured.
 */
using SkiaSharp;

namespace Zunelo.Tests.SkeletonRuntime;

public class SteadyDrawingTests
{
    [Fact]
    public void AnimatingAndDrawingTheCowAllocatesNothingOnceRunning()
    {
        var skeleton = new Skeleton(PictureFiles.Cow);
        var state = new AnimationState(skeleton) { AnimationName = "action" };
        using var painter = new SkeletonPainter(skeleton);
        foreach (var region in PictureFiles.Cow.Slots.Where(s => s.IsRegion))
        {
            var block = new PropertyBlock();
            block.SetColor(SkeletonPainter.NewColor, region.Style.Fill!.Value);
            block.SetFloat(SkeletonPainter.RevealPercent, 40);
            painter.SetBlock(region, block);
        }
        using var bitmap = new SKBitmap(200, 150);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(0.25f);
        for (var i = 0; i < 30; i++)
            Frame();

        // A steady allocation shows in every run; a one-off (the runtime warming a path) in one at most.
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            // This counter covers the current thread alone, so tests running in parallel cannot
            // disturb it, but Frame must stay on this thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                Frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);

        // Called directly and never turned into a delegate, so its captured variables need no heap
        // object that would spoil the count.
        void Frame()
        {
            state.Update(1 / 60f);
            painter.Draw(canvas);
        }
    }
}
