/// <summary>
/// A view over a model that shows a list of <typeparamref name="TItem"/> through the <see cref="MyListAdapter"/> on its object;
/// the carousels and the palette derive from it.
/// </summary>
public abstract class MyListUI<TData, TItem> : UIBehavior<TData>, ListUIInterface where TData : Data
{
    private MyListAdapter? adapter;
    private ItemList<TItem>? dataList;

    /// <summary>The list on this object, found on first use.</summary>
    public MyListAdapter myListAdapter => adapter ??= SceneObject.GetComponent<MyListAdapter>()
        ?? throw new InvalidOperationException($"{SceneObject.Name} has a list view but no list adapter.");

    /// <summary>The items shown; a change made through it reaches the list at once, one made through its backing list does not.</summary>
    public ItemList<TItem> DataList => dataList ??= new ItemList<TItem>(myListAdapter);

    public virtual void MyStart(MyListAdapter adapter) { }

    public abstract void CreateViewsHolder(ListCell holder, int itemIndex);

    public abstract void UpdateViewsHolder(ListCell holder);

    public virtual bool IsRecyclable(ListCell holder, int itemIndex, double itemSize) => true;
}
