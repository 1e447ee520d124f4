using ColorDataS;
using CommonLibrary.AssetBunbleS;

/// <summary>
/// Keeps the definitions of the pictures in visible cells loaded, hands each loaded definition to its record, and
/// runs the progress logic of those records while they are visible.
/// </summary>
public sealed class ColorAdapterColorDataUpdate : AssetUserUpdate<ColorAdapterColorDataUpdate.UpdateData, Colors>
{
    /// <summary>The carousel above the binding's model.</summary>
    public readonly Ancestor<ColorAdapter.UIData> colorAdapterUIData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override AssetReferenceManager<Colors>? registry => GameAssetManager.instance.colorsReferenceManager.v;

    protected override void Listen(Listening on) => on
        .Child(m => m.colorDatas)
        .Singleton(() => registry, r => r.latestLoad, r => r.loadCount)
        .Ancestor(colorAdapterUIData)
        .Node<ColorAdapter.UIData>(carousel => carousel.Child(c => c.holders))
        .Node<ColorHolder.UIData>(cell => cell.Redraw(h => h.colorData))
        .Node<ColorData>(record => record.Child(r => r.state))
        .Logic<NotLoad, NotLoadUpdate>()
        .Logic<Load, LoadUpdate>()
        .Logic<AlreadyLoad, AlreadyLoadUpdate>();

    protected override void evaluate(UpdateData model)
    {
        var current = new HashSet<ColorData>(model.colorDatas.vs.Select(link => link.data).OfType<ColorData>(), ReferenceEqualityComparer.Instance);
        foreach (var record in visibleRecords(model))
        {
            if (!current.Remove(record))
                model.colorDatas.add(new ReferenceData<ColorData>(record));
        }
        foreach (var record in current)
            model.colorDatas.remove(new ReferenceData<ColorData>(record));

        var linked = model.colorDatas.vs.Select(link => link.data).OfType<ColorData>().ToList();
        var references = new HashSet<AssetReference>(linked.Select(r => r.assetReference.v).OfType<AssetReference>(), ReferenceEqualityComparer.Instance);
        // The new use is added before the preload's is dropped below, so a hand-over never reloads.
        hold(model, references);
        foreach (var record in linked)
        {
            if (record.assetReference.v is { } reference)
                record.colors.v = registry?.getAsset(reference);
        }
        if (linked.Count > 0)
            GameAssetManager.instance.setGamePreloadColors(null);
    }

    /// <summary>The records of the cells whose views are active, in cell order, each once.</summary>
    private static List<ColorData> visibleRecords(UpdateData model)
    {
        var wanted = new List<ColorData>();
        if (model.findDataInParent<ColorAdapter.UIData>() is not { } carousel)
            return wanted;
        foreach (var cell in carousel.holders.vs)
        {
            if (cell?.findCallBack<UIBehavior<ColorHolder.UIData>>() is not { } view || view.isGone() || !view.SceneObject.ActiveInHierarchy)
                continue;
            if (cell.colorData.v.data is { } record && !wanted.Contains(record))
                wanted.Add(record);
        }
        return wanted;
    }

    /// <summary>The records of the visible cells, and the references this binding holds in the picture registry.</summary>
    public sealed class UpdateData : AssetUsesData
    {
        public enum Property : byte { colorDatas = 0 }

        public readonly LO<ReferenceData<ColorData>> colorDatas;

        public UpdateData() => colorDatas = new LO<ReferenceData<ColorData>>(this, (byte)Property.colorDatas);
    }
}
