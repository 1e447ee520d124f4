using System.Text.Json;

/// <summary>Reads the few keys the catalogue needs from the content's JSON files; a missing key gives its default.</summary>
internal static class ContentJson
{
    public static JsonElement Parse(string text, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{source}: not JSON{JsonRead.Where(error)}.", error);
        }
        throw new InvalidDataException($"{source}: not a JSON object or list.");
    }

    // A damaged file reads like one without the key: a list where an object belongs, or a text of half a
    // character, gives the default instead of an error that no caller expects.
    public static string Text(JsonElement element, string key) => JsonRead.Text(element, key);

    public static IEnumerable<string> Texts(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            yield break;
        foreach (var item in element.EnumerateArray())
        {
            if (JsonRead.TryText(item, out var text) && text.Length > 0)
                yield return text;
        }
    }

    public static IEnumerable<string> Texts(JsonElement element, string key) =>
        JsonRead.TryMember(element, key, out var list) ? Texts(list) : [];

    /// <summary>The GUID that a topic.json or picture.json gives its asset.</summary>
    public static string GuidOf(ContentStore content, string file) => Text(Parse(content.ReadText(file), file), "guid");
}
