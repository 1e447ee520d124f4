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
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            state.Update(1 / 60f);
            painter.Draw(canvas);
        }
    }
}
