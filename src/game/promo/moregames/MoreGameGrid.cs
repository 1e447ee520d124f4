using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.GridS;

/// <summary>
/// The grid of promoted apps in the more-games pop-up: it keeps its items equal to the promoted list, gives every
/// cell a model of this opening, and first brings the button's app into view.
/// </summary>
public sealed partial class MoreGameGrid : MyGridUI<MoreGameGrid.UIData, AdCreative>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { holders = 0, shake = 1 }

        public readonly LD<MoreGameHolder.UIData> holders;
        public readonly VD<Shake> shake;

        public UIData()
        {
            holders = new LD<MoreGameHolder.UIData>(this, (byte)Property.holders);
            shake = new VD<Shake>(this, (byte)Property.shake, null);
            shake.v = new Shake { uid = shake.makeId() };
        }
    }

    public const float SecondsPerItem = 0.3f;

    /// <summary>The first list update of this opening is still to come, with its scroll to the button's app.</summary>
    public bool needMoreToRow;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.shake)
        .Bound(onBound, () => { })
        .Logic<Shake, ShakeUpdate>();

    private void onBound()
    {
        needMoreToRow = true;
        // A grid taken from the pool still has the cells of an earlier opening: each gets a model of this one.
        if (data is null || !(SceneObject.GetComponent<MyGrid>() is not null))
            return;
        foreach (var cell in myGrid.VisibleCells)
            UpdateCellViewsHolder(myGrid.HolderOf(cell));
    }

    protected override void redraw(UIData model)
    {
        if (!myGrid.IsInitialized)
        {
            makeDirty();
            return;
        }
        var list = MoreGamePopUpUI.GetAdCreatives();
        var n = Math.Min(list.Count, DataList.Count);
        for (var i = 0; i < n; i++)
        {
            if (ReferenceEquals(list[i], DataList[i]))
                continue;
            DataList.Backing[i] = list[i];
            if (model.holders.vs.Find(h => h.viewsHolder is { ItemIndex: var index } && index == i) is { } holder)
                holder.adCreative.v = new ReferenceData<AdCreative>(list[i]);
        }
        if (list.Count > n)
            DataList.AddRange(list.Skip(n));
        else if (DataList.Count > n)
            DataList.RemoveFromEnd(DataList.Count - n);
        if (!needMoreToRow)
            return;
        needMoreToRow = false;
        var shake = model.shake.v;
        var open = model.findDataInParent<MoreGamePopUpUI.UIData>()?.adCreativeOpen.v.data;
        var at = open is null ? -1 : DataList.Backing.IndexOf(open);
        if (at >= 0 && myGrid.SmoothScrollTo(at, at * SecondsPerItem, 0, 0, overrideRunning: false, done: _ => allow(model)))
            return;
        allow(model);
    }

    /// <summary>The highlight may start once the first scroll ended, or was cut short by a finger.</summary>
    private static void allow(UIData model)
    {
        if (model.shake.v is { } shake)
            shake.allow.v = true;
    }

    public override void OnCellViewsHolderCreated(MyCellViewsHolder holder, int index) => UpdateCellViewsHolder(holder);

    public override void UpdateCellViewsHolder(MyCellViewsHolder holder)
    {
        if (data is not { } model || holder.Root.GetComponent<MoreGameHolder>() is not { } view)
            return;
        // A cell keeps its model only while that model belongs to this opening's grid.
        var cellModel = view.data is { } bound && ReferenceEquals(bound.findDataInParent<UIData>(), model) ? bound : null;
        if (cellModel is null)
        {
            cellModel = new MoreGameHolder.UIData { uid = model.holders.makeId() };
            cellModel.viewsHolder = holder;
            cellModel.adCreative.v = itemAt(holder.ItemIndex);
            model.holders.add(cellModel, false);
            view.setData(cellModel);
            return;
        }
        cellModel.viewsHolder = holder;
        cellModel.adCreative.v = itemAt(holder.ItemIndex);
    }

    private ReferenceData<AdCreative> itemAt(int index) =>
        index >= 0 && index < DataList.Count ? new ReferenceData<AdCreative>(DataList[index]) : ReferenceData<AdCreative>.Null;
}

/// <summary>Which cell plays its highlight, for how long it has, and whether the highlight may run yet.</summary>
public sealed class Shake : Data
{
    public enum Property : byte { adCreative = 0, time = 1, allow = 2 }

    public readonly VO<ReferenceData<AdCreative>> adCreative;
    public readonly VO<float> time;
    public readonly VO<bool> allow;

    public Shake()
    {
        adCreative = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreative, ReferenceData<AdCreative>.Null);
        time = new VO<float>(this, (byte)Property.time, 0);
        allow = new VO<bool>(this, (byte)Property.allow, false);
    }
}
