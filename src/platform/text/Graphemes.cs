using System.Globalization;
using System.Text;

namespace Zunelo.Platform;

/// <summary>Steps through a string by user-perceived characters, so that no edit or break splits a letter from its marks.</summary>
public static class Graphemes
{
    /// <summary>The index just after the grapheme that starts at or contains <paramref name="index"/>.</summary>
    public static int Next(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;
        var start = Floor(text, Math.Max(index, 0));
        return start + StringInfo.GetNextTextElementLength(text, start);
    }

    /// <summary>The start of the grapheme that ends at or contains <paramref name="index"/>.</summary>
    public static int Previous(string text, int index)
    {
        if (index <= 0)
            return 0;
        var start = Floor(text, Math.Min(index, text.Length));
        if (start < index)
            return start;
        return Floor(text, start - 1);
    }

    /// <summary>The nearest grapheme boundary at or before <paramref name="index"/>.</summary>
    public static int Floor(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        // Texts here are labels and field contents, so a walk from the start is short.
        var position = 0;
        while (position < text.Length)
        {
            var next = position + StringInfo.GetNextTextElementLength(text, position);
            if (next > index)
                return position;
            position = next;
        }
        return text.Length;
    }

    /// <summary>The text in composed form (NFC), so "a" and a separate accent become one letter and compare equal.</summary>
    public static string Nfc(string text)
    {
        try
        {
            return text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // A lone surrogate cannot be normalised; show it as the replacement mark rather than fail a frame.
            var builder = new StringBuilder(text.Length);
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsSurrogatePair(text, i))
                    builder.Append(text, i++, 2);
                else
                    builder.Append(char.IsSurrogate(text[i]) ? '\uFFFD' : text[i]);
            }
            return builder.ToString().Normalize(NormalizationForm.FormC);
        }
    }

    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The boundaries of every grapheme in the range, both ends included.</summary>
    public static List<int> Boundaries(string text, int start, int end)
    {
        var result = new List<int> { start };
        var position = start;
        while (position < end)
        {
            position = Math.Min(end, position + StringInfo.GetNextTextElementLength(text, position));
            result.Add(position);
        }
        return result;
    }
}
