/// <summary>A view over a model that shows a grid of <typeparamref name="TItem"/> through the <see cref="MyGrid"/> on its object.</summary>
public abstract class MyGridUI<TData, TItem> : UIBehavior<TData>, GridUIInterface where TData : Data
{
    private MyGrid? grid;
    private ItemList<TItem>? dataList;

    /// <summary>The grid on this object, found on first use.</summary>
    public MyGrid myGrid => grid ??= SceneObject.GetComponent<MyGrid>()
        ?? throw new InvalidOperationException($"{SceneObject.Name} has a grid view but no grid.");

    /// <summary>The items shown; a change made through it reaches the grid at once.</summary>
    public ItemList<TItem> DataList => dataList ??= new ItemList<TItem>(myGrid);

    public virtual void MyStart(MyGrid grid) { }

    public abstract void OnCellViewsHolderCreated(MyCellViewsHolder holder, int index);

    public abstract void UpdateCellViewsHolder(MyCellViewsHolder holder);
}
