using CommonLibrary.AssetBunbleS;

/// <summary>
/// The catalogue: the topic and picture registries, and the three references it keeps alive across scene switches
/// (the chosen topic, the home screen's preloaded topic, the game screen's preloaded picture), itself their user.
/// </summary>
public sealed class GameAssetManager : Data
{
    public const string HomeTopicKey = "HOME_TOPIC_MENU_SNAP";

    public enum Property : byte { topicReferenceManager = 0, colorsReferenceManager = 1 }

    public static GameAssetManager instance => Singleton<GameAssetManager>.instance;

    public static GameAssetManager get() => instance;

    public readonly VD<AssetReferenceManager<TopicScriptable>> topicReferenceManager;
    public readonly VD<AssetReferenceManager<Colors>> colorsReferenceManager;

    public AssetReference? choosenTopic;
    public AssetReference? homePreloadTopic;
    public AssetReference? gamePreloadColors;

    /// <summary>The folders of the pictures whose files did not load this run; the card and the carousel leave them out.</summary>
    public readonly HashSet<string> brokenPictures = new(StringComparer.Ordinal);

    /// <summary>The topic's pictures that can be played, in carousel order.</summary>
    public List<AssetReference> playablePictures(TopicScriptable topic) => [.. topic.colors.Where(isPlayable)];

    public bool isPlayable(AssetReference picture) => !brokenPictures.Contains(picture.Folder);

    public GameAssetManager()
    {
        topicReferenceManager = new VD<AssetReferenceManager<TopicScriptable>>(this, (byte)Property.topicReferenceManager, new AssetReferenceManager<TopicScriptable>());
        colorsReferenceManager = new VD<AssetReferenceManager<Colors>>(this, (byte)Property.colorsReferenceManager, new AssetReferenceManager<Colors>());
    }

    public AssetReference? getChosenTopic() => choosenTopic;

    public void setChosenTopic(AssetReference? reference) => hold(ref choosenTopic, reference, topicReferenceManager.v);

    public void setHomePreloadTopic(AssetReference? reference) => hold(ref homePreloadTopic, reference, topicReferenceManager.v);

    public void setGamePreloadColors(AssetReference? reference) => hold(ref gamePreloadColors, reference, colorsReferenceManager.v);

    /// <summary>Holds the topic last centred on the home screen, else the first topic; none without the topic list.</summary>
    public void getAndSetHomePreloadTopic()
    {
        var update = findCallBack<GameAssetManagerUpdate>();
        if (update is null || update.isGone() || update.topics is not { Length: > 0 } topics)
        {
            // Without a topic list there is nothing to preload, and an earlier preload is let go of.
            setHomePreloadTopic(null);
            return;
        }
        var stored = Engine.Current.Preferences.GetString(HomeTopicKey);
        AssetReference? choice = null;
        if (stored.Length > 0)
            choice = topics.FirstOrDefault(topic => topic?.AssetGUID == stored);
        setHomePreloadTopic(choice ?? topics[0]);
    }

    private void hold<T>(ref AssetReference? field, AssetReference? reference, AssetReferenceManager<T>? registry) where T : class
    {
        if (ReferenceEquals(field, reference))
            return;
        if (field is not null)
            registry?.remove(field, this);
        field = reference;
        if (reference is not null)
            registry?.add(reference, this);
    }
}
