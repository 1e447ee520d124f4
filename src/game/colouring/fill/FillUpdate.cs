using ColorDataS;
using static ColorHolderS.ChooseS.NormalUIS.SelectUI.UIData.FillState;
using SlotData = ColorDataS.SlotData;

namespace ColorHolderS.ChooseS.NormalUIS.SelectS;

/// <summary>
/// A fill: in its first frame every region of the selected area gets the colour (a record each, reveal asked for);
/// after half a second the machine rests again, or finishes when every region of the picture has a colour.
/// </summary>
public sealed class FillUpdate : UpdateBehavior<Fill>
{
    public const float Duration = 0.5f;

    public override bool isShouldDisableUpdate() => false;

    protected override void evaluate(Fill model) { }

    protected override void Update()
    {
        base.Update();
        if (data is not { } fill)
            return;
        if (fill.time.v == 0)
        {
            CommonLibrary.GlobalSoundManager.UIData.instance.play(GameScreens.find(fill)?.gamePlayFillColorClip);
            colour(fill);
        }
        fill.time.v += Engine.Current.Time.DeltaTime;
        if (fill.time.v < Duration || fill.findDataInParent<SelectUI.UIData>() is not { } select)
            return;
        select.fillState.v = ColorHolder.UIData.isFinish(fill)
            ? select.fillState.newOrOld<Finish>()
            : select.fillState.newOrOld<Normal>();
    }

    /// <summary>Writes the colour for every region of the area; without loaded progress nothing is written.</summary>
    private static void colour(Fill fill)
    {
        var area = fill.findDataInParent<SelectUI.UIData>()?.currentArea.v;
        var record = fill.findDataInParent<ColorHolder.UIData>()?.colorData.v.data;
        if (area is null || record?.state.v is not AlreadyLoad loaded)
            return;
        foreach (var region in area.Owner.Children)
        {
            var slot = loaded.find(region.Name);
            var isNew = slot is null;
            slot ??= new SlotData { uid = loaded.slotDatas.makeId() };
            slot.slotName.v = region.Name;
            slot.slotColor.v = fill.color.v;
            slot.isAnimationFill.v = true;
            // Appended only once complete, so listeners never see a record without its name and colour.
            if (isNew)
                loaded.slotDatas.add(slot, false);
        }
    }
}

/// <summary>The picture is finished: after <c>duration</c> the opened picture shows the finished view.</summary>
public sealed class FinishUpdate : UpdateBehavior<Finish>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void evaluate(Finish model) { }

    protected override void Update()
    {
        base.Update();
        if (data is not { } finish)
            return;
        if (finish.time.v == 0)
        {
            CommonLibrary.GlobalSoundManager.UIData.instance.play(finish.findDataInParent<SelectUI.UIData>()?.findCallBack<SelectUI>()?.gameplayDone);
            markDrawDone(finish);
        }
        if (finish.time.v < finish.duration.v)
        {
            finish.time.v += Engine.Current.Time.DeltaTime;
            return;
        }
        if (finish.findDataInParent<ChooseUI.UIData>() is not { } opened)
            return;
        var finished = opened.sub.newOrOld<FinishUI.UIData>();
        // A picture finished in this opening starts with one play of its tap animation.
        if (!ReferenceEquals(finished, opened.sub.v) && finished.animationState.v is FinishS.AnimationStateS.None waiting)
            waiting.isClickAfterFinish.v = true;
        opened.sub.v = finished;
    }

    /// <summary>Pictures of the older livestock set remember that they were once finished, under "DrawDone" and their old name.</summary>
    private static void markDrawDone(Finish finish)
    {
        var oldName = finish.findDataInParent<ColorHolder.UIData>()?.colorData.v.data?.loadedColors?.oldName;
        if (oldName is null || !oldName.Contains("GiaSuc_Pic", StringComparison.Ordinal))
            return;
        var preferences = Engine.Current.Preferences;
        preferences.SetInt("DrawDone" + oldName, 1);
        preferences.Save();
    }
}
