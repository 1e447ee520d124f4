namespace Record;

/// <summary>
/// One recording: a snapshot of the target taken at the start and every change heard since, with its time, so that the
/// snapshot can be moved forwards and backwards through them. Replay changes only the snapshot, never the live tree.
/// </summary>
public sealed partial class DataRecord
{
    public const string Extension = ".rep";

    public int version = 1;

    /// <summary>The snapshot: a clone of the target; null before the first start and after a reset.</summary>
    public Data? data;

    /// <summary>Wall-clock start, in milliseconds since 1970.</summary>
    public long startTime;

    /// <summary>Length so far, in seconds counted by the recording component.</summary>
    public float t;

    public readonly List<Change?> changes = [];

    /// <summary>Index of the last entry passed forwards; -1 before the first.</summary>
    public int pos = -1;

    /// <summary>Appends the report of one property of the target's tree.</summary>
    public void makeChange<T>(Data data, WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        var stored = new WrapChange { uid = (uint)changes.Count };
        try
        {
            // The stored change keeps the heard records beside their bytes, so that replay gives back what was heard:
            // colours, vectors, rotations and links have no byte form and would come back as zero from the bytes.
            stored.setSyncsObject(forReplay(wrapProperty, syncs));
        }
        catch (ArgumentException error)
        {
            // A value without a byte form (an absent text, say) cannot be replayed; the change is left out
            // rather than failing the assignment that is being reported.
            Engine.Current.Log.Warning($"A change of {wrapProperty} was not recorded: {error.Message}");
            return;
        }
        stored.pi.v = wrapProperty.p.makeSearchInforms(data);
        stored.vn.v = wrapProperty.n;
        changes.Add(new Change { t = t, change = stored });
    }

    /// <summary>
    /// The heard records as replay may keep them. Records of a property that holds children name the live tree's own
    /// nodes, and a replay that used them would move those nodes into the snapshot; such records are copied with each
    /// child cloned as it stands now. Any other values are kept as heard: plain values, and links that own nothing.
    /// </summary>
    private static IReadOnlyList<Sync<T>> forReplay<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (!ValueCodec<T>.isNodeType || !holdsChildren(wrapProperty))
            return syncs;
        var copies = new List<Sync<T>>(syncs.Count);
        foreach (var record in syncs)
            copies.Add(withClonedChildren(record));
        return copies;
    }

    private static bool holdsChildren(WrapProperty wrapProperty) =>
        wrapProperty.GetType() is { IsGenericType: true } kind && kind.GetGenericTypeDefinition() is var raw
        && (raw == typeof(VD<>) || raw == typeof(LD<>) || raw == typeof(DD<,>));

    private static Sync<T> withClonedChildren<T>(Sync<T> record)
    {
        static void cloneInto(List<T> from, List<T> into)
        {
            foreach (var value in from)
                into.Add(value is Data child ? (T)(object)DataUtils.cloneData(child, null)! : value);
        }

        switch (record)
        {
            case SyncSet<T> set:
                var setCopy = new SyncSet<T> { index = set.index };
                cloneInto(set.olds, setCopy.olds);
                cloneInto(set.news, setCopy.news);
                return setCopy;
            case IndexedSync<T> indexed:
                IndexedSync<T> indexedCopy = indexed is SyncAdd<T> ? new SyncAdd<T>() : new SyncRemove<T>();
                indexedCopy.index = indexed.index;
                cloneInto(indexed.values, indexedCopy.values);
                return indexedCopy;
            case KeyedSync<T> keyed:
                KeyedSync<T> keyedCopy = keyed is SyncDictAdd<T> ? new SyncDictAdd<T>() : new SyncDictRemove<T>();
                cloneInto(keyed.values, keyedCopy.values);
                return keyedCopy;
            case SyncDictSet<T> dictSet:
                var dictSetCopy = new SyncDictSet<T>();
                cloneInto(dictSet.olds, dictSetCopy.olds);
                cloneInto(dictSet.news, dictSetCopy.news);
                return dictSetCopy;
            default:
                return record;
        }
    }

    public float getCurrentTime()
    {
        if (pos < 0)
            return 0;
        if (pos >= changes.Count)
            return t;
        return changes[pos]?.t ?? 0;
    }

    public void reset()
    {
        data = null;
        startTime = 0;
        t = 0;
        pos = -1;
        changes.Clear();
    }

    /// <summary>Applies the entries stamped at or before <paramref name="newTime"/>, at most <paramref name="maxProcessCount"/> of them.</summary>
    /// <returns>How many entries were passed, applied or skipped.</returns>
    public uint moveForward(float newTime, uint maxProcessCount)
    {
        if (data is null)
            return 0;
        uint count = 0;
        for (var index = pos + 1; count < maxProcessCount && index < changes.Count; index++)
        {
            // A NaN on either side fails the comparison and ends the walk.
            if (changes[index] is not { } entry || !(entry.t <= newTime))
                break;
            pass(entry, redo: true);
            pos = index;
            count++;
        }
        return count;
    }

    /// <summary>Undoes the entries stamped at or after <paramref name="newTime"/>, at most <paramref name="maxProcessCount"/> of them.</summary>
    public uint moveBackWard(float newTime, uint maxProcessCount)
    {
        if (data is null || pos < 0 || maxProcessCount == 0)
            return 0;
        uint count = 0;
        for (var index = pos; index >= 0 && index < changes.Count && count < maxProcessCount; index--)
        {
            if (changes[index] is not { } entry || !(entry.t >= newTime))
                break;
            pass(entry, redo: false);
            pos = index - 1;
            count++;
        }
        return count;
    }

    /// <summary>One entry on the snapshot; an entry that does not resolve or fails is skipped, so replay never stalls.</summary>
    private void pass(Change entry, bool redo)
    {
        if (entry.change is not { } change || data?.findProperty(change) is not { } property)
            return;
        try
        {
            if (redo)
                property.processRedo(change);
            else
                property.processUndo(change);
        }
        catch (Exception)
        {
            // Bytes that do not decode, or a value the property refuses: the entry counts as passed all the same.
        }
    }
}
