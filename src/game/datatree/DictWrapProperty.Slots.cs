/// <summary>The untyped slots of the dictionary kinds; values are reached by key, so no index gives one.</summary>
public abstract partial class DictWrapProperty<T, K>
{
    public override Type getType() => Type.Dict;

    public override object? getValue(int index) => null;

    public override int getValueCount() => entries.Count;

    public override System.Type getValueType() => typeof(T);

    public override void clear()
    {
        if (entries.Count > 0)
            processChange([removing(entries.Values)]);
    }

    public override void insertValue(object? value, int index)
    {
    }

    public override void removeAt(int index)
    {
    }

    public override void allAddCallBack(ValueChangeCallBack callBack)
    {
        if (!IsAddCallBackInterface)
            return;
        foreach (var element in entries.Values)
            ValueChangeUtils.AddCallBack(callBack, element);
    }

    public override void allRemoveCallBack(ValueChangeCallBack callBack)
    {
        if (!IsAddCallBackInterface)
            return;
        foreach (var element in entries.Values)
            ValueChangeUtils.RemoveCallBack(callBack, element);
    }

    internal override Data? findNode(uint uid)
    {
        foreach (var element in entries.Values)
        {
            if (element is Data node && node.uid == uid)
                return node;
        }
        return null;
    }

    public override string ToString() => DataTypes.nameOf(GetType());

    protected void writeValues(BinaryWriter writer)
    {
        writer.Write(entries.Count);
        foreach (var element in entries.Values)
            DataUtils.writeBinary(writer, element);
    }

    /// <summary>Reads the stored values and adds each with a batch of its own, in stored order.</summary>
    protected void readValues(BinaryReader reader)
    {
        var count = BinaryForm.readCount<T>(reader);
        for (var k = 0; k < count; k++)
        {
            // A value that reads back as nothing gives no key, so it is left out.
            if (DataUtils.readBinary<T?>(reader) is { } value)
                processChange([adding([value])]);
        }
    }
}
