namespace Zunelo.Platform;

/// <summary>
/// A recycling list, horizontal or vertical, over a scroll view on the same object. Items take the default size
/// unless one is given a size of its own; spacing and padding may change at run time.
/// </summary>
public class ListView : RecyclingView
{
    private readonly List<float> sizes = [];
    private float[] starts = [];
    private float contentLength;
    private bool horizontal;
    private float defaultItemSize = 100, spacing, paddingStart, paddingEnd;

    /// <summary>True for a list that runs left to right; false (the default) for one that runs top to bottom.</summary>
    public bool Horizontal
    {
        get => horizontal;
        set
        {
            if (horizontal == value)
                return;
            horizontal = value;
            ConfigureAxis();
            Relayout(keepInside: true);
        }
    }

    /// <summary>The length along the axis of every item without a size of its own.</summary>
    public float DefaultItemSize { get => defaultItemSize; set => Change(ref defaultItemSize, value); }

    public float Spacing { get => spacing; set => Change(ref spacing, value); }

    /// <summary>Space before the first item: at the left, or at the top.</summary>
    public float PaddingStart { get => paddingStart; set => Change(ref paddingStart, value); }

    /// <summary>Space after the last item: at the right, or at the bottom.</summary>
    public float PaddingEnd { get => paddingEnd; set => Change(ref paddingEnd, value); }

    private protected override bool IsHorizontal => horizontal;

    private protected override float ContentLength => contentLength;

    public float ItemSize(int index) => float.IsNaN(sizes[index]) ? defaultItemSize : sizes[index];

    /// <summary>
    /// Gives one item a new length and lays the list out again: the item's start stays, its end and the items after it
    /// move, the scroll offset is left as it is and any coasting stops.
    /// </summary>
    public void RequestItemSize(int index, float size)
    {
        if (index < 0 || index >= sizes.Count)
            return;
        sizes[index] = size;
        Scroll.StopMovement();
        Relayout(keepInside: false);
    }

    /// <summary>
    /// Scrolls smoothly by about a view's length, to rest on an item's edge, for the arrows that cover the paddings.
    /// Forward, the first item that does not wholly show between the paddings comes to rest just after the start
    /// padding; backward, the last one that does not wholly show comes to rest just before the end padding. Returns
    /// whether there was anywhere to go.
    /// </summary>
    public bool SmoothScrollPage(int direction, float duration)
    {
        if (!IsInitialized || direction == 0 || ViewLength <= 0)
            return false;
        var (from, to) = (ScrollOffset + paddingStart, ScrollOffset + ViewLength - paddingEnd);
        if (direction > 0 && ScrollOffset < MaxScrollOffset - 0.5f)
        {
            for (var i = 0; i < sizes.Count; i++)
                if (starts[i] + ItemSize(i) > to + 0.5f)
                    return SmoothScrollTo(i, duration, paddingStart / ViewLength, 0);
        }
        else if (direction < 0 && ScrollOffset > 0.5f)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
                if (starts[i] < from - 0.5f)
                    return SmoothScrollTo(i, duration, 1 - paddingEnd / ViewLength, 1);
        }
        return false;
    }

    private protected override void RebuildLayout()
    {
        if (starts.Length < sizes.Count)
            starts = new float[Math.Max(sizes.Count, starts.Length * 2)];
        var at = paddingStart;
        for (var i = 0; i < sizes.Count; i++)
        {
            starts[i] = at;
            at += ItemSize(i) + spacing;
        }
        contentLength = sizes.Count == 0 ? paddingStart + paddingEnd : at - spacing + paddingEnd;
    }

    private protected override float ItemStart(int index) => starts[index];

    private protected override float ItemLength(int index) => ItemSize(index);

    private protected override void VisibleRange(float from, float to, out int first, out int last)
    {
        // The first item ending after the span's start, then the last one beginning before its end.
        int low = 0, high = sizes.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (starts[mid] + ItemSize(mid) > from)
                high = mid;
            else
                low = mid + 1;
        }
        first = low;
        last = first - 1;
        while (last + 1 < sizes.Count && starts[last + 1] < to)
            last++;
    }

    private protected override void Place(ListCell cell)
    {
        var t = cell.Transform;
        var start = starts[cell.ItemIndex];
        var length = ItemSize(cell.ItemIndex);
        t.AnchorMin = horizontal ? Vector2.Zero : new Vector2(0, 1);
        t.AnchorMax = horizontal ? new Vector2(0, 1) : Vector2.One;
        t.Pivot = new Vector2(0.5f);
        t.SizeDelta = horizontal ? new Vector2(length, 0) : new Vector2(0, length);
        t.AnchoredPosition = horizontal ? new Vector2(start + length / 2, 0) : new Vector2(0, -(start + length / 2));
    }

    private protected override void ItemsReset()
    {
        sizes.Clear();
        for (var i = 0; i < ItemCount; i++)
            sizes.Add(float.NaN);
    }

    private protected override void ItemsInserted(int at, int count)
    {
        for (var i = 0; i < count; i++)
            sizes.Insert(at, float.NaN);
    }

    private protected override void ItemsRemovedFromEnd(int count) => sizes.RemoveRange(sizes.Count - count, count);

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Relayout(keepInside: true);
    }
}
