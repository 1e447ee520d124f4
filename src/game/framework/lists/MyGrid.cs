/// <summary>The game's recycling grid: it hands its cells to the <see cref="GridUIInterface"/> on its own object.</summary>
public class MyGrid : GridView
{
    private readonly Dictionary<ListCell, MyCellViewsHolder> holders = [];
    private GridUIInterface? gridUI;
    private bool looked;

    /// <summary>The owner view on this object, found on first use; null when there is none.</summary>
    public GridUIInterface? GridUI
    {
        get
        {
            if (!looked)
            {
                gridUI = SceneObject.GetComponent<GridUIInterface>();
                looked = true;
            }
            return gridUI;
        }
    }

    /// <summary>The holder the grid made for a cell of its own.</summary>
    public MyCellViewsHolder HolderOf(ListCell cell)
    {
        // Kept apart from the cell's own holder slot, which belongs to whoever fills the cell.
        if (!holders.TryGetValue(cell, out var holder))
            holders[cell] = holder = new MyCellViewsHolder(cell);
        return holder;
    }

    protected override void Start()
    {
        GridUI?.MyStart(this);
        base.Start();
    }

    protected override void OnCellCreated(ListCell cell, int itemIndex)
    {
        base.OnCellCreated(cell, itemIndex);
        GridUI?.OnCellViewsHolderCreated(HolderOf(cell), itemIndex);
    }

    protected override void OnCellBound(ListCell cell)
    {
        base.OnCellBound(cell);
        GridUI?.UpdateCellViewsHolder(HolderOf(cell));
    }
}
