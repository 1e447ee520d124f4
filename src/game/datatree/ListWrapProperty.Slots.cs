/// <summary>The untyped slots of the list kinds.</summary>
public abstract partial class ListWrapProperty<T>
{
    public override Type getType() => Type.List;

    /// <summary>
    /// Null can also mean a null element in range, so check getValueCount to tell the two apart.
    /// </summary>
    public override object? getValue(int index) => index >= 0 && index < elements.Count ? elements[index] : null;

    public override int getValueCount() => elements.Count;

    public override System.Type getValueType() => typeof(T);

    public override void clear()
    {
        // The whole list goes out as one removal request; an empty list sends none.
        if (elements.Count > 0)
            request(removing(0, elements.Count));
    }

    public override void insertValue(object? value, int index)
    {
        // A null or a value of another type fails this pattern and is dropped silently; the index
        // is passed on unchecked.
        if (value is T element)
            insert(index, element);
    }

    public override void removeValue(object? value)
    {
        if (value is T element)
            remove(element);
    }

    public override void removeAt(int index)
    {
        // With three elements, index 2 is removed, while 3 and -1 do nothing.
        if (index >= 0 && index < elements.Count)
            request(removing(index, 1));
    }

    public override void allAddCallBack(ValueChangeCallBack callBack)
    {
        if (!IsAddCallBackInterface)
            return;
        // This walks the live list, so attaching must not add or remove elements here, or the
        // enumerator throws.
        foreach (var element in elements)
            ValueChangeUtils.AddCallBack(callBack, element);
    }

    public override void allRemoveCallBack(ValueChangeCallBack callBack)
    {
        if (!IsAddCallBackInterface)
            return;
        // One call per position: an element held twice is asked twice.
        foreach (var element in elements)
            ValueChangeUtils.RemoveCallBack(callBack, element);
    }

    /// <summary>As in "A-7: 4; 3 {5;12;7}".</summary>
    public override string ToString() => $"{p}: {n}; {elements.Count} {{{string.Join(";", elements.Select(element => DataText.of(element)))}}}";
}
