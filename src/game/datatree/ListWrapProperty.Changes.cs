/// <summary>Applying and undoing batches of list requests.</summary>
public abstract partial class ListWrapProperty<T>
{
    /// <summary>Applies the requests in order, each against the list the earlier ones left; skips those that do not fit.</summary>
    public void processChange(List<Change<T>> changes)
    {
        if (changes.Count == 0)
            return;
        // Shared by all requests of the batch; if none fits or changes anything it stays empty and
        // listeners are not told.
        var syncs = new List<Sync<T>>();
        foreach (var change in changes)
        {
            switch (change.getType())
            {
                case Change.Type.Remove:
                    applyRemove((ChangeRemove<T>)change, syncs);
                    break;
                case Change.Type.Add:
                    applyAdd((ChangeAdd<T>)change, syncs);
                    break;
                case Change.Type.Set:
                    applySet((ChangeSet<T>)change, syncs);
                    break;
            }
        }
        if (syncs.Count > 0)
            tell(syncs);
    }

    private void applyRemove(ChangeRemove<T> change, List<Sync<T>> syncs)
    {
        // A range that reaches past the end is refused whole, not trimmed: index 3 with number 3
        // on 5 elements does nothing. The sum is taken as long so that a huge index cannot
        // overflow into a passing value.
        if (change.number < 1 || change.index < 0 || (long)change.index + change.number > elements.Count)
            return;
        var record = new SyncRemove<T> { index = change.index };
        // The values are copied out before they leave the list, because undo puts them back from
        // this record.
        record.values.AddRange(elements.GetRange(change.index, change.number));
        elements.RemoveRange(change.index, change.number);
        // Only after the removal, since LD.unlink keeps the parent link of a child the list still
        // holds.
        foreach (var element in record.values)
            unlink(element);
        syncs.Add(record);
    }

    private void applyAdd(ChangeAdd<T> change, List<Sync<T>> syncs)
    {
        // An index equal to the count is allowed and appends.
        if (change.index < 0 || change.index > elements.Count)
            return;
        elements.InsertRange(change.index, change.values);
        foreach (var element in change.values)
            link(element);
        var record = new SyncAdd<T> { index = change.index };
        record.values.AddRange(change.values);
        syncs.Add(record);
    }

    private void applySet(ChangeSet<T> change, List<Sync<T>> syncs)
    {
        if (change.index < 0 || (long)change.index + change.values.Count > elements.Count)
            return;
        SyncSet<T>? run = null;
        for (var k = 0; k < change.values.Count; k++)
        {
            var position = change.index + k;
            var old = elements[position];
            var value = change.values[k];
            // The old element stays in place, unlinked from nothing and unrecorded; in LD that
            // holds even for another node object with the same class and uid.
            if (keeps(old, value))
                continue;
            elements[position] = value;
            link(value);
            // The old element must already be overwritten here, or LD would still find it in the
            // list and leave its parent link set.
            unlink(old);
            // Consecutive replaced positions of one request share a record; a kept position starts a new one.
            if (run is null || position != run.index + run.olds.Count)
            {
                // Example: a Set at 2 with four values, the second of them kept, gives one record
                // at 2 with one pair and another at 4 with two.
                run = new SyncSet<T> { index = position };
                syncs.Add(run);
            }
            run.olds.Add(old);
            run.news.Add(value);
        }
    }

    public override void processUndo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: true);

    public override void processRedo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: false);

    /// <summary>Turns records into the requests that take them back (or apply them again) and runs those as one batch.</summary>
    private void step(IReadOnlyList<Sync<T>> syncs, bool backwards)
    {
        var changes = new List<Change<T>>();
        // An index fits only the list as it stood around its own record, so the order of the
        // records has to match the direction.
        foreach (var record in inOrder(syncs, backwards))
        {
            switch (record.getType())
            {
                case Sync.Type.Remove:
                    var removed = (SyncRemove<T>)record;
                    // Undoing the removal of [b, c] at 1 from [a, b, c, d] inserts both at 1
                    // again; redo needs only the index and the count.
                    changes.Add(backwards ? adding(removed.index, removed.values) : removing(removed.index, removed.values.Count));
                    break;
                case Sync.Type.Add:
                    var added = (SyncAdd<T>)record;
                    changes.Add(backwards ? removing(added.index, added.values.Count) : adding(added.index, added.values));
                    break;
                case Sync.Type.Set:
                    var set = (SyncSet<T>)record;
                    // A Set leaves the count alone, so the same index serves both directions and
                    // only the values differ.
                    changes.Add(setting(set.index, backwards ? set.olds : set.news));
                    break;
            }
        }
        // Run as an ordinary batch, so requests that no longer fit are skipped and listeners are
        // told of the rest.
        processChange(changes);
    }
}
