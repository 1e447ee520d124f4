/// <summary>What the owner view of a list answers: set-up, filling a new cell, binding a cell to an item, and recycling.</summary>
public interface ListUIInterface
{
    /// <summary>Called once as the list starts, before its first layout.</summary>
    void MyStart(MyListAdapter adapter);

    /// <summary>A new cell made from the item template for the item at <paramref name="itemIndex"/>; called before it is first bound.</summary>
    void CreateViewsHolder(ListCell holder, int itemIndex);

    /// <summary>A new or recycled cell now shows the item at its <see cref="ListCell.ItemIndex"/>.</summary>
    void UpdateViewsHolder(ListCell holder);

    /// <summary>Whether a parked cell may show the item; a new cell is made when none may.</summary>
    bool IsRecyclable(ListCell holder, int itemIndex, double itemSize);
}
