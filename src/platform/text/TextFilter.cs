using System.Buffers;
using System.Globalization;
using System.Text;

namespace Zunelo.Platform;

/// <summary>What a text field holds: which characters it accepts, and for some kinds whether it shows them.</summary>
public enum ContentType
{
    /// <summary>Any single line of visible text.</summary>
    Standard,

    /// <summary>Any single line of visible text, in a field that a keyboard may correct as it is typed.</summary>
    Autocorrected,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits with an optional leading minus and at most one decimal point.</summary>
    DecimalNumber,

    /// <summary>Letters and digits of any script, with the accents typed onto them.</summary>
    Alphanumeric,

    /// <summary>A person's name: words of letters joined by single spaces, hyphens or apostrophes, each word
    /// starting with a capital.</summary>
    Name,

    /// <summary>An e-mail address: ASCII letters, digits and the signs an address may hold, no space, one at sign.</summary>
    EmailAddress,

    /// <summary>Any single line of visible text, shown as dots.</summary>
    Password,

    /// <summary>Digits only, shown as dots.</summary>
    Pin,

    /// <summary>Any single line of visible text; whether it shows as dots is the field's own setting.</summary>
    Custom,

    /// <summary>Digits with an optional leading plus, as in +84.</summary>
    PhoneNumber,
}

/// <summary>Cuts typed or pasted text down to what a field accepts at a given place and within its limit.</summary>
internal static class TextFilter
{
    /// <summary>Whether a field of this kind always shows its text as dots; false for kinds that leave it to the field.</summary>
    public static bool IsMasked(ContentType type) => type is ContentType.Password or ContentType.Pin;

    /// <summary>The part of <paramref name="insert"/> that may go between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static string Accept(ContentType type, string before, string insert, string after, int limit)
    {
        var sign = type switch
        {
            ContentType.IntegerNumber or ContentType.DecimalNumber => '-',
            ContentType.PhoneNumber => '+',
            _ => '\0',
        };
        // Nothing may go in front of a sign, or the number would no longer start with it.
        if (sign != '\0' && before.Length == 0 && after.StartsWith(sign))
            return "";

        var kept = new StringBuilder(insert.Length);
        var previous = Last(before);
        // A decimal point and an at sign may each stand once in the whole text.
        var hasPoint = before.Contains('.') || after.Contains('.');
        var hasAt = before.Contains('@') || after.Contains('@');
        var at = 0;
        while (at < insert.Length)
        {
            var whole = Rune.DecodeFromUtf16(insert.AsSpan(at), out var rune, out var width) == OperationStatus.Done;
            var piece = insert.Substring(at, width);
            at += width;
            var atStart = before.Length + kept.Length == 0;
            var accepted = type switch
            {
                ContentType.Standard or ContentType.Autocorrected or ContentType.Password or ContentType.Custom =>
                    IsBreakOrControl(piece[0]) ? null : piece,
                ContentType.IntegerNumber or ContentType.PhoneNumber =>
                    IsAsciiDigit(rune) || (rune.Value == sign && atStart) ? piece : null,
                ContentType.DecimalNumber =>
                    IsAsciiDigit(rune) || (rune.Value == sign && atStart) || (rune.Value == '.' && !hasPoint) ? piece : null,
                ContentType.Pin => IsAsciiDigit(rune) ? piece : null,
                ContentType.Alphanumeric =>
                    whole && (Rune.IsLetterOrDigit(rune) || (IsMark(rune) && previous is { } p && (Rune.IsLetterOrDigit(p) || IsMark(p)))) ? piece : null,
                ContentType.Name => whole ? NamePart(rune, previous) : null,
                ContentType.EmailAddress => IsAddressPart(rune) && (rune.Value != '@' || !hasAt) ? piece : null,
                _ => null,
            };
            if (accepted is null)
                continue;
            kept.Append(accepted);
            previous = Last(accepted);
            hasPoint |= rune.Value == '.';
            hasAt |= rune.Value == '@';
        }
        return limit > 0 ? WithinLimit(before, kept.ToString(), after, limit) : kept.ToString();
    }

    private static bool IsAsciiDigit(Rune rune) => rune.IsAscii && char.IsAsciiDigit((char)rune.Value);

    /// <summary>A letter (a capital where a word starts), an accent on a letter, or one separator between two words.</summary>
    private static string? NamePart(Rune rune, Rune? previous)
    {
        var afterLetter = previous is { } p && (Rune.IsLetter(p) || IsMark(p));
        if (Rune.IsLetter(rune))
            return (afterLetter || previous?.Value is '\'' or '\u2019' ? rune : Rune.ToUpperInvariant(rune)).ToString();
        if (IsMark(rune))
            return afterLetter ? rune.ToString() : null;
        return rune.Value is ' ' or '-' or '\'' or '\u2019' && afterLetter ? rune.ToString() : null;
    }

    private static bool IsAddressPart(Rune rune) =>
        rune.IsAscii && (char.IsAsciiLetterOrDigit((char)rune.Value) || "!#$%&'*+-/=?^_`{|}~.@".Contains((char)rune.Value));

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static Rune? Last(string text) =>
        text.Length > 0 && Rune.DecodeLastFromUtf16(text, out var rune, out _) == OperationStatus.Done ? rune : null;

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
