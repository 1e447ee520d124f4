/// <summary>
/// Keeps loaded the topic of every card the carousel has made, shown or kept for reuse, and lets go of the rest;
/// once it holds them, the home preload's hold is dropped.
/// </summary>
public sealed class TopicDataManager : UpdateBehavior<TopicDataManager.UpdateData>
{
    public readonly Ancestor<TopicAdapter.UIData> topicAdapterUIData = new();

    public override bool isShouldDisableUpdate() => true;

    private static CommonLibrary.AssetBunbleS.AssetReferenceManager<TopicScriptable>? registry => GameAssetManager.instance.topicReferenceManager.v;

    protected override void Listen(Listening on) => on
        .Ancestor(topicAdapterUIData)
        .Node<TopicAdapter.UIData>(carousel => carousel.Child(c => c.holders))
        .Node<TopicHolder.UIData>(card => card.Redraw(h => h.assetReference));

    public override void onAfterSetData()
    {
        // Bound again (a model handed back), it holds again what it held.
        if (data is { } model)
        {
            foreach (var reference in model.olds)
                registry?.add(reference, this);
        }
        base.onAfterSetData();
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (ReferenceEquals(node, data))
            dropUses(data!);
        base.onRemoveCallBack(node, isHide);
    }

    protected override void OnDestroy()
    {
        if (data is { } model)
            dropUses(model);
        base.OnDestroy();
    }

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
        // The new uses first: a topic that moves from one card to another never loses its last user.
        foreach (var reference in current)
            registry?.add(reference, this);
        foreach (var old in model.olds.Where(old => !current.Contains(old)))
            registry?.remove(old, this);
        model.olds = current;
        if (current.Count > 0)
            GameAssetManager.instance.setHomePreloadTopic(null);
    }

    private void dropUses(UpdateData model)
    {
        foreach (var reference in model.olds)
            registry?.remove(reference, this);
        model.olds = new HashSet<AssetReference>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>The keeper's model: the topics it holds in the registry for the carousel.</summary>
    public sealed class UpdateData : Data
    {
        public HashSet<AssetReference> olds = new(ReferenceEqualityComparer.Instance);
    }
}
