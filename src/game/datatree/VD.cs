/// <summary>A property owning one child node: a screen shown in a slot, or the current state of a state machine.</summary>
public sealed class VD<T> : ValueWrapProperty<T?> where T : Data
{
    /// <summary>The uid counter of the children handed out through this property.</summary>
    public uint i;

    public VD(Data parent, byte name, T? defaultValue) : base(parent, name)
    {
        v = defaultValue;
    }

    public uint makeId() => ++i;

    /// <summary>The present child when it is a K, else a new K with a fresh uid, not yet stored.</summary>
    public K newOrOld<K>() where K : T, new() => v as K ?? new K { uid = makeId() };

    protected override void relink(T? old, T? current)
    {
        // Let go only of a child that still names this property: it may already sit in another one.
        if (old is not null && old.p == this)
            old.p = null;
        current?.p = this;
    }

    public override uint getIndex() => i;

    public override void setIndex(uint i) => this.i = i;

    /// <summary>The same child (class and uid) is updated in place; any other child is replaced by a clone of the source's.</summary>
    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is not VD<T> other)
            return;
        if (DataUtils.isSameChild(v, other.v))
            DataUtils.copyData(v, other.v, null);
        else
            v = (T?)DataUtils.cloneData(other.v, null);
    }

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(i);
        DataUtils.writeBinary(writer, v);
    }

    public override void parse(BinaryReader reader)
    {
        i = reader.ReadUInt32();
        v = DataUtils.readBinary<T?>(reader);
    }

    public override void makeSqliteBinary(BinaryWriter writer) => writer.Write(i);

    public override void parseSqlite(BinaryReader reader) => i = reader.ReadUInt32();
}
