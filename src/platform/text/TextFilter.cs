using System.Globalization;
using System.Text;

namespace Zunelo.Platform;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits with an optional leading plus, as in +84.</summary>
    PhoneNumber,
}

/// <summary>Cuts typed or pasted text down to what a field accepts at a given place and within its limit.</summary>
internal static class TextFilter
{
    /// <summary>The part of <paramref name="insert"/> that may go between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static string Accept(ContentType type, string before, string insert, string after, int limit)
    {
        var sign = type switch { ContentType.IntegerNumber => '-', ContentType.PhoneNumber => '+', _ => '\0' };
        // Nothing may go in front of a sign, or the number would no longer start with it.
        if (sign != '\0' && before.Length == 0 && after.StartsWith(sign))
            return "";

        var kept = new StringBuilder(insert.Length);
        foreach (var c in insert)
        {
            var allowed = type == ContentType.Standard
                ? !IsBreakOrControl(c)
                : char.IsAsciiDigit(c) || (c == sign && before.Length + kept.Length == 0);
            if (allowed)
                kept.Append(c);
        }
        return limit > 0 ? WithinLimit(before, kept.ToString(), after, limit) : kept.ToString();
    }

    /// <summary>Control characters, tabs and every kind of line break: a field holds one line of visible text.</summary>
    private static bool IsBreakOrControl(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>The longest start of the insert, in whole graphemes, that keeps the text within the limit of graphemes.</summary>
    private static string WithinLimit(string before, string insert, string after, int limit)
    {
        // Counted on the composed result, since a typed accent joins the letter before it and adds nothing.
        if (Graphemes.Count(Graphemes.Nfc(before + insert + after)) <= limit)
            return insert;
        var boundaries = Graphemes.Boundaries(insert, 0, insert.Length);
        var best = 0;
        for (var i = 1; i < boundaries.Count; i++)
        {
            if (Graphemes.Count(Graphemes.Nfc(before + insert[..boundaries[i]] + after)) > limit)
                break;
            best = boundaries[i];
        }
        return insert[..best];
    }
}
