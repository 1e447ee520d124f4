/// <summary>A property holding one plain value; a node held here is linked, not owned.</summary>
public sealed class VO<T> : ValueWrapProperty<T>
{
    public VO(Data parent, byte name, T defaultValue) : base(parent, name)
    {
        v = defaultValue;
    }

    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is VO<T> other)
            v = other.v;
    }

    public override void makeBinary(BinaryWriter writer) => DataUtils.writeBinary(writer, v);

    public override void parse(BinaryReader reader) => v = DataUtils.readBinary<T>(reader);

    public override void makeSqliteBinary(BinaryWriter writer) => makeBinary(writer);

    public override void parseSqlite(BinaryReader reader) => parse(reader);
}
