/// <summary>
/// The game screen's picture carousel: one cell per picture of the topic, snapping to the middle, the middle cell
/// full size and the others smaller. It remembers, per topic, the picture last centred and comes back to it, and
/// fills as soon as the topic has loaded, however late that is.
/// </summary>
public sealed partial class ColorAdapter : SnappingCarousel<ColorAdapter.UIData, ColorData>
{
    public const string COLOR_ADAPTER_SNAP_INDEX = "COLOR_ADAPTER_SNAP_INDEX";

    public readonly Ancestor<GameUI.UIData> gameUIData = new();

    // The topic is followed as well: a topic that loads after the first fill was tried fills the carousel then.
    // Finished loads and the cells' states are followed so that a picture whose files fail is taken out once every
    // picture is closed.
    protected override void Listen(Listening on) => on
        .Child(m => m.next)
        .Child(m => m.colorAdapterColorDataUpdate)
        .Child(m => m.holders)
        .Node<ColorHolder.UIData>(cell => cell.Redraw(h => h.state))
        .Logic<ColorAdapterItemSizeUpdate>()
        .Logic<ColorAdapterS.Next, ColorAdapterS.NextUpdate>()
        .Logic<ColorAdapterColorDataUpdate.UpdateData, ColorAdapterColorDataUpdate>()
        .Singleton(() => GameAssetManager.instance.colorsReferenceManager.v, r => r.loadCount)
        .Ancestor(gameUIData, g => g.topic);

    protected override void redraw(UIData model)
    {
        if (!myListAdapter.IsInitialized)
        {
            makeDirty();
            return;
        }
        if (DataList.Count > 0)
        {
            leaveOutBroken(model);
            return;
        }
        if (gameUIData.v?.topic.v is not { } topic)
            return;
        DataList.InsertAtStart(GameAssetManager.instance.playablePictures(topic).Select(reference =>
        {
            var record = new ColorData();
            record.assetReference.v = reference;
            return record;
        }).ToList());
        var index = getMenuSnapIndex();
        if (index >= 0 && index < DataList.Count)
        {
            myListAdapter.ScrollTo(index);
            allowSavePos = true;
        }
    }

    /// <summary>
    /// Takes out the pictures whose files failed to load, keeping every other record and the picture in the middle
    /// (the next one when the middle one goes). An open picture is never moved: that waits until all are closed.
    /// </summary>
    private void leaveOutBroken(UIData model)
    {
        var catalogue = GameAssetManager.instance;
        bool playable(ColorData record) => record.assetReference.v is not { } reference || catalogue.isPlayable(reference);
        if (DataList.Backing.All(playable) || model.holders.vs.Any(h => h.state.v is not ColorHolderS.StateS.None and not null))
            return;
        var middle = Math.Max(Snapper?.CellNearestMiddle()?.ItemIndex ?? 0, 0);
        var kept = DataList.Backing.Where(playable).ToList();
        var centred = DataList.Backing.Skip(middle).FirstOrDefault(playable) ?? kept.LastOrDefault();
        DataList.ReplaceAll(kept);
        if (centred is not null)
            myListAdapter.ScrollTo(kept.IndexOf(centred));
    }

    /// <summary>The index of the picture last centred in the topic; -1 when none of the items is it.</summary>
    public int getMenuSnapIndex()
    {
        if (data is null || gameUIData.v?.getTopicReference() is not { } topic)
            return 0;
        var stored = Engine.Current.Preferences.GetString(COLOR_ADAPTER_SNAP_INDEX + topic.AssetGUID);
        return DataList.Backing.FindIndex(item => item.assetReference.v is { } reference && reference.AssetGUID == stored);
    }

    protected override void saveCentred(int itemIndex) => saveMenuSnapIndex(itemIndex);

    // An open picture is as wide as the screen: a window that changes shape widens it again and centres it anew.
    protected override void onRectResized()
    {
        base.onRectResized();
        data?.findCallBack<ColorAdapterItemSizeUpdate>()?.makeDirty();
    }

    public void saveMenuSnapIndex(int itemIndex)
    {
        if (data is null || gameUIData.v?.getTopicReference() is not { } topic || itemIndex < 0 || itemIndex >= DataList.Count
            || DataList[itemIndex].assetReference.v is not { } picture)
            return;
        var preferences = Engine.Current.Preferences;
        preferences.SetString(COLOR_ADAPTER_SNAP_INDEX + topic.AssetGUID, picture.AssetGUID);
        preferences.Save();
    }

    public override void MyScroll(double normalizedPosition)
    {
        base.MyScroll(normalizedPosition);
        // Cells that scrolled in or out change what the binding keeps loaded.
        data?.colorAdapterColorDataUpdate.v?.findCallBack<ColorAdapterColorDataUpdate>()?.makeDirty();
    }

    public override void refreshWhenScroll()
    {
        if (data is null || SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        CarouselScale.Apply(canvas, myListAdapter.DefaultItemSize, data.holders.vs,
            holder => holder.findCallBack<ColorHolder>(), (holder, scale) =>
            {
                holder.scale.v = scale;
                // The cell's size is applied by its scale logic, which evaluates now rather than next frame.
                holder.findCallBack<ColorHolderScaleUpdate>()?.update();
            });
    }

    public override void CreateViewsHolder(ListCell holder, int itemIndex)
    {
        if (data is null || holder.Get<ColorHolder>() is not { } view)
            return;
        var model = new ColorHolder.UIData { uid = data.holders.makeId() };
        model.colorData.v = new ReferenceData<ColorData>(DataList[itemIndex]);
        model.itemIndex.v = itemIndex;
        data.holders.add(model, false);
        view.setData(model);
    }

    public override void UpdateViewsHolder(ListCell holder)
    {
        if (data is null || holder.Get<ColorHolder>() is not { data: { } model })
            return;
        model.colorData.v = new ReferenceData<ColorData>(DataList[holder.ItemIndex]);
        model.itemIndex.v = holder.ItemIndex;
    }
}
