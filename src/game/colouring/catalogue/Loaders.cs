using CommonLibrary.AssetBunbleS;

namespace TopicS
{
    /// <summary>Loads a topic definition for the topic registry.</summary>
    public sealed class TopicLoadUpdate : LoadUpdate<TopicScriptable>
    {
        protected override AssetHandle<TopicScriptable> startLoad(AssetReference reference) => TopicScriptable.Load(reference);
    }

    /// <summary>The topic registry's logic.</summary>
    public sealed class TopicReferenceManagerUpdate : AssetReferenceManagerUpdate<TopicScriptable, TopicLoadUpdate> { }
}

/// <summary>Loads a picture definition for the picture registry.</summary>
public sealed class ColorsLoadUpdate : LoadUpdate<Colors>
{
    protected override AssetHandle<Colors> startLoad(AssetReference reference) => Colors.Load(reference);
}

/// <summary>The picture registry's logic.</summary>
public sealed class ColorsReferenceManagerUpdate : AssetReferenceManagerUpdate<Colors, ColorsLoadUpdate> { }
