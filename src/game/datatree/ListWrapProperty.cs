/// <summary>An ordered list property: the base of <c>LO</c> and <c>LD</c>. Every change is a batch of requests,
/// applied where it fits and reported to the owner's listeners as one shared list of records.</summary>
public abstract partial class ListWrapProperty<T> : WrapProperty
{
    /// <summary>Whether elements of T can take listeners; settled once per closed type, so plain lists skip the walk.</summary>
    public static readonly bool IsAddCallBackInterface = Generic.IsAddCallBackInterface<T>();

    private List<T> elements = [];

    protected ListWrapProperty(Data parent, byte name) : base(parent, name)
    {
    }

    /// <summary>The live list. Assigning another list takes that object itself, silently: no records, no listeners.</summary>
    public List<T> vs
    {
        get => elements;
        set
        {
            if (ReferenceEquals(value, elements))
                return;
            var old = elements;
            elements = value;
            foreach (var element in old)
                unlink(element);
            foreach (var element in value)
                link(element);
        }
    }

    /// <summary>Whether a position keeps its element when a Set offers it <paramref name="value"/>.</summary>
    protected abstract bool keeps(T current, T value);

    /// <summary>The position that <c>remove</c> by element takes out, or -1.</summary>
    protected abstract int positionOf(T property);

    /// <summary>Node lists point an entering child at themselves; value lists link nothing.</summary>
    protected virtual void link(T element)
    {
    }

    /// <summary>Node lists let go of a child that left, unless it is still in the list; value lists link nothing.</summary>
    protected virtual void unlink(T element)
    {
    }

    protected bool holds(T element)
    {
        foreach (var held in elements)
        {
            if (ReferenceEquals(held, element))
                return true;
        }
        return false;
    }

    public void add(List<T> properties) => request(adding(elements.Count, properties));

    public void insert(int index, T property) => request(adding(index, [property]));

    public void set(int index, T property) => request(setting(index, [property]));

    /// <summary>Removes the element that <see cref="positionOf"/> names; false when there is none.</summary>
    public bool remove(T property)
    {
        var index = positionOf(property);
        if (index < 0)
            return false;
        request(removing(index, 1));
        return true;
    }

    /// <summary>Removes <paramref name="number"/> elements from <paramref name="index"/>; nothing unless the run lies inside the list.</summary>
    public void remove(int index, int number)
    {
        // Summed as 64 bits, so that a huge number cannot wrap around into range.
        long end = (long)index + number;
        if (index >= 0 && index < elements.Count && end >= 0 && end <= elements.Count)
            request(removing(index, number));
    }

    protected void request(Change<T> change) => processChange([change]);

    protected static ChangeAdd<T> adding(int index, IEnumerable<T> values)
    {
        var change = new ChangeAdd<T> { index = index };
        change.values.AddRange(values);
        return change;
    }

    protected static ChangeSet<T> setting(int index, IEnumerable<T> values)
    {
        var change = new ChangeSet<T> { index = index };
        change.values.AddRange(values);
        return change;
    }

    protected static ChangeRemove<T> removing(int index, int number) => new() { index = index, number = number };
}
