namespace Zunelo.Platform;

/// <summary>
/// A vertical recycling grid of equal cells in rows, filled left to right and top to bottom. The rows are centred
/// across the width; the number of cells in a row is fixed or as many as the width holds.
/// </summary>
public class GridView : RecyclingView
{
    private Vector2 cellSize = new(200), spacing;
    private float paddingTop, paddingBottom, paddingLeft, paddingRight;
    private int fixedCellsPerRow, perRow = 1;
    private float columnsStart;

    public Vector2 CellSize { get => cellSize; set => Change(ref cellSize, value); }

    /// <summary>The gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get => spacing; set => Change(ref spacing, value); }

    public float PaddingTop { get => paddingTop; set => Change(ref paddingTop, value); }

    public float PaddingBottom { get => paddingBottom; set => Change(ref paddingBottom, value); }

    public float PaddingLeft { get => paddingLeft; set => Change(ref paddingLeft, value); }

    public float PaddingRight { get => paddingRight; set => Change(ref paddingRight, value); }

    /// <summary>Cells in each row; 0 (the default) fits as many as the width holds.</summary>
    public int FixedCellsPerRow
    {
        get => fixedCellsPerRow;
        set
        {
            fixedCellsPerRow = Math.Max(0, value);
            Relayout(keepInside: true);
        }
    }

    public int CellsPerRow => perRow;

    public int RowCount => (ItemCount + perRow - 1) / perRow;

    public int RowOf(int itemIndex) => itemIndex / perRow;

    /// <summary>
    /// How much of a row the viewport shows: 1 when all of it, the visible share when it is cut by an edge, and
    /// below 0 when it lies outside, by its distance from the viewport in row heights.
    /// </summary>
    public float RowVisibility(int row)
    {
        var top = RowStart(row) - ScrollOffset;
        var bottom = top + cellSize.Y;
        var overlap = MathF.Min(bottom, ViewLength) - MathF.Max(top, 0);
        if (overlap > 0)
            return overlap / cellSize.Y;
        return -(top >= ViewLength ? top - ViewLength : -bottom) / cellSize.Y;
    }

    /// <summary>Where a row's middle lies from the viewport's middle, in viewport heights: negative above, within ±0.5 inside.</summary>
    public float RowOffsetFromMiddle(int row) =>
        (RowStart(row) + cellSize.Y / 2 - ScrollOffset - ViewLength / 2) / MathF.Max(1, ViewLength);

    private protected override bool IsHorizontal => false;

    private protected override float ContentLength =>
        RowCount == 0 ? paddingTop + paddingBottom : RowStart(RowCount) - spacing.Y + paddingBottom;

    private protected override void RebuildLayout()
    {
        var room = Transform.Size.X - paddingLeft - paddingRight;
        perRow = fixedCellsPerRow > 0 ? fixedCellsPerRow
            : Math.Max(1, (int)MathF.Floor((room + spacing.X) / (cellSize.X + spacing.X)));
        var used = perRow * cellSize.X + (perRow - 1) * spacing.X;
        columnsStart = paddingLeft + MathF.Max(0, (room - used) / 2);
    }

    private protected override float ItemStart(int index) => RowStart(index / perRow);

    private protected override float ItemLength(int index) => cellSize.Y;

    private protected override void VisibleRange(float from, float to, out int first, out int last)
    {
        var pitch = cellSize.Y + spacing.Y;
        // The first row ending after the span's start and the last row beginning before its end.
        var firstRow = Math.Max(0, (int)MathF.Floor((from - paddingTop - cellSize.Y) / pitch) + 1);
        var lastRow = Math.Min(RowCount - 1, (int)MathF.Ceiling((to - paddingTop) / pitch) - 1);
        first = firstRow * perRow;
        last = lastRow < firstRow ? first - 1 : Math.Min(ItemCount - 1, (lastRow + 1) * perRow - 1);
    }

    private protected override void Place(ListCell cell)
    {
        var t = cell.Transform;
        var column = cell.ItemIndex % perRow;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0.5f);
        t.SizeDelta = cellSize;
        t.AnchoredPosition = new Vector2(columnsStart + column * (cellSize.X + spacing.X) + cellSize.X / 2,
            -(RowStart(cell.ItemIndex / perRow) + cellSize.Y / 2));
    }

    private float RowStart(int row) => paddingTop + row * (cellSize.Y + spacing.Y);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Relayout(keepInside: true);
    }
}
