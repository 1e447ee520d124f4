/// <summary>What the owner view of a grid answers: set-up, filling a new cell, and binding a cell to an item.</summary>
public interface GridUIInterface
{
    /// <summary>Called once as the grid starts, before its first layout.</summary>
    void MyStart(MyGrid grid);

    /// <summary>A new cell made from the item template for the item at <paramref name="index"/>; called before it is first bound.</summary>
    void OnCellViewsHolderCreated(MyCellViewsHolder holder, int index);

    /// <summary>A new or recycled cell now shows the item at its <see cref="MyCellViewsHolder.ItemIndex"/>.</summary>
    void UpdateCellViewsHolder(MyCellViewsHolder holder);
}
