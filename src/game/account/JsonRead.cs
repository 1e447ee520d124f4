using System.Globalization;
using System.Text.Json;

/// <summary>
/// Strict readers of one member each: a missing member, or one of another JSON type, gives the field's default and
/// never disturbs the other members.
/// </summary>
public static class JsonRead
{
    public static bool Has(JsonElement json, string key) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out _);

    public static bool TryMember(JsonElement json, string key, out JsonElement value)
    {
        value = default;
        return json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out value);
    }

    public static bool TryText(JsonElement json, string key, out string text)
    {
        text = "";
        if (!TryMember(json, key, out var value) || value.ValueKind != JsonValueKind.String)
            return false;
        text = value.GetString()!;
        return true;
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

    /// <summary>Parses a whole text; false for anything that is not JSON.</summary>
    public static bool TryParse(string text, out JsonElement root)
    {
        root = default;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
