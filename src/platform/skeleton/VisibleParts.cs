using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Finds what of each region shows in the still pose, and the roomiest spot on it.</summary>
internal static class VisibleParts
{
    /// <summary>Walks back from the last shape, so each region is cut by the union of everything drawn after it.</summary>
    public static void Compute(IReadOnlyList<SlotData> slots)
    {
        var above = new SKPath();
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            if (slot.IsRegion)
            {
                var visible = slot.Path.Op(above, SKPathOp.Difference) ?? new SKPath();
                var (spot, radius) = InscribedCircle.Find(visible);
                slot.SetVisible(visible, spot, radius);
            }
            using var cover = Cover(slot);
            if (cover is not null)
            {
                var union = above.Op(cover, SKPathOp.Union);
                if (union is not null)
                {
                    above.Dispose();
                    above = union;
                }
            }
        }
        above.Dispose();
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
