/// <summary>A topic definition, read from its topic.json: names, the card's picture and its pictures in carousel order.</summary>
public sealed class TopicScriptable : IDisposable
{
    public const string FileName = "topic.json";

    public TopicId id = TopicId.Farm;
    public string guid = "";
    public string nameEN = "";
    public string nameVI = "";

    /// <summary>The picture folder (within the topic) that the home screen's card shows.</summary>
    public string card = "";

    /// <summary>The topic's pictures, in carousel order; the first is the topic's default picture.</summary>
    public List<AssetReference> colors = [];

    /// <summary>True once the registry let go of the topic; readers treat it as absent.</summary>
    public bool isReleased;

    public void Dispose() => isReleased = true;

    /// <summary>Loads a topic away from the main thread; a picture folder without its description, or with a damaged one, is left out.</summary>
    public static AssetHandle<TopicScriptable> Load(AssetReference reference)
    {
        var handle = AssetLoader.Load($"pictures/{reference.Folder}/{FileName}", Read);
        // Read runs on a loader thread, so what it left out is told here, on the main thread, and once a run.
        handle.OnCompleted(done =>
        {
            var told = Engine.Current.Single(() => new ToldLeftOut());
            foreach (var problem in done.Value?.leftOut ?? [])
            {
                if (told.problems.Add(problem))
                    Engine.Current.Log.Warning(problem);
            }
        });
        return handle;
    }

    /// <summary>Why a picture named by the topic is not among its pictures; told in the log when the load ends.</summary>
    public readonly List<string> leftOut = [];

    private sealed class ToldLeftOut
    {
        public readonly HashSet<string> problems = new(StringComparer.Ordinal);
    }

    public static TopicScriptable Read(ContentStore content, string file)
    {
        var json = ContentJson.Parse(content.ReadText(file), file);
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        var topic = new TopicScriptable
        {
            id = Enum.TryParse<TopicId>(ContentJson.Text(json, "id"), out var id) ? id : TopicId.Farm,
            guid = ContentJson.Text(json, "guid"),
            nameEN = ContentJson.Text(json, "nameEN"),
            nameVI = ContentJson.Text(json, "nameVI"),
            card = ContentJson.Text(json, "card"),
        };
        var topicFolder = folder["pictures/".Length..];
        foreach (var picture in ContentJson.Texts(json, "pictures"))
        {
            var description = $"{folder}/{picture}/{SkeletonLoader.DescriptionFile}";
            // A picture whose description is not there yet cannot be named by GUID, so it cannot be offered.
            if (!content.Exists(description))
                continue;
            // Nor can one whose description is damaged; the topic and its other pictures play without it.
            try
            {
                topic.colors.Add(new AssetReference($"{topicFolder}/{picture}", ContentJson.GuidOf(content, description)));
            }
            catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                topic.leftOut.Add($"The picture {topicFolder}/{picture} is left out of its topic: {error.Message}");
            }
        }
        return topic;
    }
}
