/*
 * Follows colour tags through three stages: RichText.Parse splits the source into plain text and
 * spans, Font.Layout turns the spans into runs, and Draw paints them. Each stage has its own test,
 * so a failure shows where a colour was lost. Tags that are malformed or lack a partner must stay
 * visible as ordinary text.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform.Text;

/// <summary>Colour tags: how they split the text, how bad ones show, and that the colours reach the screen.</summary>
public sealed class RichTextTests
{
    // Segments are written "text|colour", with "-" for the style's own colour.
    [Theory]
    [InlineData("Tô màu", "Tô màu|-")]
    [InlineData("Tô <color=#ff0000>màu</color> con bò", "Tô |- màu|#FF0000FF  con bò|-")]
    [InlineData("<color=#00ff0080>nửa</color>", "nửa|#00FF0080")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>d", "a|#FF0000FF b|#0000FFFF c|#FF0000FF d|-")]
    [InlineData("<color=#ff0000>a</color><color=#00ff00>b</color>", "a|#FF0000FF b|#00FF00FF")]
    [InlineData("<b>đậm</b>", "<b>đậm</b>|-")]
    [InlineData("<color=#ff0000>không đóng", "<color=#ff0000>không đóng|-")]
    [InlineData("thừa</color>", "thừa</color>|-")]
    [InlineData("<color=#gg0000>x</color>", "<color=#gg0000>x</color>|-")]
    [InlineData("<color=#f00>x</color>", "<color=#f00>x</color>|-")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>|-")]
    [InlineData("<color=#ff0000", "<color=#ff0000|-")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>", "<color=#ff0000>a|- b|#0000FFFF")]
    public void SplitsTextIntoColouredSegments(string source, string expected)
    {
        // A closing tag pairs with the nearest open one. In the last row the only closing tag ends
        // the blue part, so the red opening tag is left without a partner and remains in the plain
        // text.
        var (plain, spans) = RichText.Parse(source);

        // Color prints as eight digits, so six-digit tags gain FF for full opacity, while 00ff0080
        // keeps its own alpha.
        var segments = spans.Select(span => $"{plain.Substring(span.Start, span.Length)}|{span.Color?.ToString() ?? "-"}");
        Assert.Equal(expected, string.Join(' ', segments));
        // Spans must cover the plain text without gap or overlap, uncoloured stretches included.
        Assert.Equal(plain.Length, spans.Sum(span => span.Length));
    }

    [Fact]
    public void LayoutDrawsEachSegmentAsItsOwnRunInOrder()
    {
        using var font = TestFont.Load();
        var layout = font.Layout("Tô <color=#ff0000>màu</color> con bò", new TextStyle { Size = 40 }, 1000, 100);

        var runs = Assert.Single(layout.Lines).Runs;
        // The spaces around the tag belong to the outer runs; losing them would join the words.
        Assert.Equal(["Tô ", "màu", " con bò"], runs.Select(run => run.Text));
        // Null leaves the choice of colour to drawing time.
        Assert.Equal([null, Color.Red, null], runs.Select(run => run.Color));
        Assert.True(runs[0].X < runs[1].X && runs[1].X < runs[2].X);
        Assert.Equal("Tô màu con bò", layout.Text);
    }

    [Fact]
    public void DrawsTaggedRunsInTheirColourAndTheRestInTheColourGiven()
    {
        using var font = TestFont.Load();
        // Three colours compete: red from the tag, green from the style and blue passed to Draw.
        // Blue should win over green but not over red.
        var layout = font.Layout("<color=#ff0000>MMM</color>MMM", new TextStyle { Size = 60, Color = Color.Hex(0x00ff00) }, 600, 120);
        using var bitmap = new SKBitmap(600, 120);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            layout.Draw(canvas, 0, 0, Color.Hex(0x0000ff));
        }

        var pixels = Enumerable.Range(0, 600).SelectMany(x => Enumerable.Range(0, 120).Select(y => (x, colour: bitmap.GetPixel(x, y)))).ToList();
        // Exact matches skip the antialiased edges, which blend with the white background.
        var red = pixels.Where(p => p.colour == SKColors.Red).Select(p => p.x).ToList();
        var blue = pixels.Where(p => p.colour == SKColors.Blue).Select(p => p.x).ToList();
        Assert.NotEmpty(red);
        Assert.NotEmpty(blue);
        Assert.True(red.Max() < blue.Min(), $"red reaches {red.Max()}, blue starts at {blue.Min()}");
        // Thresholds rather than equality, so that slightly blended green from the style would be
        // noticed too.
        Assert.DoesNotContain(pixels, p => p.colour.Green > 200 && p.colour.Red < 50 && p.colour.Blue < 50);
    }
}
