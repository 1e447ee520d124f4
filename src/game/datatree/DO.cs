/// <summary>A dictionary of plain values, each under the key it gives; it owns and links nothing.</summary>
public sealed class DO<T, K> : DictWrapProperty<T, K> where T : GetKeyInterface<K> where K : notnull
{
    public DO(Data parent, byte name) : base(parent, name)
    {
    }

    public void add(T property) => processChange([adding([property])]);

    public override void addValue(object? value, bool needOrder)
    {
        if (value is T element)
            add(element);
    }

    /// <summary>Takes the value's key out without asking whether it is present; the value is reported all the same.</summary>
    public override void removeValue(object? value)
    {
        if (value is T element)
            processChange([removing([element])]);
    }

    /// <summary>Values are shared with the source; equal values under a shared key are passed over.</summary>
    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is DO<T, K> other)
            copyEntries(other.dict, value => value, (current, value) => EqualityComparer<T>.Default.Equals(current, value));
    }

    public override void makeBinary(BinaryWriter writer) => writeValues(writer);

    public override void parse(BinaryReader reader) => readValues(reader);

    public override void makeSqliteBinary(BinaryWriter writer) => writeValues(writer);

    public override void parseSqlite(BinaryReader reader) => readValues(reader);
}
