/// <summary>
/// Edits a sort node through its edit buffer: a filter row on the left half and a sort-kind row on the right half,
/// whose names follow the app language. An edit is written straight into the node the buffer shows.
/// </summary>
public partial class SortDataUI : UIBehavior<SortDataUI.UIData>
{
    /// <summary>Set when a sort node joins; the next redraw also resets the rows to it.</summary>
    public bool needReset = true;

    /// <summary>
    /// Both templates are filled in by the view's own Template builder and read when a row model
    /// joins.
    /// </summary>
    public Template? requestStringPrefab;
    public Template? requestEnumPrefab;

    /// <summary>
    /// The two rects meet at the middle anchor. On the template's strip, 1640 wide, each half gets
    /// 820.
    /// </summary>
    public static readonly UIRectTransform filterRect = halfRow(0, 0.5f);
    public static readonly UIRectTransform sortTypeRect = halfRow(0.5f, 1);

    /// <summary>
    /// The horizontal offsets are zero, so the width comes from the anchors alone, while the
    /// offsets of -15 and 15 give a height of 30 around the parent's middle. sizeDelta repeats that
    /// difference, (0, 30), and must change with the offsets.
    /// </summary>
    private static UIRectTransform halfRow(float from, float to) => new()
    {
        anchorMin = new Vector2(from, 0.5f),
        anchorMax = new Vector2(to, 0.5f),
        offsetMin = new Vector2(0, -15),
        offsetMax = new Vector2(0, 15),
        sizeDelta = new Vector2(0, 30),
    };

    public override bool isShouldDisableUpdate() => true;

    public override int getStartAllocate() => 1;

    private static Log log => Engine.Current.Log;

    /// <summary>
    /// Registration walks down the tree: the model brings in Settings, the edit buffer and the two
    /// rows, and the buffer brings in the nodes it shows and compares. Whatever is registered here
    /// has to be undone in the matching case of onRemoveCallBack.
    /// </summary>
    public override void onAddCallBack<TD>(TD node)
    {
        // A view that is already gone takes itself off the node again, so no rows are built for it
        // and no further changes reach it.
        if (IsGone && node is not null)
        {
            node.listeners.Remove(this);
            return;
        }
        switch (node)
        {
            case null:
                log.Error("Don't process: " + "" + "; " + this);
                break;
            case UIData model:
                Settings.instance.addCallBack(this);
                model.editSortData.allAddCallBack(this);
                model.filter.allAddCallBack(this);
                model.sortType.allAddCallBack(this);
                makeDirty();
                break;
            case Settings:
                makeDirty();
                break;
            case EditData<SortData> editData:
                editData.show.allAddCallBack(this);
                editData.compare.allAddCallBack(this);
                makeDirty();
                break;
            case SortData:
                // A newly joined node may hold other values than the rows show, so the rows must
                // be reset to it. A change inside a node already followed only marks the view
                // dirty.
                needReset = true;
                makeDirty();
                break;
            case RequestChangeStringUI.UIData row:
                placeRow(row, (byte)UIData.Property.filter, requestStringPrefab, filterRect);
                break;
            case RequestChangeEnumUI.UIData row:
                placeRow(row, (byte)UIData.Property.sortType, requestEnumPrefab, sortTypeRect);
                break;
            default:
                log.Error("Don't process: " + node + "; " + this);
                break;
        }
    }

    /// <summary>A row model held under its own property gets its view; under another, or none, it is logged.</summary>
    private void placeRow<TRow>(TRow row, byte property, Template? template, UIRectTransform rect) where TRow : Data
    {
        // p is the property that holds the row and n its number. A text row held under filter has
        // n 1, which equals the number passed in, so its view is created in the left half.
        if (row.p is not { } holder)
            log.Error("wrapProperty null: " + this);
        else if (holder.n == property)
            UIUtils.Instantiate(row, template, Transform, rect);
        else
            log.Error("Don't process: " + holder + "; " + this);
        // Runs after the error branches too, so the view is redrawn even when no row was placed.
        makeDirty();
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        switch (node)
        {
            case UIData model:
                Settings.instance.removeCallBack(this, false);
                model.editSortData.allRemoveCallBack(this);
                model.filter.allRemoveCallBack(this);
                model.sortType.allRemoveCallBack(this);
                setDataNull(model);
                break;
            // Nothing was registered beneath these two, so there is nothing to undo.
            case Settings or SortData:
                break;
            case EditData<SortData> editData:
                editData.show.allRemoveCallBack(this);
                editData.compare.allRemoveCallBack(this);
                break;
            case RequestChangeStringUI.UIData row:
                // Takes down the row view that placeRow created for this model, so that a replaced
                // row does not leave its old view behind.
                row.removeCallBackAndDestroy(typeof(RequestChangeStringUI));
                break;
            case RequestChangeEnumUI.UIData row:
                row.removeCallBackAndDestroy(typeof(RequestChangeEnumUI));
                break;
            default:
                log.Error("Don't process: " + node + "; " + this);
                break;
        }
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty))
            return;
        switch (wrapProperty.p)
        {
            case UIData:
                // These properties hold child nodes, so a swapped child needs the registration
                // moved from the old value to the new one, not just a redraw.
                if (wrapProperty.n is (byte)UIData.Property.editSortData or (byte)UIData.Property.filter or (byte)UIData.Property.sortType)
                {
                    ValueChangeUtils.replaceCallBack(this, syncs);
                    makeDirty();
                }
                break;
            case Settings:
                // The language is the one setting the redraw depends on, through the names of the
                // sort kinds.
                if (wrapProperty.n == (byte)Settings.Property.language)
                    makeDirty();
                else
                    log.Error("Don't process: " + wrapProperty + "; " + this);
                break;
            case EditData<SortData>:
                // Only show and compare hold nodes to follow; a change to any other property of
                // the buffer just needs the redraw.
                if (wrapProperty.n is (byte)EditData<SortData>.Property.show or (byte)EditData<SortData>.Property.compare)
                    ValueChangeUtils.replaceCallBack(this, syncs);
                makeDirty();
                break;
            case SortData:
                makeDirty();
                break;
            // Changes inside a row model call for no redraw here; this view acts only when a row
            // is swapped as a whole.
            case RequestChangeStringUI.UIData or RequestChangeEnumUI.UIData:
                break;
            default:
                log.Error("Don't process: " + wrapProperty + "; " + syncs + "; " + this);
                break;
        }
    }

    /// <summary>
    /// Brings the edit buffer up to date first, because both rows are then filled from it. The
    /// server state is worked out once and shared by the two rows.
    /// </summary>
    protected override void redraw(UIData model)
    {
        if (model.editSortData.v is not { } editData)
        {
            // Leaving here keeps needReset raised, so the reset still happens on the first redraw
            // that has a buffer.
            log.Error("editSortData null: " + this);
            return;
        }
        editData.update();
        var serverState = RequestChange.GetServerState(editData);
        RequestChange.RefreshUI(model.filter.v, editData, serverState, needReset, sortData => (string?)sortData.filter.v);
        // The names are renewed before the value is set, so index 2 reads as Kind or Loại
        // according to the current language.
        RequestChangeEnumUI.RefreshOptions(model.sortType.v, SortData.getSortTypeList());
        RequestChange.RefreshUI(model.sortType.v, editData, serverState, needReset, sortData => (int)sortData.sortType.v);
        // Lowered only after both rows have seen it; lowering it between them would leave the sort
        // row without its reset.
        needReset = false;
    }
}
