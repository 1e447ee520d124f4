/*
 * Checks the pixels that the skeleton painter draws for regions and fixed details. A region takes
 * its colours and reveal percent from a property block, and the new colour spreads over the old
 * one as a circle around the region's spot. The tests paint into a 100 by 100 bitmap that matches
 * the view box, so a pixel's position is also its position in the drawing. Most go through Draw,
 * which paints the one square region with a given block, or with none.
 */
using SkiaSharp;

namespace Zunelo.Tests.SkeletonRuntime;

public class RevealDrawingTests
{
    private static readonly Color Old = Color.Hex(0x2060ff);
    private static readonly Color New = Color.Hex(0xff4020);

    // A square region with its spot in the middle: a full reveal reaches the corners, 50 * sqrt 2 away.
    private static readonly SkeletonData Square = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100",
        """<rect id="square" data-area="a" fill="#ff0000" width="100" height="100"/>"""));

    /// <summary>
    /// The radius is the percent of 70.7, the distance from the spot to a corner. At 50 it is 35.4,
    /// so the pixel at (3, 3), about 66 away, keeps the old colour; at 100 the one at (2, 2), about
    /// 68 away, has the new.
    /// </summary>
    [Theory]
    [InlineData(0f, 50, 50, false)]
    [InlineData(50f, 50, 50, true)]
    [InlineData(50f, 50, 30, true)]   // 20 from the spot, inside a circle of 35.4
    [InlineData(50f, 50, 8, false)]   // 42 from the spot
    [InlineData(50f, 3, 3, false)]
    [InlineData(100f, 2, 2, true)]    // the corner is covered once the reveal completes
    public void TheNewColourFillsACircleSizedByThePercentOfTheFarthestCorner(float percent, int x, int y, bool showsNew)
    {
        var block = new PropertyBlock();
        block.SetColor(SkeletonPainter.NewColor, New);
        block.SetColor(SkeletonPainter.OldColor, Old);
        block.SetFloat(SkeletonPainter.RevealPercent, percent);

        var pixel = Draw(block).GetPixel(x, y);

        Assert.Equal((showsNew ? New : Old).ToString(), ToColor(pixel).ToString());
    }

    [Fact]
    public void MissingValuesFallBackToWhiteAndAFullReveal()
    {
        Assert.Equal(SKColors.White, Draw(null).GetPixel(50, 50));

        var block = new PropertyBlock();
        block.SetColor(SkeletonPainter.NewColor, New);
        // At 10 percent the circle is only about 7 wide from the spot, so (5, 5) shows the old
        // colour, which was not set and falls back to white.
        block.SetFloat(SkeletonPainter.RevealPercent, 10);
        using var bitmap = Draw(block);
        Assert.Equal(SKColors.White, bitmap.GetPixel(5, 5));
        Assert.Equal(New.ToString(), ToColor(bitmap.GetPixel(50, 50)).ToString());

        // Clearing also drops the 10 percent. With no percent set the reveal counts as full, and
        // the new colour reaches the corner.
        block.Clear();
        block.SetColor(SkeletonPainter.NewColor, New);
        Assert.Equal(New.ToString(), ToColor(Draw(block).GetPixel(2, 2)).ToString());
    }

    [Fact]
    public void FixedDetailsKeepTheirPaintAndOutlinesDrawOverRegions()
    {
        var picture = PictureFiles.Parse(PictureFiles.Svg("0 0 100 100",
            """<rect id="square" data-area="a" fill="#ff0000" stroke="#000000" stroke-width="10" x="20" y="20" width="60" height="60"/>""",
            """<circle fill="#00ff00" cx="50" cy="50" r="10"/>""",
            """<circle id="dot" fill="#ffffff" cx="90" cy="90" r="5"/>"""));
        var skeleton = new Skeleton(picture);
        Assert.Equal(Color.White, skeleton.FindSlot("square")!.Color);
        Assert.Null(skeleton.FindSlot("missing"));
        // A fixed detail's slot colour tints it; a region's only records what the game gave it.
        skeleton.FindSlot("dot")!.Color = Color.Hex(0x0000ff);
        skeleton.FindSlot("square")!.Color = Color.Hex(0x0000ff);
        using var painter = new SkeletonPainter(skeleton);
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        painter.Draw(canvas);

        // The circle without an id keeps its own green. The stroke is centred on the square's edge
        // and covers 15 to 25, so (20, 50) is black and (10, 10) stays untouched. Inside, at (30,
        // 30), the region is white: neither its red fill nor the blue slot colour shows.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(50, 50));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(20, 50));
        Assert.Equal(SKColors.White, bitmap.GetPixel(30, 30));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(90, 90));
        Assert.Equal(0, bitmap.GetPixel(10, 10).Alpha);
    }

    /// <summary>
    /// Paints with a fresh skeleton and painter each time, so no block is left over from an earlier
    /// call. The block must be set before drawing, and the bitmap is handed to the caller,
    /// outliving the painter and canvas.
    /// </summary>
    private static SKBitmap Draw(PropertyBlock? block)
    {
        using var painter = new SkeletonPainter(new Skeleton(Square));
        painter.SetBlock(Square.FindSlot("square")!, block);
        var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        painter.Draw(canvas);
        return bitmap;
    }

    private static Color ToColor(SKColor pixel) => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
}
