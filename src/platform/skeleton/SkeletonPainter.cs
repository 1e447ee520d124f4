using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Draws a live picture in document order, each region through its property block, with paints made once.</summary>
public sealed class SkeletonPainter : IDisposable
{
    /// <summary>The colour a region takes inside the reveal circle.</summary>
    public const string NewColor = "_BgColor";

    /// <summary>The colour a region shows outside the reveal circle.</summary>
    public const string OldColor = "_BoundColor";

    /// <summary>How far the reveal has grown, 0 to 100.</summary>
    public const string RevealPercent = "_circleSizePercent";

    /// <summary>Set by the game beside the colours; the outline comes from the drawing, so it changes nothing here.</summary>
    public const string Border = "_border";

    private readonly SKPaint?[] fills;
    private readonly SKPaint?[] strokes;
    private readonly PropertyBlock?[] blocks;
    private readonly bool[] hidden;

    public SkeletonPainter(Skeleton skeleton)
    {
        Skeleton = skeleton;
        var slots = skeleton.Data.Slots;
        fills = new SKPaint?[slots.Count];
        strokes = new SKPaint?[slots.Count];
        blocks = new PropertyBlock?[slots.Count];
        hidden = new bool[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            var style = slots[i].Style;
            if (style.Fill is not null || slots[i].IsRegion)
                fills[i] = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            if (style.HasOutline)
            {
                strokes[i] = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeJoin = style.Join,
                    StrokeCap = style.Cap,
                };
            }
        }
    }

    public Skeleton Skeleton { get; }

    /// <summary>Gives a region the values it is drawn with from now on; null brings back the defaults (white, fully shown).</summary>
    public void SetBlock(SlotData region, PropertyBlock? block) => blocks[region.Index] = block;

    public PropertyBlock? GetBlock(SlotData region) => blocks[region.Index];

    /// <summary>Leaves a shape out of the drawing, as when its renderer is switched off.</summary>
    public void SetHidden(SlotData slot, bool isHidden) => hidden[slot.Index] = isHidden;

    /// <summary>Draws in view-box units (y down) with whatever matrix the canvas holds, faded by an opacity.</summary>
    public void Draw(SKCanvas canvas, float alpha = 1)
    {
        var slots = Skeleton.Data.Slots;
        var outer = canvas.TotalMatrix;
        var current = SKMatrix.Identity;
        for (var i = 0; i < slots.Count; i++)
        {
            if (hidden[i])
                continue;
            var slot = slots[i];
            var world = Skeleton.WorldMatrix(slot);
            if (world != current)
            {
                canvas.SetMatrix(SKMatrix.Concat(outer, world));
                current = world;
            }
            if (Skeleton.Slots[i].Attachment is { } attachment)
            {
                DrawAttachment(canvas, slot, attachment, alpha);
                continue;
            }
            var style = slot.Style;
            var tint = slot.IsRegion ? Color.White : Skeleton.Slots[i].Color;
            if (slot.IsRegion)
                DrawRegion(canvas, slot, fills[i]!, blocks[i], alpha);
            else if (fills[i] is { } fill)
            {
                fill.Color = Paint(style.Fill!.Value * tint, style.Opacity * alpha);
                canvas.DrawPath(slot.Path, fill);
            }
            if (strokes[i] is { } stroke)
            {
                stroke.Color = Paint(style.Stroke!.Value * tint, style.Opacity * alpha);
                canvas.DrawPath(slot.Path, stroke);
            }
        }
        canvas.SetMatrix(outer);
    }

    /// <summary>The old colour, with the new one inside a circle that grows from the region's spot until it covers it all.</summary>
    private static void DrawRegion(SKCanvas canvas, SlotData region, SKPaint paint, PropertyBlock? block, float alpha)
    {
        var next = block?.GetColor(NewColor, Color.White) ?? Color.White;
        var old = block?.GetColor(OldColor, Color.White) ?? Color.White;
        var percent = Math.Clamp(block?.GetFloat(RevealPercent, 100) ?? 100, 0, 100);
        var opacity = region.Style.Opacity * alpha;
        if (percent >= 100 || next == old)
        {
            paint.Color = Paint(next, opacity);
            canvas.DrawPath(region.Path, paint);
            return;
        }
        paint.Color = Paint(old, opacity);
        canvas.DrawPath(region.Path, paint);
        if (percent <= 0)
            return;
        canvas.Save();
        canvas.ClipPath(region.Path, SKClipOperation.Intersect, antialias: true);
        paint.Color = Paint(next, opacity);
        canvas.DrawCircle(region.Spot, region.RevealReach * percent / 100, paint);
        canvas.Restore();
    }

    /// <summary>An attachment's image region at its offset about the shape's centre, tinted; without one, the shape in its colour.</summary>
    private void DrawAttachment(SKCanvas canvas, SlotData slot, RegionAttachment attachment, float alpha)
    {
        attachmentPaint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        attachmentPaint.Color = Paint(attachment.Color, slot.Style.Opacity * alpha);
        if (attachment.RendererObject is not { } region)
        {
            canvas.DrawPath(slot.Path, attachmentPaint);
            return;
        }
        using var tint = SKColorFilter.CreateBlendMode(attachmentPaint.Color, SKBlendMode.Modulate);
        attachmentPaint.ColorFilter = tint;
        canvas.Save();
        canvas.Translate(slot.Bounds.MidX, slot.Bounds.MidY);
        var target = attachment.Offset;
        if (region.Rotate)
        {
            // Stored turned a quarter clockwise: drawn into the turned rectangle, then turned back.
            canvas.RotateDegrees(-90);
            target = new SKRect(-target.Bottom, target.Left, -target.Top, target.Right);
        }
        canvas.DrawImage(region.Page, region.Bounds, target, new SKSamplingOptions(SKFilterMode.Linear), attachmentPaint);
        canvas.Restore();
        attachmentPaint.ColorFilter = null;
    }

    private SKPaint? attachmentPaint;

    private static SKColor Paint(Color color, float opacity) => color.WithAlpha(color.A * opacity).ToSkia();

    public void Dispose()
    {
        foreach (var paint in fills)
            paint?.Dispose();
        foreach (var paint in strokes)
            paint?.Dispose();
        attachmentPaint?.Dispose();
    }
}
