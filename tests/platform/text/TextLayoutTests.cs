/*
 * Checks the geometry and text that Font.Layout returns, without drawing anything. Expected
 * positions are mostly worked out from the layout's own line widths and heights, so the tests do
 * not depend on the exact metrics of the font. The remaining tests compare layouts with each
 * other, for caching, Unicode forms and line spacing, or feed Measure and Caret results back into
 * Layout and IndexAt.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform.Text;

/// <summary>Line breaking, alignment, composition, caching, measuring and hit testing of a layout.</summary>
public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own font and an empty
    /// layout cache.
    /// </summary>
    private readonly Font font = TestFont.Load();

    public void Dispose() => font.Dispose();

    [Theory]
    [InlineData("Xin chào", HorizontalAlign.Left, VerticalAlign.Top)]
    [InlineData("Xin chào", HorizontalAlign.Centre, VerticalAlign.Middle)]
    [InlineData("Một\nHai", HorizontalAlign.Right, VerticalAlign.Bottom)]
    public void AlignsTheLinesInTheBox(string text, HorizontalAlign horizontal, VerticalAlign vertical)
    {
        var layout = font.Layout(text, new TextStyle { Size = 40, Horizontal = horizontal, Vertical = vertical }, 400, 300);

        foreach (var line in layout.Lines)
        {
            // The space left beside the line goes wholly to the right, half to each side or wholly
            // to the left; the block of lines shares out the height of 300 in the same way.
            var free = 400 - line.Width;
            Assert.Equal(horizontal switch { HorizontalAlign.Left => 0, HorizontalAlign.Centre => free / 2, _ => free }, line.Left, 0.01f);
        }
        var (top, bottom) = (layout.Lines[0].Top, layout.Lines[^1].Bottom);
        var expectedTop = vertical switch { VerticalAlign.Top => 0, VerticalAlign.Middle => (300 - (bottom - top)) / 2, _ => 300 - (bottom - top) };
        Assert.Equal(expectedTop, top, 0.01f);
    }

    [Fact]
    public void BreaksAtNewlinesAndKeepsEmptyLines()
    {
        // Wrap is off, so only newlines can break the text. The pair \r\n counts as one break, and
        // \n\n leaves an empty line between Hai and Ba.
        var layout = font.Layout("Một\r\nHai\n\nBa", new TextStyle { Size = 30, Wrap = false }, 400, 400);

        Assert.Equal(["Một", "Hai", "", "Ba"], layout.Lines.Select(line => layout.Text.Substring(line.Start, line.Length)));
        var spacing = new TextStyle { Size = 30, LineSpacing = 1.5f };
        var wider = font.Layout("Một\nHai", spacing, 400, 400);
        // Compares the distance between line tops, which should grow by the spacing factor alone.
        Assert.Equal(1.5f * (layout.Lines[1].Top - layout.Lines[0].Top), wider.Lines[1].Top - wider.Lines[0].Top, 0.01f);
    }

    [Fact]
    public void CutsAWordTooLongForTheLineOnlyBetweenGraphemes()
    {
        // x with a tilde has no precomposed form, so each letter stays two characters.
        var word = string.Concat(Enumerable.Repeat("x\u0303", 12));
        var layout = font.Layout(word, new TextStyle { Size = 40 }, 70, 1000);

        Assert.True(layout.Lines.Count > 2);
        // An odd length would mean that a line ended between an x and its tilde.
        Assert.All(layout.Lines, line => Assert.True(line.Length > 0 && line.Length % 2 == 0 && line.Width <= 70));
        // All 24 characters must be placed; a cut inside a word drops nothing.
        Assert.Equal(word.Length, layout.Lines.Sum(line => line.Length));
    }

    [Fact]
    public void DecomposedVietnameseLaysOutLikePrecomposed()
    {
        const string composed = "Xin chào! Tô màu con bò. Chọn ngôn ngữ";
        var decomposed = composed.Normalize(System.Text.NormalizationForm.FormD);
        // Guards the test itself: if both strings were equal, the comparison below would prove
        // nothing.
        Assert.NotEqual(composed, decomposed);

        var style = new TextStyle { BestFit = true, MinSize = 10, MaxSize = 60 };
        var expected = font.Layout(composed, style, 250, 150);
        var actual = font.Layout(decomposed, style, 250, 150);

        // The layout keeps the composed text, so Start and Length index into layout.Text and not
        // into the string passed in.
        Assert.Equal(composed, actual.Text);
        Assert.Equal(expected.Size, actual.Size);
        Assert.Equal(expected.Lines.Select(line => (line.Start, line.Length, line.Width)), actual.Lines.Select(line => (line.Start, line.Length, line.Width)));
    }

    [Fact]
    public void GivesBackTheSameLayoutWhileNothingChanges()
    {
        var style = new TextStyle { Size = 30 };
        var first = font.Layout("Tô màu", style, 200, 50);

        // An empty "with" makes an equal copy, so the cache has to compare styles by value, not by
        // reference.
        Assert.Same(first, font.Layout("Tô màu", style with { }, 200, 50));
        Assert.NotSame(first, font.Layout("Tô màu", style, 201, 50));
        Assert.NotSame(first, font.Layout("Tô màu", style with { Color = Color.Red }, 200, 50));
    }

    [Fact]
    public void MeasuredSizeHoldsTheTextOnOneLineAtFullSize()
    {
        // Outline and shadow are included, because a size measured from the letters alone would
        // not hold them.
        var style = new TextStyle { Size = 48, OutlineWidth = 6, ShadowOffset = new Vector2(3, 4) };
        var size = font.Measure("Chọn ngôn ngữ", style);

        var layout = font.Layout("Chọn ngôn ngữ", style, size.X, size.Y);
        Assert.True(layout.Fits);
        Assert.Single(layout.Lines);
        // Two units less must force a second line, which shows that Measure adds no slack; the
        // endless height leaves width as the only limit.
        Assert.Equal(2, font.Layout("Chọn ngôn ngữ", style, size.X - 2, float.PositiveInfinity).Lines.Count);
    }

    [Fact]
    public void ClicksLandOnTheNearestGraphemeBoundary()
    {
        var layout = font.Layout("Tô màu bò", new TextStyle { Size = 40, Wrap = false }, 1000, 100);
        var middle = (layout.Lines[0].Top + layout.Lines[0].Bottom) / 2;
        var previous = -1f;

        // Each letter here is one precomposed character, so every index from 0 to the length is a
        // valid caret place.
        for (var index = 0; index <= layout.Text.Length; index++)
        {
            var caret = layout.Caret(index);
            Assert.True(caret.X > previous);
            previous = caret.X;
            // One unit right of a caret is still nearer to it than to the next, so the same index
            // must come back.
            Assert.Equal(index, layout.IndexAt(caret.X + 1, middle));
        }
        // Points outside the text are pulled to its nearest end, even when they lie above the
        // line.
        Assert.Equal(0, layout.IndexAt(-50, middle));
        Assert.Equal(layout.Text.Length, layout.IndexAt(5000, -20));
    }
}
