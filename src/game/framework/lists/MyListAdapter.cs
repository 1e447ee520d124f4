/// <summary>
/// The game's recycling list: it hands its cells to the <see cref="ListUIInterface"/> on its own object and reports
/// every scroll position through <see cref="MyScroll"/>.
/// </summary>
public class MyListAdapter : ListView
{
    private ListUIInterface? listUI;
    private bool looked;

    /// <summary>Hears the normalised scroll position after the first layout and after every change of it.</summary>
    public Action<double>? MyScroll { get; set; }

    /// <summary>The owner view on this object, found on first use; null when there is none.</summary>
    public ListUIInterface? ListUI
    {
        get
        {
            // Looked up once: the owner is part of the template and does not come and go.
            if (!looked)
            {
                listUI = SceneObject.GetComponent<ListUIInterface>();
                looked = true;
            }
            return listUI;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        CanRecycle = (cell, index) => ListUI?.IsRecyclable(cell, index, ItemSize(index)) ?? true;
        ScrollPositionChanged += position => MyScroll?.Invoke(position);
    }

    protected override void Start()
    {
        ListUI?.MyStart(this);
        base.Start();
    }

    protected override void OnCellCreated(ListCell cell, int itemIndex)
    {
        base.OnCellCreated(cell, itemIndex);
        ListUI?.CreateViewsHolder(cell, itemIndex);
    }

    protected override void OnCellBound(ListCell cell)
    {
        base.OnCellBound(cell);
        ListUI?.UpdateViewsHolder(cell);
    }
}
