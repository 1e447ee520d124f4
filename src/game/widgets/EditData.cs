/// <summary>
/// What an editor's rows show: the edited node itself, or with <c>Later</c> a private copy of it that is edited now and
/// applied by the owner afterwards, and a node to compare with. The buffer owns none of these nodes.
/// </summary>
public sealed class EditData<T> : Data, ValueChangeCallBack where T : Data
{
    public enum Property : byte
    {
        origin = 0,
        show = 1,
        compare = 2,
        compareOtherType = 3,
        canEdit = 4,
        editType = 5,
    }

    public readonly VO<ReferenceData<T>> origin;
    public readonly VO<ReferenceData<T>> show;
    public readonly VO<ReferenceData<T>> compare;
    public readonly VO<ReferenceData<Data>> compareOtherType;
    public readonly VO<bool> canEdit;
    public readonly VO<EditType> editType;

    /// <summary>Set when a link or the edit type was assigned; <see cref="update"/> works only then.</summary>
    public bool dirty = true;

    /// <summary>Set when <c>origin</c> was linked anew, so that a kept copy takes the new node's values.</summary>
    public bool haveOriginChange = true;

    /// <summary>When set, only these properties are copied into an existing copy; edits of the others survive.</summary>
    public List<byte>? allowNames;

    public EditData()
    {
        origin = new VO<ReferenceData<T>>(this, (byte)Property.origin, ReferenceData<T>.Null);
        show = new VO<ReferenceData<T>>(this, (byte)Property.show, ReferenceData<T>.Null);
        compare = new VO<ReferenceData<T>>(this, (byte)Property.compare, ReferenceData<T>.Null);
        compareOtherType = new VO<ReferenceData<Data>>(this, (byte)Property.compareOtherType, ReferenceData<Data>.Null);
        canEdit = new VO<bool>(this, (byte)Property.canEdit, false);
        editType = new VO<EditType>(this, (byte)Property.editType, EditType.Immediate);
        addCallBack(this);
    }

    /// <summary>Brings <c>show</c> up to date; the owner calls it before reading <c>show</c>.</summary>
    public void update()
    {
        if (!dirty)
            return;
        dirty = false;
        if (origin.v.data is not { } node)
            show.v = ReferenceData<T>.Null;
        else if (editType.v == EditType.Immediate)
            show.v = origin.v;
        else if (show.v.data is not { } copy || ReferenceEquals(copy, node) || copy.GetType() != node.GetType())
            show.v = new ReferenceData<T>((T?)DataUtils.cloneData(node, null));
        else if (haveOriginChange)
            DataUtils.copyData(copy, node, allowNames);
        haveOriginChange = false;
    }

    public void onAddCallBack<TD>(TD data) where TD : Data { }

    public void onRemoveCallBack<TD>(TD data, bool isHide) where TD : Data { }

    /// <summary>Only assignments of the links are heard; changes inside the linked nodes are not.</summary>
    public void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || !ReferenceEquals(wrapProperty.p, this))
            return;
        switch ((Property)wrapProperty.n)
        {
            case Property.origin:
                dirty = true;
                haveOriginChange = true;
                break;
            case Property.show or Property.editType:
                dirty = true;
                break;
        }
    }
}
