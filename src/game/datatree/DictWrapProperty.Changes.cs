/// <summary>Applying and undoing batches of dictionary requests.</summary>
public abstract partial class DictWrapProperty<T, K>
{
    /// <summary>Applies the requests in order and reports them together.</summary>
    public void processChange(List<Change<T>> changes)
    {
        // An empty batch, such as copyEntries sends when nothing differs, ends here without a
        // report.
        if (changes.Count == 0)
            return;
        // Records gather over the whole batch and go out in one tell at the end, so listeners hear
        // of it only after the last request ran.
        var syncs = new List<Sync<T>>();
        foreach (var change in changes)
        {
            switch (change.getType())
            {
                case Change.Type.DictSet:
                    // Only addValues touch the dictionary; removeValues just fill the record's
                    // olds. The old value leaves because its replacement has the same key, which
                    // is how copyEntries pairs them.
                    var set = (ChangeDictSet<T>)change;
                    foreach (var value in set.addValues)
                        store(value);
                    var replaced = new SyncDictSet<T>();
                    replaced.olds.AddRange(set.removeValues);
                    replaced.news.AddRange(set.addValues);
                    syncs.Add(replaced);
                    break;
                case Change.Type.DictRemove:
                    var removed = new SyncDictRemove<T>();
                    foreach (var value in ((ChangeDictRemove<T>)change).values)
                    {
                        // Removal goes by key, so the value unlinked is the stored one, which need
                        // not be the one requested.
                        if (entries.Remove(value.getKey(), out var left))
                            unlink(left);
                        removed.values.Add(value);
                    }
                    if (removed.values.Count > 0)
                        syncs.Add(removed);
                    break;
                case Change.Type.DictAdd:
                    var added = new SyncDictAdd<T>();
                    foreach (var value in ((ChangeDictAdd<T>)change).values)
                        store(value);
                    added.values.AddRange(((ChangeDictAdd<T>)change).values);
                    syncs.Add(added);
                    break;
            }
        }
        if (syncs.Count > 0)
            tell(syncs);
    }

    /// <summary>Stores a value under its key; the value it displaces, if another, is let go.</summary>
    private void store(T value)
    {
        var key = value.getKey();
        // Looked up before the write, because the assignment below would lose the displaced value
        // before it could be unlinked.
        entries.TryGetValue(key, out var displaced);
        entries[key] = value;
        link(value);
        // Unlinking must follow the overwrite, since a node dictionary keeps the link of a child
        // it still finds among its entries.
        if (displaced is not null && !ReferenceEquals(displaced, value))
            unlink(displaced);
    }

    public override void processUndo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: true);

    public override void processRedo(WrapChange wrapChange) => step(wrapChange.getSyncs<T>(), backwards: false);

    private void step(IReadOnlyList<Sync<T>> syncs, bool backwards)
    {
        var changes = new List<Change<T>>();
        foreach (var record in inOrder(syncs, backwards))
        {
            switch (record.getType())
            {
                case Sync.Type.DictAdd:
                    var added = ((SyncDictAdd<T>)record).values;
                    changes.Add(backwards ? removing(added) : adding(added));
                    break;
                case Sync.Type.DictRemove:
                    var removed = ((SyncDictRemove<T>)record).values;
                    changes.Add(backwards ? adding(removed) : removing(removed));
                    break;
                case Sync.Type.DictSet:
                    var set = (SyncDictSet<T>)record;
                    // Undo swaps the two lists: with olds [a] and news [b] under one key, it
                    // stores a again, which displaces b.
                    changes.Add(backwards ? setting(set.olds, set.news) : setting(set.news, set.olds));
                    break;
            }
        }
        // Going through processChange keeps links right and tells listeners, just as for a
        // first-time change.
        processChange(changes);
    }
}
