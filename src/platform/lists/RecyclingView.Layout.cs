namespace Zunelo.Platform;

/// <summary>What a list or grid tells the base of its layout; offsets run along the axis from the content's start edge.</summary>
public abstract partial class RecyclingView
{
    private protected abstract bool IsHorizontal { get; }

    private protected abstract float ContentLength { get; }

    /// <summary>Recomputes item positions after a change of items, sizes, spacing or viewport.</summary>
    private protected abstract void RebuildLayout();

    private protected abstract float ItemStart(int index);

    private protected abstract float ItemLength(int index);

    /// <summary>The items that overlap the span [from, to); last below first when none does.</summary>
    private protected abstract void VisibleRange(float from, float to, out int first, out int last);

    /// <summary>Sets a cell's rect for the item it shows.</summary>
    private protected abstract void Place(ListCell cell);

    private protected virtual void ItemsReset() { }

    private protected virtual void ItemsInserted(int at, int count) { }

    private protected virtual void ItemsRemovedFromEnd(int count) { }

    /// <summary>Sets the content's anchors for the axis: it hangs from the viewport's top-left corner.</summary>
    private protected void ConfigureAxis()
    {
        var content = Content;
        content.AnchorMin = IsHorizontal ? Vector2.Zero : new Vector2(0, 1);
        content.AnchorMax = IsHorizontal ? new Vector2(0, 1) : Vector2.One;
        content.Pivot = new Vector2(0, 1);
        Scroll.Horizontal = IsHorizontal;
        Scroll.Vertical = !IsHorizontal;
    }

    private void SetContentLength(float length) =>
        Content.SizeDelta = IsHorizontal ? new Vector2(length, 0) : new Vector2(0, length);
}
