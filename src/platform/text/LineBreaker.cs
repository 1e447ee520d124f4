using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>One line's stretch of the shown text, its width and how far its ink reaches left of the pen.</summary>
internal readonly record struct LineSpan(int Start, int Length, float Width, float Lead)
{
    public int End => Start + Length;
}

/// <summary>Splits text into lines at newlines and, when wrapping, at spaces before the width is passed.</summary>
internal static class LineBreaker
{
    public static List<LineSpan> Break(string text, SKFont font, float maxWidth, bool wrap)
    {
        var lines = new List<LineSpan>();
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            // A Windows line end shows as one break, not a break and a box glyph.
            var contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap && float.IsFinite(maxWidth))
                Wrap(text, start, contentEnd, font, maxWidth, lines);
            else
                lines.Add(Line(text, start, contentEnd, font));
            if (newline < 0)
                return lines;
            start = newline + 1;
        }
    }

    private static void Wrap(string text, int start, int end, SKFont font, float maxWidth, List<LineSpan> lines)
    {
        var lineStart = start;
        var lineEnd = start;
        var position = start;
        var first = lines.Count;
        while (position < end)
        {
            var wordStart = position;
            while (wordStart < end && text[wordStart] == ' ')
                wordStart++;
            if (wordStart == end)
                break;
            var wordEnd = text.IndexOf(' ', wordStart, end - wordStart);
            if (wordEnd < 0)
                wordEnd = end;

            if (Extent(text, lineStart, wordEnd, font).Width <= maxWidth)
            {
                lineEnd = position = wordEnd;
            }
            else if (lineEnd > lineStart)
            {
                // The spaces between the lines belong to neither, so both edges stay flush.
                lines.Add(Line(text, lineStart, lineEnd, font));
                lineStart = lineEnd = position = wordStart;
            }
            else
            {
                var split = LastFitting(text, lineStart, wordEnd, font, maxWidth);
                lines.Add(Line(text, lineStart, split, font));
                lineStart = lineEnd = position = split;
            }
        }
        if (lineEnd > lineStart || lines.Count == first)
            lines.Add(Line(text, lineStart, lineEnd, font));
    }

    /// <summary>Where a word too long for any line is cut: after the last grapheme that fits, but never before the first.</summary>
    private static int LastFitting(string text, int start, int end, SKFont font, float maxWidth)
    {
        var boundaries = Graphemes.Boundaries(text, start, end);
        var fitting = boundaries[1];
        for (var i = 2; i < boundaries.Count && Extent(text, start, boundaries[i], font).Width <= maxWidth; i++)
            fitting = boundaries[i];
        return fitting;
    }

    private static LineSpan Line(string text, int start, int end, SKFont font)
    {
        var (width, lead) = Extent(text, start, end, font);
        return new(start, end - start, width, lead);
    }

    /// <summary>The room a stretch takes: its advance, widened where ink pokes out, as a horn or a j's tail does.</summary>
    internal static (float Width, float Lead) Extent(string text, int start, int end, SKFont font)
    {
        if (end <= start)
            return (0, 0);
        var advance = font.MeasureText(text.AsSpan(start, end - start), out var ink);
        if (ink.IsEmpty)
            return (advance, 0);
        var left = MathF.Min(0, ink.Left);
        return (MathF.Max(advance, ink.Right) - left, -left);
    }

    /// <summary>The pen advance of a stretch, which places carets and runs.</summary>
    internal static float Width(string text, int start, int end, SKFont font) =>
        end > start ? font.MeasureText(text.AsSpan(start, end - start)) : 0;
}
