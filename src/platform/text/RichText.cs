using System.Text;

namespace Zunelo.Platform;

/// <summary>A stretch of shown text in one colour; no colour means the style's own.</summary>
public readonly record struct ColorSpan(int Start, int Length, Color? Color);

/// <summary>Reads colour tags such as <c>&lt;color=#ff8800&gt;…&lt;/color&gt;</c>, which may nest.</summary>
public static class RichText
{
    private const string Close = "</color>";
    private const string OpenStart = "<color=";

    /// <summary>The shown text without its tags, and its colour spans in order.</summary>
    /// <remarks>A tag that is unknown, malformed or left unclosed is shown as written, so a typo is visible.</remarks>
    public static (string Plain, List<ColorSpan> Spans) Parse(string text)
    {
        var tags = FindMatchedTags(text);
        var plain = new StringBuilder(text.Length);
        var spans = new List<ColorSpan>();
        var colours = new Stack<Color>();
        var spanStart = 0;
        var position = 0;
        foreach (var tag in tags)
        {
            plain.Append(text, position, tag.Start - position);
            EndSpan();
            if (tag.Color is { } colour)
                colours.Push(colour);
            else
                colours.Pop();
            position = tag.Start + tag.Length;
        }
        plain.Append(text, position, text.Length - position);
        EndSpan();
        return (plain.ToString(), spans);

        void EndSpan()
        {
            if (plain.Length > spanStart)
                spans.Add(new ColorSpan(spanStart, plain.Length - spanStart, colours.Count > 0 ? colours.Peek() : null));
            spanStart = plain.Length;
        }
    }

    private readonly record struct Tag(int Start, int Length, Color? Color);

    /// <summary>The tags that pair up, in text order; a closing tag has no colour.</summary>
    private static List<Tag> FindMatchedTags(string text)
    {
        var found = new List<Tag>();
        var open = new Stack<int>();
        var matched = new List<bool>();
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            if (string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
            {
                if (open.Count == 0)
                    continue;
                matched[open.Pop()] = true;
                found.Add(new Tag(i, Close.Length, null));
                matched.Add(true);
            }
            else if (TryReadOpen(text, i, out var tag))
            {
                open.Push(found.Count);
                found.Add(tag);
                matched.Add(false);
            }
        }

        var result = new List<Tag>(found.Count);
        for (var i = 0; i < found.Count; i++)
        {
            if (matched[i])
                result.Add(found[i]);
        }
        return result;
    }

    private static bool TryReadOpen(string text, int start, out Tag tag)
    {
        tag = default;
        if (string.CompareOrdinal(text, start, OpenStart, 0, OpenStart.Length) != 0)
            return false;
        var valueStart = start + OpenStart.Length;
        var end = text.IndexOf('>', valueStart);
        // Only the two long forms count, so "<color=#abc>" in a sentence stays text.
        if (end - valueStart is not (7 or 9) || !Color.TryParse(text.AsSpan(valueStart, end - valueStart), out var colour))
            return false;
        tag = new Tag(start, end + 1 - start, colour);
        return true;
    }
}
