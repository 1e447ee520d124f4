/// <summary>A list that owns child nodes: it keeps their parent links, hands out uids and knows children by uid.</summary>
public sealed class LD<T> : ListWrapProperty<T> where T : Data
{
    /// <summary>The uid counter of the children handed out through this list.</summary>
    public uint i;

    public LD(Data parent, byte name) : base(parent, name)
    {
    }

    public uint makeId() => ++i;

    public override uint getIndex() => i;

    public override void setIndex(uint i) => this.i = i;

    /// <summary>The first child with the uid.</summary>
    public T? find(uint uniqueId) => vs.Find(child => child?.uid == uniqueId);

    /// <summary>Appends the child, or with <paramref name="needOrder"/> puts it before the first child of equal or greater uid.</summary>
    public void add(T property, bool needOrder) => request(adding(needOrder ? orderedPosition(property.uid) : vs.Count, [property]));

    private int orderedPosition(uint uid)
    {
        var position = vs.Count;
        for (var index = vs.Count - 1; index >= 0; index--)
        {
            var child = vs[index];
            if (child is null)
                continue;
            if (child.uid < uid)
                return index + 1;
            position = index;
        }
        return position;
    }

    /// <summary>A child stays when offered itself, or a node of its own class with its uid.</summary>
    protected override bool keeps(T current, T value) =>
        ReferenceEquals(current, value) || (current.uid == value.uid && current.GetType() == value.GetType());

    /// <summary>Removal is by uid: another node object with a child's uid takes that child out.</summary>
    protected override int positionOf(T property) => property is null ? -1 : vs.FindIndex(child => child?.uid == property.uid);

    protected override void link(T element) => element?.p = this;

    protected override void unlink(T element)
    {
        // Only a child that left for good and still names this list loses its link.
        if (element is not null && element.p == this && !holds(element))
            element.p = null;
    }

    public override void addValue(object? value, bool needOrder)
    {
        if (value is T child)
            add(child, needOrder);
    }

    /// <summary>Makes the list equal to <paramref name="list"/>: matching children are updated in place, the others cloned.</summary>
    public void copyList(IReadOnlyList<T> list) => DataUtils.copyNodeList(this, list);

    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is LD<T> other)
            copyList(other.vs);
    }

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(i);
        writer.Write(vs.Count);
        foreach (var child in vs)
            DataUtils.writeBinary(writer, child);
    }

    public override void parse(BinaryReader reader)
    {
        i = reader.ReadUInt32();
        var count = BinaryForm.readCount<T>(reader);
        for (var k = 0; k < count; k++)
        {
            // A child that reads back as nothing is left out: the list holds no empty entries.
            if (DataUtils.readBinary<T?>(reader) is { } child)
                add(child, false);
        }
    }

    public override void makeSqliteBinary(BinaryWriter writer)
    {
        writer.Write(i);
        writer.Write(vs.Count);
    }

    public override void parseSqlite(BinaryReader reader)
    {
        i = reader.ReadUInt32();
        reader.ReadInt32();
    }
}
