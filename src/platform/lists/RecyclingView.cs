namespace Zunelo.Platform;

/// <summary>
/// Shared base of the recycling list and grid: it sits on the viewport object, keeps only the cells the viewport
/// shows, and binds cells to item indices as the content scrolls. The owner keeps the items; the view knows their count.
/// </summary>
public abstract partial class RecyclingView : Component
{
    private ScrollView? scroll;
    private Transform? content;
    private int itemCount;

    /// <summary>The template each cell is copied from.</summary>
    public Template? ItemTemplate { get; set; }

    /// <summary>Called once for each new cell, with the item it is made for, before it is first bound.</summary>
    public Action<ListCell, int>? CreateHolder { get; set; }

    /// <summary>Called each time a new or recycled cell is bound to an item (its <see cref="ListCell.ItemIndex"/>).</summary>
    public Action<ListCell>? BindHolder { get; set; }

    /// <summary>Whether a pooled cell may show an item; a cell is made anew when no pooled one may. All may when unset.</summary>
    public Func<ListCell, int, bool>? CanRecycle { get; set; }

    /// <summary>Raised after the first layout and on every change of the scroll position, with the normalised position.</summary>
    public event Action<float>? ScrollPositionChanged;

    /// <summary>True once the view has laid itself out for the first time.</summary>
    public bool IsInitialized { get; private set; }

    public int ItemCount => itemCount;

    public ScrollView Scroll => scroll ??= SceneObject.GetComponent<ScrollView>() ?? SceneObject.AddComponent<ScrollView>();

    public Transform Content => content ??= MakeContent();

    public bool DragEnabled
    {
        get => Scroll.DragEnabled;
        set => Scroll.DragEnabled = value;
    }

    /// <summary>Replaces every item: all cells are bound afresh; the scroll position is kept within the new edges.</summary>
    public void ResetItems(int count)
    {
        itemCount = Math.Max(0, count);
        ItemsReset();
        MarkShownStale(0);
        Relayout(keepInside: true);
    }

    /// <summary>Adds items after the last one; cells on screen stay as they are.</summary>
    public void InsertItemsAtEnd(int count)
    {
        if (count <= 0)
            return;
        ItemsInserted(itemCount, count);
        itemCount += count;
        Relayout(keepInside: false);
    }

    /// <summary>Adds items before the first one; the items on screen keep their place on screen.</summary>
    public void InsertItemsAtStart(int count)
    {
        if (count <= 0)
            return;
        var anchor = FirstShownIndex();
        var before = anchor < 0 ? 0 : ItemStart(anchor) - ScrollOffset;
        ItemsInserted(0, count);
        itemCount += count;
        MarkShownStale(count);
        RebuildLayout();
        if (anchor >= 0)
            SetOffsetQuietly(ItemStart(anchor + count) - before);
        Relayout(keepInside: false);
    }

    /// <summary>Removes items from the end.</summary>
    public void RemoveItemsFromEnd(int count)
    {
        count = Math.Clamp(count, 0, itemCount);
        if (count == 0)
            return;
        itemCount -= count;
        ItemsRemovedFromEnd(count);
        Relayout(keepInside: true);
    }

    /// <summary>Binds the cell showing an item again, after the item changed in place.</summary>
    public void ItemChanged(int index)
    {
        foreach (var cell in shown)
            if (cell.ItemIndex == index)
                Bind(cell);
    }

    protected override void Awake()
    {
        _ = Scroll;
        ConfigureAxis();
    }

    protected override void Start()
    {
        IsInitialized = true;
        Relayout(keepInside: true);
    }

    protected override void OnRectSizeChanged()
    {
        if (IsInitialized)
            Relayout(keepInside: true);
    }

    protected override void OnEnable()
    {
        Scroll.PositionChanged += OnScrolled;
        Scroll.DragBegan += OnUserScroll;
        Scroll.Wheeled += OnUserScroll;
    }

    protected override void OnDisable()
    {
        Scroll.PositionChanged -= OnScrolled;
        Scroll.DragBegan -= OnUserScroll;
        Scroll.Wheeled -= OnUserScroll;
        CancelSmoothScroll();
    }

    /// <summary>Lays the content out again, refreshes the cells and tells listeners of the position.</summary>
    protected void Relayout(bool keepInside)
    {
        if (!IsInitialized)
            return;
        RebuildLayout();
        SetContentLength(ContentLength);
        if (keepInside && Scroll.Movement != ScrollMovement.Unrestricted)
            SetOffsetQuietly(ClampOffset(ScrollOffset));
        Scroll.ContentChanged();
        RefreshCells(placeAll: true);
        ScrollPositionChanged?.Invoke(NormalizedPosition);
    }

    private void OnScrolled(Vector2 normalized)
    {
        if (quiet || !IsInitialized)
            return;
        RefreshCells(placeAll: false);
        ScrollPositionChanged?.Invoke(NormalizedPosition);
    }

    private Transform MakeContent()
    {
        var made = new SceneObject("content", SceneObject).Transform;
        Scroll.Content = made;
        return made;
    }
}
