/// <summary>A property holding one value: the base of <c>VO</c> and <c>VD</c>, where the change check and the report live.</summary>
public abstract class ValueWrapProperty<T> : WrapProperty
{
    /// <summary>Whether values of T can take listeners; settled once per closed type, so plain values skip the walk.</summary>
    public static readonly bool IsAddCallBackInterface = Generic.IsAddCallBackInterface<T>();

    private T value = default!;

    protected ValueWrapProperty(Data parent, byte name) : base(parent, name)
    {
    }

    /// <summary>The value; assigning a different one tells each listener of the owner with one record of its own.</summary>
    public T v
    {
        get => value;
        set => assign(value);
    }

    private void assign(T newValue)
    {
        // Equal values change nothing and cost nothing: no record, no snapshot, no allocation.
        if (EqualityComparer<T>.Default.Equals(value, newValue))
            return;
        var old = value;
        value = newValue;
        relink(old, newValue);
        foreach (var listener in p.callBacks.ToArray())
            listener.onUpdateSync<T>(this, [syncSet(old, newValue)]);
    }

    /// <summary>Where a kind that owns its value moves the parent links; values are not owned.</summary>
    protected virtual void relink(T old, T current)
    {
    }

    private static SyncSet<T> syncSet(T old, T current)
    {
        var record = new SyncSet<T>();
        record.olds.Add(old);
        record.news.Add(current);
        return record;
    }

    public override Type getType() => Type.Value;

    public override object? getValue(int index) => index == 0 ? value : null;

    public override int getValueCount() => 1;

    public override System.Type getValueType() => typeof(T);

    public override void clear()
    {
    }

    public override void addValue(object? untyped, bool needOrder)
    {
        if (untyped is T typed)
            v = typed;
    }

    public override void insertValue(object? untyped, int index)
    {
        if (index == 0)
            addValue(untyped, false);
    }

    public override void removeValue(object? untyped)
    {
        if (untyped is T typed && EqualityComparer<T>.Default.Equals(typed, value))
            v = default!;
    }

    public override void removeAt(int index)
    {
        if (index == 0)
            removeValue(value);
    }

    public override void allAddCallBack(ValueChangeCallBack callBack)
    {
        if (IsAddCallBackInterface)
            ValueChangeUtils.AddCallBack(callBack, value);
    }

    public override void allRemoveCallBack(ValueChangeCallBack callBack)
    {
        if (IsAddCallBackInterface)
            ValueChangeUtils.RemoveCallBack(callBack, value);
    }

    public override void processUndo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: true);

    public override void processRedo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: false);

    /// <summary>Undo walks the records from the last, putting back each old value; redo from the first, each new one.</summary>
    private void step(IReadOnlyList<Sync<T>> syncs, bool backwards)
    {
        foreach (var sync in inOrder(syncs, backwards))
        {
            if (sync is SyncSet<T> { olds.Count: 1, news.Count: 1 } record)
                v = backwards ? record.olds[0] : record.news[0];
        }
    }

    public override string ToString() => $"{p}: {n}, {DataText.of(value)}";
}
