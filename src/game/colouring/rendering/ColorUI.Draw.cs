using ColorDataS;
using SlotData = ColorDataS.SlotData;

/// <summary>How the picture view paints its records onto the skeleton and the region renderers.</summary>
public partial class ColorUI
{
    public const float RevealSeconds = 0.5f;
    public const float Border = 5;

    // The reveal running on each region: a newer draw of the region stops it, so the newest draw is what stays.
    private readonly Dictionary<RegionRenderer, Tween> reveals = [];

    protected override void redraw(UIData model)
    {
        List<SlotData> records;
        if (model.needUpdate.v is UIData.NeedUpdate.Some some)
        {
            records = [.. some.slotDatas];
            some.slotDatas.Clear();
        }
        else
        {
            // All waits for the progress; once drawn whole, only the records that change are drawn again.
            if (model.findDataInParent<ColorHolder.UIData>()?.colorData.v.data?.state.v is not AlreadyLoad loaded)
                return;
            records = [.. loaded.slotDatas.vs];
            model.needUpdate.v = model.needUpdate.newOrOld<UIData.NeedUpdate.Some>();
        }
        if (records.Count == 0)
            return;
        skeletonAnimation ??= SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeletonAnimation is null)
            return;
        foreach (var record in records)
            draw(skeletonAnimation, record);
    }

    private void draw(SkeletonAnimation skeleton, SlotData record)
    {
        if (skeleton.FindSlot(record.slotName.v) is not { } slot)
            return;
        slot.Color = record.slotColor.v;
        if (!renDict.TryGetValue(record.slotName.v, out var renderer))
            return;
        if (reveals.Remove(renderer, out var older))
            older.Kill();
        var block = new PropertyBlock();
        block.SetColor(SkeletonPainter.NewColor, record.slotColor.v);
        block.SetFloat(SkeletonPainter.Border, Border);
        if (record.isAnimationFill.v)
        {
            record.isAnimationFill.v = false;
            // The new colour grows in a circle over the region's white, its look before any fill, whatever colour
            // it showed before: outside the circle the region is white until the reveal completes, so the child
            // sees every fill happen, a fill with the colour it already shows too.
            block.SetColor(SkeletonPainter.OldColor, Color.White);
            block.SetFloat(SkeletonPainter.RevealPercent, 0);
            var reveal = Engine.Current.Tweens.Float(renderer.SceneObject, 0, 100, RevealSeconds, percent =>
            {
                block.SetFloat(SkeletonPainter.RevealPercent, percent);
                renderer.SetPropertyBlock(block);
            });
            reveal.OnComplete(() =>
            {
                reveals.Remove(renderer);
                block.SetColor(SkeletonPainter.OldColor, record.slotColor.v);
                renderer.SetPropertyBlock(block);
            });
            reveals[renderer] = reveal;
        }
        else
        {
            block.SetColor(SkeletonPainter.OldColor, record.slotColor.v);
            block.SetFloat(SkeletonPainter.RevealPercent, 100);
        }
        renderer.SetPropertyBlock(block);
    }
}
