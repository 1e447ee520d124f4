using System.Globalization;
using System.Text.Json;

namespace CrossAdsS.AskS.SuccessS;

/// <summary>
/// Forgiving reads of the configuration reply: every value is a JSON string, and a key that is missing, of another
/// kind or not whole text is null. They go through <see cref="JsonRead"/>, so no value of the reply can throw.
/// </summary>
public static class Json
{
    public static string? Text(JsonElement element, string key) => JsonRead.TryText(element, key, out var text) ? text : null;

    public static JsonElement? Member(JsonElement element, string key) => JsonRead.TryMember(element, key, out var value) ? value : null;

    /// <summary>Sets the property from the key only when it reads; otherwise the property keeps what it has.</summary>
    public static void Keep(VO<string> property, JsonElement element, string key)
    {
        if (Text(element, key) is { } text)
            property.v = text;
    }

    public static void KeepInt(VO<int> property, JsonElement element, string key)
    {
        if (Text(element, key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            property.v = number;
    }

    public static void KeepDate(VO<DateTime> property, JsonElement element, string key)
    {
        if (Text(element, key) is { } text && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            property.v = date;
    }

    /// <summary>The elements of an array member, none when the member is missing or not an array.</summary>
    public static IEnumerable<JsonElement> Items(JsonElement element, string key) => JsonRead.Items(element, key);
}
