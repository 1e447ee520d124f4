/*
 * Lays out long texts with best fit and checks the chosen size from both sides: nothing may leave
 * the box, and one size larger must not fit. Cases supplies texts, boxes and styles, Layout picks
 * the size, and InkOutside draws the result to find stray pixels that the layout's own numbers
 * would not reveal. A second test covers the two limits, where the text fits at MaxSize or fails
 * even at MinSize.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform.Text;

/// <summary>Long labels in both languages, in narrow boxes, must shrink until no pixel leaves the box.</summary>
public sealed class BestFitTests : IDisposable
{
    private const string English = "Choose a picture to colour, then tap a colour and fill in the shapes!";
    private const string Vietnamese = "Chọn một bức tranh để tô màu, rồi chạm vào một màu và tô các hình nhé!";
    private const string Capitals = "NGÔN NGỮ ĐÃ ĐƯỢC CHỌN: TIẾNG VIỆT";
    /// <summary>
    /// Has no space to break at, so it must shrink or be cut inside the word.
    /// </summary>
    private const string LongWord = "Supercalifragilisticexpialidocious";

    private readonly Font font = TestFont.Load();

    public void Dispose() => font.Dispose();

    public static TheoryData<string, float, float, bool, bool> Cases()
    {
        var cases = new TheoryData<string, float, float, bool, bool>();
        foreach (var text in new[] { English, Vietnamese, Capitals, LongWord })
        {
            // Each text meets four boxes, plain and decorated, plus one unwrapped case: 4 × (4 × 2
            // + 1) = 36 rows.
            foreach (var (width, height) in new[] { (120f, 200f), (200f, 80f), (320f, 60f), (90f, 320f) })
            {
                cases.Add(text, width, height, true, false);
                cases.Add(text, width, height, true, true);
            }
            cases.Add(text, 240, 200, false, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShrinksUntilNothingLeavesTheBox(string text, float width, float height, bool wrap, bool decorated)
    {
        var style = new TextStyle
        {
            BestFit = true,
            MinSize = 4,
            MaxSize = 72,
            Wrap = wrap,
            Horizontal = HorizontalAlign.Centre,
            Vertical = VerticalAlign.Middle,
            OutlineWidth = decorated ? 6 : 0,
            ShadowOffset = decorated ? new Vector2(3, 4) : Vector2.Zero,
        };
        var layout = font.Layout(text, style, width, height);

        Assert.True(layout.Fits);
        // Stopping below MaxSize shows that the case really had to shrink.
        Assert.True(layout.Size < 72);
        // A line break may swallow the space it falls on, so spaces are dropped from both sides
        // before checking that no other character was lost or reordered.
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines.Select(line => layout.Text.Substring(line.Start, line.Length))).Replace(" ", ""));
        Assert.All(layout.Lines, line => Assert.True(line.Left >= 0 && line.Left + line.Width <= width + 0.01f));
        Assert.Equal(0, InkOutside(layout, width, height));
        // One size up must not fit, or best fit gave away size for nothing.
        var larger = font.Layout(text, style with { BestFit = false, Size = layout.Size + 1 }, width, height);
        Assert.False(larger.Fits);
    }

    [Fact]
    public void KeepsTheLargestSizeWhenTheTextFitsAndReportsABoxTooSmall()
    {
        var style = new TextStyle { BestFit = true, MinSize = 12, MaxSize = 40 };

        Assert.Equal(40, font.Layout("Bò", style, 300, 100).Size);
        // Even at size 12 this sentence cannot fit 40 by 20; the layout still comes back at
        // MinSize, with Fits false.
        var squeezed = font.Layout(Vietnamese, style, 40, 20);
        Assert.False(squeezed.Fits);
        Assert.Equal(12, squeezed.Size);
    }

    /// <summary>Draws the layout in the middle of a larger canvas and counts the inked pixels outside its box.</summary>
    private static int InkOutside(TextLayout layout, float width, float height)
    {
        // Gives stray ink somewhere to land: ink further out than this margin would be clipped by
        // the bitmap and go uncounted.
        const int margin = 40;
        var (w, h) = ((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        using var bitmap = new SKBitmap(w + 2 * margin, h + 2 * margin);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            layout.Draw(canvas, margin, margin);
        }
        var count = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var inside = x >= margin && x < margin + w && y >= margin && y < margin + h;
                // Even the faintest antialiased edge counts, because the canvas starts fully
                // transparent.
                if (!inside && bitmap.GetPixel(x, y).Alpha > 0)
                    count++;
            }
        }
        return count;
    }
}
