/// <summary>A dictionary property keyed by what each value gives: the base of <c>DO</c> and <c>DD</c>. Every change is a
/// batch of requests, reported to the owner's listeners as one shared list of records.</summary>
public abstract partial class DictWrapProperty<T, K> : WrapProperty where T : GetKeyInterface<K> where K : notnull
{
    /// <summary>Whether values of T can take listeners; settled once per closed type, so plain values skip the walk.</summary>
    public static readonly bool IsAddCallBackInterface = Generic.IsAddCallBackInterface<T>();

    private Dictionary<K, T> entries = [];

    protected DictWrapProperty(Data parent, byte name) : base(parent, name)
    {
    }

    /// <summary>The live dictionary. Assigning another one takes that object itself, silently.</summary>
    public Dictionary<K, T> dict
    {
        get => entries;
        set
        {
            if (ReferenceEquals(value, entries))
                return;
            var old = entries;
            entries = value;
            foreach (var element in old.Values)
                unlink(element);
            foreach (var element in value.Values)
                link(element);
        }
    }

    /// <summary>Node dictionaries point an entering child at themselves; value dictionaries link nothing.</summary>
    protected virtual void link(T element)
    {
    }

    /// <summary>Node dictionaries let go of a child that left, unless it is still stored; value dictionaries link nothing.</summary>
    protected virtual void unlink(T element)
    {
    }

    protected bool holds(T element)
    {
        foreach (var held in entries.Values)
        {
            if (ReferenceEquals(held, element))
                return true;
        }
        return false;
    }

    public void add(List<T> properties) => processChange([adding(properties)]);

    protected static ChangeDictAdd<T> adding(IEnumerable<T> values)
    {
        var change = new ChangeDictAdd<T>();
        change.values.AddRange(values);
        return change;
    }

    protected static ChangeDictRemove<T> removing(IEnumerable<T> values)
    {
        var change = new ChangeDictRemove<T>();
        change.values.AddRange(values);
        return change;
    }

    protected static ChangeDictSet<T> setting(IEnumerable<T> addValues, IEnumerable<T> removeValues)
    {
        var change = new ChangeDictSet<T>();
        change.addValues.AddRange(addValues);
        change.removeValues.AddRange(removeValues);
        return change;
    }

    /// <summary>Makes the dictionary equal to <paramref name="source"/>: keys it lacks leave, new keys enter as
    /// <paramref name="entering"/> makes them, and for shared keys <paramref name="settled"/> says whether nothing more is needed.</summary>
    protected void copyEntries(Dictionary<K, T> source, Func<T, T> entering, Func<T, T, bool> settled)
    {
        var leaving = removing(entries.Where(entry => !source.ContainsKey(entry.Key)).Select(entry => entry.Value));
        var joining = new ChangeDictAdd<T>();
        var replacing = new ChangeDictSet<T>();
        foreach (var (key, value) in source)
        {
            if (!entries.TryGetValue(key, out var current))
            {
                joining.values.Add(entering(value));
            }
            else if (!settled(current, value))
            {
                replacing.removeValues.Add(current);
                replacing.addValues.Add(entering(value));
            }
        }
        var changes = new List<Change<T>>();
        if (leaving.values.Count > 0)
            changes.Add(leaving);
        if (joining.values.Count > 0)
            changes.Add(joining);
        if (replacing.addValues.Count > 0)
            changes.Add(replacing);
        processChange(changes);
    }
}
