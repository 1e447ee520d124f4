using System.Collections;

namespace Zunelo.Platform;

/// <summary>
/// The items behind a list or grid: each change made through it is shown at once. <see cref="Backing"/> is for
/// changes the view should not hear of; its length must not change behind the view's back.
/// </summary>
public sealed class ItemList<T>(RecyclingView view) : IReadOnlyList<T>
{
    public RecyclingView View { get; } = view;

    public List<T> Backing { get; } = [];

    public int Count => Backing.Count;

    /// <summary>Setting an item binds the cell that shows it again.</summary>
    public T this[int index]
    {
        get => Backing[index];
        set
        {
            Backing[index] = value;
            View.ItemChanged(index);
        }
    }

    public void InsertAtStart(IEnumerable<T> items)
    {
        var before = Backing.Count;
        Backing.InsertRange(0, items);
        View.InsertItemsAtStart(Backing.Count - before);
    }

    public void Add(T item)
    {
        Backing.Add(item);
        View.InsertItemsAtEnd(1);
    }

    public void AddRange(IEnumerable<T> items)
    {
        var before = Backing.Count;
        Backing.AddRange(items);
        View.InsertItemsAtEnd(Backing.Count - before);
    }

    public void RemoveFromEnd(int count)
    {
        count = Math.Clamp(count, 0, Backing.Count);
        Backing.RemoveRange(Backing.Count - count, count);
        View.RemoveItemsFromEnd(count);
    }

    /// <summary>Replaces every item; every shown cell is bound afresh.</summary>
    public void ReplaceAll(IEnumerable<T> items)
    {
        var copy = items.ToList();
        Backing.Clear();
        Backing.AddRange(copy);
        View.ResetItems(Backing.Count);
    }

    public List<T>.Enumerator GetEnumerator() => Backing.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Backing.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Backing.GetEnumerator();
}
