/// <summary>
/// The home screen's topic carousel: one card per topic, snapping to the middle, the middle card full size and the
/// others smaller; it remembers the topic last centred and comes back to it.
/// </summary>
public sealed partial class TopicAdapter : SnappingCarousel<TopicAdapter.UIData, AssetReference?>
{
    protected override void Listen(Listening on) => on
        .Child(m => m.topicDataManager)
        .Logic<TopicDataManager.UpdateData, TopicDataManager>();

    /// <summary>Fills the list once, as soon as the list and the catalogue are ready, and centres the stored topic.</summary>
    protected override void redraw(UIData model)
    {
        var list = myListAdapter;
        if (list.IsInitialized && DataList.Count > 0)
            return;
        var catalogue = GameAssetManager.instance.findCallBack<GameAssetManagerUpdate>();
        if (!list.IsInitialized || catalogue is null || catalogue.isGone() || catalogue.topics is not { } topics)
        {
            // Tried again next frame until the list and the catalogue are there: the catalogue may answer late.
            makeDirty();
            return;
        }
        DataList.InsertAtStart(topics);
        var stored = Engine.Current.Preferences.GetString(GameAssetManager.HomeTopicKey);
        if (stored.Length == 0)
            return;
        var index = DataList.Backing.FindIndex(topic => topic?.AssetGUID == stored);
        if (index < 0 || index >= DataList.Count)
            return;
        list.ScrollTo(index);
        allowSavePos = true;
    }

    protected override void saveCentred(int itemIndex) => savePos(itemIndex);

    /// <summary>Stores the topic at the index as the one to come back to.</summary>
    public void savePos(int itemIndex)
    {
        if (itemIndex < 0 || data is null || itemIndex >= DataList.Count || DataList[itemIndex] is not { } topic)
            return;
        var preferences = Engine.Current.Preferences;
        preferences.SetString(GameAssetManager.HomeTopicKey, topic.AssetGUID);
        preferences.Save();
    }

    public override void refreshWhenScroll()
    {
        if (data is null || SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        CarouselScale.Apply(canvas, myListAdapter.DefaultItemSize, data.holders.vs,
            holder => holder.findCallBack<TopicHolder>(), (holder, scale) => holder.scale.v = scale);
    }

    public override void CreateViewsHolder(ListCell holder, int itemIndex)
    {
        if (data is null || holder.Get<TopicHolder>() is not { } view)
            return;
        var model = new TopicHolder.UIData { uid = data.holders.makeId() };
        model.assetReference.v = DataList[itemIndex];
        model.itemIndex.v = itemIndex;
        data.holders.add(model, false);
        view.setData(model);
    }

    public override void UpdateViewsHolder(ListCell holder)
    {
        if (data is null || holder.Get<TopicHolder>() is not { data: { } model })
            return;
        model.assetReference.v = DataList[holder.ItemIndex];
        model.itemIndex.v = holder.ItemIndex;
    }

    /// <summary>The carousel's model: the keeper of the topics' loads and one model per card the list has made.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { topicDataManager = 0, holders = 1 }

        public readonly VD<TopicDataManager.UpdateData> topicDataManager;
        public readonly LD<TopicHolder.UIData> holders;

        public UIData()
        {
            topicDataManager = new VD<TopicDataManager.UpdateData>(this, (byte)Property.topicDataManager, new TopicDataManager.UpdateData());
            holders = new LD<TopicHolder.UIData>(this, (byte)Property.holders);
        }
    }
}
