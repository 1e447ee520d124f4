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
        var heard = new WrapChange();
        try
        {
            heard.setSyncsObject(syncs);
        }
        catch (ArgumentException error)
        {
            // A value without a byte form (an absent text, say) cannot be replayed; the change is left out
            // rather than failing the assignment that is being reported.
            Engine.Current.Log.Warning($"A change of {wrapProperty} was not recorded: {error.Message}");
            return;
        }
        // The stored change keeps the bytes alone: the reported lists hold the live tree's own nodes, and a replay
        // that used them would move those nodes into the snapshot. Decoded from bytes, replay gets copies of its own.
        var stored = new WrapChange { uid = (uint)changes.Count };
        stored.pi.v = wrapProperty.p.makeSearchInforms(data);
        stored.vn.v = wrapProperty.n;
        stored.syncs.v = heard.syncs.v;
        changes.Add(new Change { t = t, change = stored });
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
