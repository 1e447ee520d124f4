using System.Text.Json;

/// <summary>The shipped topics in home-screen order, as topics.json lists them, each named by a reference.</summary>
public static class TopicList
{
    public const string FileName = "pictures/topics.json";

    /// <summary>
    /// Reads the list and each topic's GUID. These are a few small files, read on the main thread when the
    /// catalogue's component starts, because the splash screen asks for the home topic in its first frame.
    /// </summary>
    public static AssetReference[] Read(ContentStore content)
    {
        var references = new List<AssetReference>();
        try
        {
            foreach (var folder in ContentJson.Texts(ContentJson.Parse(content.ReadText(FileName), FileName)))
            {
                var file = $"pictures/{folder}/{TopicScriptable.FileName}";
                if (!content.Exists(file))
                {
                    Engine.Current.Log.Warning($"{FileName} names the topic \"{folder}\", which has no {TopicScriptable.FileName}.");
                    continue;
                }
                // One damaged topic file leaves out that topic, not the home page's every other topic.
                try
                {
                    references.Add(new AssetReference(folder, ContentJson.GuidOf(content, file)));
                }
                catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    Engine.Current.Log.Warning($"The topic \"{folder}\" is left out: {error.Message}");
                }
            }
            if (references.Count == 0)
                Engine.Current.Log.Error($"{FileName} gives no topic to show, so the home page is empty.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Error($"The topic list could not be read: {error.Message}");
        }
        return [.. references];
    }

    /// <summary>
    /// What is wrong with the list, in one line naming the file, or null when it is a list of topic folder names,
    /// at least one, each with its topic file. <see cref="Read"/> makes the best of a damaged list, yet a list
    /// that is not JSON, not a list of names or names a topic that is not there is a damaged install, which the
    /// program refuses before it opens a window rather than show an empty or partial home page.
    /// </summary>
    public static string? Problem(ContentStore content)
    {
        var path = content.PathOf(FileName);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content.ReadText(FileName));
        }
        catch (JsonException error)
        {
            return $"the topic list {path} is not JSON{JsonRead.Where(error)}.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"the topic list {path} could not be read ({error.Message}).";
        }
        using (document)
        {
            var root = document.RootElement;
            var names = new List<string>();
            if (root.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in root.EnumerateArray())
                {
                    if (!JsonRead.TryText(item, out var name) || name.Length == 0)
                        return $"the topic list {path} must be a list of topic folder names, and item {names.Count + 1} is not a name.";
                    names.Add(name);
                }
            }
            if (root.ValueKind != JsonValueKind.Array || names.Count == 0)
                return $"the topic list {path} must be a list of topic folder names, such as [\"farm\", \"jungle\"].";
            foreach (var name in names)
            {
                var file = $"pictures/{name}/{TopicScriptable.FileName}";
                try
                {
                    if (!content.Exists(file))
                        return $"the topic list {path} names the topic \"{name}\", which has no {content.PathOf(file)}.";
                }
                catch (ArgumentException)
                {
                    return $"the topic list {path} names the topic \"{name}\", which lies outside the content folder.";
                }
            }
        }
        return null;
    }
}
