namespace Zunelo.Platform;

/// <summary>The recycling side of the base: cells leave for the pool when they scroll out and come back for new items.</summary>
public abstract partial class RecyclingView
{
    private readonly List<ListCell> shown = [];
    private readonly List<ListCell> pool = [];
    private bool refreshing, refreshAgain;

    /// <summary>The cells that show items now, in item order.</summary>
    public IReadOnlyList<ListCell> VisibleCells => shown;

    /// <summary>How many cell objects exist, shown or pooled.</summary>
    public int CellObjectCount => shown.Count + pool.Count;

    /// <summary>The shown cell whose middle is nearest a point of the viewport (0 its start, 1 its end); null when none shows.</summary>
    public ListCell? CellNearestViewportPoint(float point = 0.5f)
    {
        var target = ScrollOffset + point * ViewLength;
        ListCell? best = null;
        var bestDistance = float.MaxValue;
        foreach (var cell in shown)
        {
            var distance = MathF.Abs(ItemStart(cell.ItemIndex) + ItemLength(cell.ItemIndex) / 2 - target);
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The game may bind a cell itself by overriding this; by default it calls <see cref="CreateHolder"/>.</summary>
    protected virtual void OnCellCreated(ListCell cell, int itemIndex) => CreateHolder?.Invoke(cell, itemIndex);

    protected virtual void OnCellBound(ListCell cell) => BindHolder?.Invoke(cell);

    private void RefreshCells(bool placeAll)
    {
        // A bind callback may change the list; the outer pass then runs once more instead of nesting.
        if (refreshing)
        {
            refreshAgain = true;
            return;
        }
        refreshing = true;
        try
        {
            do
            {
                refreshAgain = false;
                RefreshOnce(placeAll);
                placeAll = true;
            }
            while (refreshAgain);
        }
        finally
        {
            refreshing = false;
        }
    }

    private void RefreshOnce(bool placeAll)
    {
        var from = ScrollOffset;
        VisibleRange(from, from + ViewLength, out var first, out var last);
        last = Math.Min(last, itemCount - 1);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var cell = shown[i];
            if (cell.ItemIndex < first || cell.ItemIndex > last)
            {
                shown.RemoveAt(i);
                Park(cell);
            }
            else if (placeAll)
            {
                Place(cell);
            }
        }
        var at = 0;
        for (var index = first; index <= last; index++)
        {
            if (at < shown.Count && shown[at].ItemIndex == index)
            {
                if (shown[at].Stale)
                    Bind(shown[at]);
                at++;
                continue;
            }
            var cell = Obtain(index);
            shown.Insert(at++, cell);
            Bind(cell);
        }
    }

    private ListCell Obtain(int index)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            var pooled = pool[i];
            if (CanRecycle != null && !CanRecycle(pooled, index))
                continue;
            pool[i] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            pooled.ItemIndex = index;
            Place(pooled);
            pooled.Object.SetActive(true);
            return pooled;
        }
        var template = ItemTemplate ?? throw new InvalidOperationException($"{SceneObject.Name} has no item template.");
        var made = new ListCell(template.Instantiate(Content.Owner)) { ItemIndex = index };
        Place(made);
        OnCellCreated(made, index);
        return made;
    }

    private void Bind(ListCell cell)
    {
        cell.Stale = false;
        OnCellBound(cell);
    }

    private void Park(ListCell cell)
    {
        cell.ItemIndex = -1;
        cell.Stale = false;
        cell.Object.SetActive(false);
        pool.Add(cell);
    }

    /// <summary>Marks every shown cell to be bound again, as its item or its index changed.</summary>
    private void MarkShownStale(int shift)
    {
        foreach (var cell in shown)
        {
            cell.ItemIndex += shift;
            cell.Stale = true;
        }
    }

    private int FirstShownIndex() => shown.Count > 0 ? shown[0].ItemIndex : -1;
}
