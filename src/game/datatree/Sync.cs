/// <summary>The kinds of reported changes, shared by every element type.</summary>
public static class Sync
{
    public enum Type
    {
        Set = 0,
        Add = 1,
        Remove = 2,
        DictAdd = 3,
        DictRemove = 4,
        DictSet = 5,
    }
}

/// <summary>A change that did happen, as handed to listeners; read-only once handed out.</summary>
/// <remarks>The binary form carries no kind tag: the envelope that stores a list of records writes it.</remarks>
public abstract class Sync<T>
{
    public abstract Sync.Type getType();

    public abstract void makeBinary(BinaryWriter writer);

    /// <summary>Reads the form into this record, appending to its lists; meant for a new record.</summary>
    public abstract void parse(BinaryReader reader);

    protected static void writeValues(BinaryWriter writer, List<T> values)
    {
        writer.Write(values.Count);
        foreach (var value in values)
            DataUtils.writeBinary(writer, value);
    }

    protected static void readValues(BinaryReader reader, List<T> values)
    {
        var count = BinaryForm.readCount<T>(reader);
        for (var k = 0; k < count; k++)
            values.Add(DataUtils.readBinary<T>(reader));
    }
}

/// <summary>Positions from <c>index</c> on held <c>olds</c> and now hold <c>news</c>.</summary>
public sealed class SyncSet<T> : Sync<T>
{
    public int index;
    public readonly List<T> olds = [];
    public readonly List<T> news = [];

    public override Sync.Type getType() => Sync.Type.Set;

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(index);
        writeValues(writer, olds);
        writeValues(writer, news);
    }

    public override void parse(BinaryReader reader)
    {
        index = reader.ReadInt32();
        readValues(reader, olds);
        readValues(reader, news);
    }
}

/// <summary>The form that an insertion and a removal share: a position, then the values.</summary>
public abstract class IndexedSync<T> : Sync<T>
{
    public int index;
    public readonly List<T> values = [];

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(index);
        writeValues(writer, values);
    }

    public override void parse(BinaryReader reader)
    {
        index = reader.ReadInt32();
        readValues(reader, values);
    }
}

/// <summary><c>values</c> were inserted and now stand from <c>index</c> on.</summary>
public sealed class SyncAdd<T> : IndexedSync<T>
{
    public override Sync.Type getType() => Sync.Type.Add;
}

/// <summary><c>values</c> were removed from <c>index</c> on, counted before the removal.</summary>
public sealed class SyncRemove<T> : IndexedSync<T>
{
    public override Sync.Type getType() => Sync.Type.Remove;
}

/// <summary>The form that a dictionary's additions and removals share: the values alone.</summary>
public abstract class KeyedSync<T> : Sync<T>
{
    public readonly List<T> values = [];

    public override void makeBinary(BinaryWriter writer) => writeValues(writer, values);

    public override void parse(BinaryReader reader) => readValues(reader, values);
}

/// <summary><c>values</c> were stored under their keys.</summary>
public sealed class SyncDictAdd<T> : KeyedSync<T>
{
    public override Sync.Type getType() => Sync.Type.DictAdd;
}

/// <summary>The keys of <c>values</c> left the dictionary.</summary>
public sealed class SyncDictRemove<T> : KeyedSync<T>
{
    public override Sync.Type getType() => Sync.Type.DictRemove;
}

/// <summary>Key by key, <c>olds</c> were replaced by <c>news</c>.</summary>
public sealed class SyncDictSet<T> : Sync<T>
{
    public readonly List<T> olds = [];
    public readonly List<T> news = [];

    public override Sync.Type getType() => Sync.Type.DictSet;

    public override void makeBinary(BinaryWriter writer)
    {
        writeValues(writer, olds);
        writeValues(writer, news);
    }

    public override void parse(BinaryReader reader)
    {
        readValues(reader, olds);
        readValues(reader, news);
    }
}
