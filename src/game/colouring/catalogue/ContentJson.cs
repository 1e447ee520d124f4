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
            throw new InvalidDataException($"{source}: {error.Message}", error);
        }
        throw new InvalidDataException($"{source}: not a JSON object or list.");
    }

    public static string Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    public static IEnumerable<string> Texts(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            yield break;
        foreach (var item in element.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } text)
                yield return text;
        }
    }

    public static IEnumerable<string> Texts(JsonElement element, string key) =>
        element.TryGetProperty(key, out var list) ? Texts(list) : [];

    /// <summary>The GUID that a topic.json or picture.json gives its asset.</summary>
    public static string GuidOf(ContentStore content, string file) => Text(Parse(content.ReadText(file), file), "guid");
}
