using System.Globalization;
using System.Text.Json;

/// <summary>
/// The one way the game reads JSON (a server's reply, a stored copy of one, a notification file, the stored sign-in,
/// and the content's own files, which a damaged copy can break as badly); the direct reads that can throw are
/// banned in the game. Each read looks at one member: a missing member, one of another JSON type, or a
/// text that does not decode to whole characters (a lone surrogate escape such as "\ud800" is valid JSON but no
/// text) gives the field's default and never disturbs the other members. Nothing here throws.
/// </summary>
public static class JsonRead
{
    /// <summary>The UTF-8 byte-order mark.</summary>
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes without one UTF-8 byte-order mark in front, as a text editor or a server may put there.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(Utf8Mark) ? bytes[Utf8Mark.Length..] : bytes;

    /// <summary>
    /// Where the reader found the text not JSON, as " (at line 3, byte 7)". Its own message quotes the text itself,
    /// which may be any length and run over several lines, so a line of the log or of standard error gives this instead.
    /// </summary>
    public static string Where(JsonException error) =>
        error.LineNumber is { } line ? $" (at line {line + 1}, byte {error.BytePositionInLine + 1})" : "";

    public static bool Has(JsonElement json, string key) => TryMember(json, key, out _);

    /// <summary>
    /// The member of that name; the last one when the name repeats. A member whose own name cannot be decoded is
    /// no member at all, and does not hide the others.
    /// </summary>
    public static bool TryMember(JsonElement json, string key, out JsonElement value)
    {
        value = default;
        if (json.ValueKind != JsonValueKind.Object)
            return false;
        try
        {
#pragma warning disable RS0030 // The one guarded use: a name of half a character is caught below.
            return json.TryGetProperty(key, out value);
#pragma warning restore RS0030
        }
        catch (InvalidOperationException)
        {
            // A name that is no text stands between us and the key: compare the members one by one instead.
        }
        var found = false;
        foreach (var member in json.EnumerateObject())
        {
            if (NameIs(member, key))
            {
                value = member.Value;
                found = true;
            }
        }
        return found;
    }

    private static bool NameIs(JsonProperty member, string key)
    {
        try
        {
            return member.NameEquals(key);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The members of an object whose names are text, in order; none for anything else.</summary>
    public static IEnumerable<(string Name, JsonElement Value)> Members(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            yield break;
        foreach (var member in json.EnumerateObject())
        {
            string name;
            try
            {
#pragma warning disable RS0030 // The one guarded use.
                name = member.Name;
#pragma warning restore RS0030
            }
            catch (InvalidOperationException)
            {
                continue;
            }
            yield return (name, member.Value);
        }
    }

    /// <summary>The elements of an array member; none when the member is missing or not an array.</summary>
    public static IEnumerable<JsonElement> Items(JsonElement json, string key) =>
        TryMember(json, key, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];

    /// <summary>A JSON string that decodes to whole characters; false for anything else.</summary>
    public static bool TryText(JsonElement value, out string text)
    {
        text = "";
        if (value.ValueKind != JsonValueKind.String)
            return false;
        try
        {
#pragma warning disable RS0030 // The one guarded use.
            text = value.GetString()!;
#pragma warning restore RS0030
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public static bool TryText(JsonElement json, string key, out string text)
    {
        text = "";
        return TryMember(json, key, out var value) && TryText(value, out text);
    }

    public static string Text(JsonElement json, string key) => TryText(json, key, out var text) ? text : "";

    /// <summary>A JSON integer only: 1.0, "1" and 1e0 are not integers here.</summary>
    public static bool TryInt(JsonElement json, string key, out int number)
    {
        number = 0;
        if (!TryMember(json, key, out var value) || value.ValueKind != JsonValueKind.Number)
            return false;
        var raw = value.GetRawText();
        return raw.IndexOfAny(['.', 'e', 'E']) < 0 && value.TryGetInt32(out number);
    }

    public static int Int(JsonElement json, string key) => TryInt(json, key, out var number) ? number : 0;

    public static bool Bool(JsonElement json, string key) =>
        TryMember(json, key, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>A date written as text in any form the invariant culture reads; the minimum date otherwise.</summary>
    public static DateTime Date(JsonElement json, string key) =>
        TryText(json, key, out var text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;

    public static string WriteDate(DateTime date) => date.ToString(AppDataS.AppData.DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses a whole text; false for anything that is not JSON. A byte-order mark in front, as a text editor or a
    /// server may put there and a decoder may keep, is no part of the JSON.
    /// </summary>
    public static bool TryParse(string text, out JsonElement root)
    {
        root = default;
        try
        {
            using var document = JsonDocument.Parse(text.AsMemory(text.StartsWith('\uFEFF') ? 1 : 0));
            root = document.RootElement.Clone();
            return true;
        }
        // A text holding a lone surrogate itself (not escaped) cannot even be turned into bytes.
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Parses bytes; false for anything that is not JSON. A UTF-8 byte-order mark in front is passed over.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, out JsonElement root)
    {
        root = default;
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            root = document.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
