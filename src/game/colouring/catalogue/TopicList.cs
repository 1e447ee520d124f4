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
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Engine.Current.Log.Error($"The topic list could not be read: {error.Message}");
        }
        return [.. references];
    }
}
