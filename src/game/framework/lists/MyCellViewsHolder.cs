/// <summary>One cell of a <see cref="MyGrid"/>: the platform's cell, as the grid's owner sees it.</summary>
public sealed class MyCellViewsHolder(ListCell cell)
{
    public ListCell Cell { get; } = cell;

    public SceneObject Root => Cell.Object;

    /// <summary>The item the cell shows; -1 while it is parked.</summary>
    public int ItemIndex => Cell.ItemIndex;

    public T? Get<T>() where T : class => Cell.Get<T>();
}
