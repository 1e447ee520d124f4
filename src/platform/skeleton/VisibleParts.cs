using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Finds what of each region shows in the still pose, and the roomiest spot on it.</summary>
internal static class VisibleParts
{
    /// <summary>Cuts each region by the union of the later shapes that reach into its bounds; the others cannot hide any of it.</summary>
    public static void Compute(IReadOnlyList<SlotData> slots)
    {
        var covers = new SKPath?[slots.Count];
        for (var i = 0; i < slots.Count; i++)
            covers[i] = Cover(slots[i]);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.IsRegion)
                continue;
            using var builder = new SKPath.OpBuilder();
            builder.Add(slot.Path, SKPathOp.Union);
            for (var j = i + 1; j < slots.Count; j++)
            {
                if (covers[j] is { } cover && cover.Bounds.IntersectsWith(slot.Bounds))
                    builder.Add(cover, SKPathOp.Difference);
            }
            var visible = new SKPath();
            if (!builder.Resolve(visible))
                visible.Reset();
            var (spot, radius) = InscribedCircle.Find(visible);
            slot.SetVisible(visible, Tappable(slots, covers, i), spot, radius);
        }
        foreach (var cover in covers)
            cover?.Dispose();
    }

    /// <summary>The region less the later regions only: fixed details do not stop a tap.</summary>
    private static SKPath Tappable(IReadOnlyList<SlotData> slots, SKPath?[] covers, int index)
    {
        var slot = slots[index];
        using var builder = new SKPath.OpBuilder();
        builder.Add(slot.Path, SKPathOp.Union);
        for (var j = index + 1; j < slots.Count; j++)
        {
            if (slots[j].IsRegion && covers[j] is { } cover && cover.Bounds.IntersectsWith(slot.Bounds))
                builder.Add(cover, SKPathOp.Difference);
        }
        var tappable = new SKPath();
        if (!builder.Resolve(tappable))
            tappable.Reset();
        return tappable;
    }

    /// <summary>The area a shape paints over: its fill, and its outline as drawn, half of it outside the path.</summary>
    private static SKPath? Cover(SlotData slot)
    {
        var style = slot.Style;
        SKPath? cover = style.Fill is null ? null : new SKPath(slot.Path);
        if (!style.HasOutline)
            return cover;
        using var paint = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = style.StrokeWidth,
            StrokeJoin = style.Join,
            StrokeCap = style.Cap,
        };
        var outline = paint.GetFillPath(slot.Path);
        if (cover is null || outline is null)
            return outline ?? cover;
        var both = cover.Op(outline, SKPathOp.Union);
        cover.Dispose();
        outline.Dispose();
        return both;
    }
}
