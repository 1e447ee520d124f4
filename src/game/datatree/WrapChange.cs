/// <summary>A change kept apart from the tree, for undo and redo.</summary>
public abstract class HistoryChange : Data
{
    public enum Type
    {
        Turn = 0,
        Wrap = 1,
    }

    public abstract Type getType();
}

/// <summary>One reported change of one property: where its owner is, which property, and the records as bytes.</summary>
/// <remarks>The bytes travel in the node's binary form; the decoded list is a cache beside them.</remarks>
public sealed class WrapChange : HistoryChange
{
    public enum Property : byte
    {
        pi = 0,
        vn = 1,
        syncs = 2,
    }

    /// <summary>Path of the changed property's owner, leaf first, up to the recorded root.</summary>
    public readonly VO<List<SI>> pi;

    /// <summary>Byte name of the changed property within its owner.</summary>
    public readonly VO<byte> vn;

    public readonly VO<byte[]> syncs;

    private object? syncsObject;

    public WrapChange()
    {
        pi = new VO<List<SI>>(this, (byte)Property.pi, []);
        vn = new VO<byte>(this, (byte)Property.vn, 0);
        syncs = new VO<byte[]>(this, (byte)Property.syncs, []);
    }

    public override Type getType() => Type.Wrap;

    /// <summary>Keeps the list itself and stores its bytes: the count, then each record's kind and body.</summary>
    public void setSyncsObject<T>(IReadOnlyList<Sync<T>> records)
    {
        syncsObject = records;
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(records.Count);
            foreach (var record in records)
            {
                writer.Write((int)record.getType());
                record.makeBinary(writer);
            }
        }
        syncs.v = stream.ToArray();
    }

    /// <summary>The cached list when it holds records of T, else the records decoded from the bytes.</summary>
    /// <exception cref="EndOfStreamException">The bytes end before the counted records do.</exception>
    public IReadOnlyList<Sync<T>> getSyncs<T>()
    {
        if (syncsObject is IReadOnlyList<Sync<T>> cached)
            return cached;
        var decoded = new List<Sync<T>>();
        using (var reader = new BinaryReader(new MemoryStream(syncs.v ?? [], writable: false)))
        {
            // Each record takes at least its four-byte kind, which bounds a hostile count.
            var count = BinaryForm.readCount(reader, reader.ReadInt32(), minimumWidth: 4);
            for (var k = 0; k < count; k++)
            {
                if (newRecord<T>((Sync.Type)reader.ReadInt32()) is { } record)
                {
                    record.parse(reader);
                    decoded.Add(record);
                }
            }
        }
        syncsObject = decoded;
        return decoded;
    }

    private static Sync<T>? newRecord<T>(Sync.Type type) => type switch
    {
        Sync.Type.Set => new SyncSet<T>(),
        Sync.Type.Add => new SyncAdd<T>(),
        Sync.Type.Remove => new SyncRemove<T>(),
        Sync.Type.DictAdd => new SyncDictAdd<T>(),
        Sync.Type.DictRemove => new SyncDictRemove<T>(),
        Sync.Type.DictSet => new SyncDictSet<T>(),
        _ => null,
    };
}
