/// <summary>How a listener follows the children of a property: it moves itself along the records of each report.</summary>
public class ValueChangeUtils
{
    /// <summary>Attaches the listener to a value that can take listeners; absent values and plain values are passed over.</summary>
    public static void AddCallBack<T>(ValueChangeCallBack callBack, T value)
    {
        if (value is not null && Generic.IsAddCallBackInterface<T>())
            ((AddCallBackInterface)value).addCallBack(callBack);
    }

    public static void RemoveCallBack<T>(ValueChangeCallBack callBack, T value)
    {
        if (value is not null && Generic.IsAddCallBackInterface<T>())
            ((AddCallBackInterface)value).removeCallBack(callBack, false);
    }

    /// <summary>Takes the listener off every value the records removed or replaced and puts it on every value they added.</summary>
    /// <remarks>A replaced position is left before its new value is joined, position by position.</remarks>
    public static void replaceCallBack<T>(ValueChangeCallBack callBack, IReadOnlyList<Sync<T>> syncs)
    {
        if (!Generic.IsAddCallBackInterface<T>())
            return;
        for (var k = 0; k < syncs.Count; k++)
        {
            switch (syncs[k])
            {
                case SyncSet<T> set:
                    replace(callBack, set.olds, set.news);
                    break;
                case SyncDictSet<T> set:
                    replace(callBack, set.olds, set.news);
                    break;
                case SyncAdd<T> { values: var added }:
                    added.ForEach(value => AddCallBack(callBack, value));
                    break;
                case SyncDictAdd<T> { values: var added }:
                    added.ForEach(value => AddCallBack(callBack, value));
                    break;
                case SyncRemove<T> { values: var removed }:
                    removed.ForEach(value => RemoveCallBack(callBack, value));
                    break;
                case SyncDictRemove<T> { values: var removed }:
                    removed.ForEach(value => RemoveCallBack(callBack, value));
                    break;
            }
        }
    }

    private static void replace<T>(ValueChangeCallBack callBack, List<T> olds, List<T> news)
    {
        if (olds.Count != news.Count)
            return;
        for (var k = 0; k < olds.Count; k++)
        {
            RemoveCallBack(callBack, olds[k]);
            AddCallBack(callBack, news[k]);
        }
    }

    /// <summary>Appends what the list records added and removed; dictionary records are not read.</summary>
    public static void getAddAndRemoveValues<T>(IReadOnlyList<Sync<T>> syncs, List<T> addValues, List<T> removeValues)
    {
        foreach (var record in syncs)
        {
            switch (record)
            {
                case SyncSet<T> set when set.olds.Count == set.news.Count:
                    for (var k = 0; k < set.olds.Count; k++)
                    {
                        removeValues.Add(set.olds[k]);
                        addValues.Add(set.news[k]);
                    }
                    break;
                case SyncAdd<T> add:
                    addValues.AddRange(add.values);
                    break;
                case SyncRemove<T> remove:
                    removeValues.AddRange(remove.values);
                    break;
            }
        }
    }
}
