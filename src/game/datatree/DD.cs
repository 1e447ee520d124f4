/// <summary>A dictionary that owns child nodes, each under the key it gives: it keeps their parent links and hands out uids.</summary>
public sealed class DD<T, K> : DictWrapProperty<T, K> where T : Data, GetKeyInterface<K> where K : notnull
{
    /// <summary>The uid counter of the children handed out through this dictionary.</summary>
    public uint i;

    public DD(Data parent, byte name) : base(parent, name)
    {
    }

    public uint makeId() => ++i;

    public override uint getIndex() => i;

    public override void setIndex(uint i) => this.i = i;

    public T? find(uint uniqueId) => dict.Values.FirstOrDefault(child => child.uid == uniqueId);

    /// <summary>Stores the child under its key, replacing a child stored there; <paramref name="needOrder"/> has no effect.</summary>
    public void add(T property, bool needOrder) => processChange([adding([property])]);

    /// <summary>Takes out the child stored under the node's key; false when there is none.</summary>
    public bool remove(T? property)
    {
        if (property is null || !dict.ContainsKey(property.getKey()))
            return false;
        processChange([removing([property])]);
        return true;
    }

    /// <summary>Takes out the keys of all these nodes, present or not.</summary>
    public void remove(IEnumerable<T> properties) => processChange([removing(properties)]);

    protected override void link(T element) => element.p = this;

    protected override void unlink(T element)
    {
        if (element.p == this && !holds(element))
            element.p = null;
    }

    public override void addValue(object? value, bool needOrder)
    {
        if (value is T child)
            add(child, false);
    }

    public override void removeValue(object? value)
    {
        if (value is T child)
            remove(child);
    }

    /// <summary>Children of the same class and uid are updated in place; all others enter as clones.</summary>
    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is not DD<T, K> other)
            return;
        copyEntries(other.dict, child => (T)DataUtils.cloneData(child, null)!, (current, source) =>
        {
            if (!DataUtils.isSameChild(current, source))
                return false;
            DataUtils.copyData(current, source, null);
            return true;
        });
    }

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(i);
        writeValues(writer);
    }

    public override void parse(BinaryReader reader)
    {
        i = reader.ReadUInt32();
        readValues(reader);
    }

    public override void makeSqliteBinary(BinaryWriter writer)
    {
        writer.Write(i);
        writer.Write(dict.Count);
    }

    public override void parseSqlite(BinaryReader reader)
    {
        i = reader.ReadUInt32();
        reader.ReadInt32();
    }
}
