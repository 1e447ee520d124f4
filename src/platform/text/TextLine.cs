using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>One laid-out line: where it sits in the box and its runs of one colour each.</summary>
public sealed class TextLine
{
    internal TextLine(string text, LineSpan span, float left, float top, float baseline, float bottom, List<ColorSpan> colours, SKFont font)
    {
        Start = span.Start;
        Length = span.Length;
        Width = span.Width;
        Left = left;
        var x = X = left + span.Lead;
        Top = top;
        Baseline = baseline;
        Bottom = bottom;
        var runs = new List<TextRun>();
        foreach (var colour in colours)
        {
            var start = Math.Max(colour.Start, span.Start);
            var end = Math.Min(colour.Start + colour.Length, span.End);
            if (end <= start)
                continue;
            var runX = x + LineBreaker.Width(text, span.Start, start, font);
            runs.Add(new TextRun(start, text[start..end], colour.Color, runX));
        }
        Runs = runs;
    }

    /// <summary>Index of the line's first character in the layout's text.</summary>
    public int Start { get; }
    public int Length { get; }
    public int End => Start + Length;

    /// <summary>Where the pen starts, in box pixels; carets and runs are placed from here.</summary>
    public float X { get; }

    /// <summary>Left edge of the line's extent, ink included, and the extent's width; alignment and fitting use these.</summary>
    public float Left { get; }
    public float Width { get; }

    /// <summary>Top, baseline and bottom in box pixels, y down.</summary>
    public float Top { get; }
    public float Baseline { get; }
    public float Bottom { get; }

    public IReadOnlyList<TextRun> Runs { get; }
}

/// <summary>A stretch of a line in one colour; no colour means the colour it is drawn with.</summary>
public sealed class TextRun
{
    private SKTextBlob? blob;

    internal TextRun(int start, string text, Color? color, float x)
    {
        Start = start;
        Text = text;
        Color = color;
        X = x;
    }

    public int Start { get; }
    public string Text { get; }
    public Color? Color { get; }

    /// <summary>Left edge in box pixels.</summary>
    public float X { get; }

    /// <summary>The glyphs, made at the first draw so that measuring alone costs no blob.</summary>
    internal SKTextBlob? Blob(SKFont font) => blob ??= SKTextBlob.Create(Text, font);
}
