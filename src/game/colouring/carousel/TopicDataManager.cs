using CommonLibrary.AssetBunbleS;

/// <summary>
/// Keeps loaded the topic of every card the carousel has made, shown or kept for reuse, and lets go of the rest;
/// once it holds them, the home preload's hold is dropped.
/// </summary>
public sealed class TopicDataManager : AssetUserUpdate<TopicDataManager.UpdateData, TopicScriptable>
{
    public readonly Ancestor<TopicAdapter.UIData> topicAdapterUIData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override AssetReferenceManager<TopicScriptable>? registry => GameAssetManager.instance.topicReferenceManager.v;

    protected override void Listen(Listening on) => on
        .Ancestor(topicAdapterUIData)
        .Node<TopicAdapter.UIData>(carousel => carousel.Child(c => c.holders))
        .Node<TopicHolder.UIData>(card => card.Redraw(h => h.assetReference));

    protected override void evaluate(UpdateData model)
    {
        var current = new HashSet<AssetReference>(ReferenceEqualityComparer.Instance);
        if (model.findDataInParent<TopicAdapter.UIData>() is { } carousel)
        {
            foreach (var card in carousel.holders.vs)
            {
                if (card?.assetReference.v is { } reference)
                    current.Add(reference);
            }
        }
        hold(model, current);
        if (current.Count > 0)
            GameAssetManager.instance.setHomePreloadTopic(null);
    }

    /// <summary>The keeper's model: the topics it holds in the registry for the carousel.</summary>
    public sealed class UpdateData : AssetUsesData { }
}
