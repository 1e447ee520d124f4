namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>
/// The palette: a strip of 18 swatches along the bottom, derived from the selected area's base colour, that slides in
/// while an area is selected and out when the picture closes or is finished.
/// </summary>
public partial class SelectColorAdapter : MyListUI<SelectColorAdapter.UIData, Color>
{
    /// <summary>How far below its rest position the hidden strip sits, in canvas units.</summary>
    public const float HiddenOffset = 180.6f;

    public bool needReset;
    public bool initPosition = true;
    public bool posDirty = true;

    private readonly Ancestor<SelectUI.UIData> selection = new();
    private readonly Ancestor<ColorHolder.UIData> holder = new();
    private bool rebindSwatches;

    public SelectUI.UIData? selectUIData => selection.v;

    public ColorHolder.UIData? colorHolderUIData => holder.v;

    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Changed(m => m.state, _ => posDirty = true)
        .Ancestor(selection)
        .Node<SelectUI.UIData>(s => s.Changed(x => x.currentArea, _ => needReset = true).Redraw(x => x.fillState))
        .Ancestor(holder, h => h.state);

    public override void onBeforeSetData(UIData? newData)
    {
        base.onBeforeSetData(newData);
        if (newData is null || ReferenceEquals(newData, data))
            return;
        needReset = true;
        // A strip handed out again by the pool starts as a new one: scrolled to its start, sliding in.
        if (data is null && myListAdapter.ItemCount > 0)
        {
            initPosition = true;
            posDirty = true;
            rebindSwatches = true;
        }
    }

    protected override void redraw(UIData model)
    {
        if (needReset)
        {
            if (myListAdapter.IsInitialized)
                applyColours(model);
            else
                makeDirty();
        }
        decideOpenOrClose(model);
    }

    /// <summary>The 18 swatches of the selected area; existing swatches are recoloured in place.</summary>
    private void applyColours(UIData model)
    {
        needReset = false;
        var colours = selectUIData is { } select ? ColorPartOfSkeleton.Swatches(baseColour(select)) : [];
        if (rebindSwatches)
        {
            rebindSwatches = false;
            DataList.ReplaceAll(colours);
        }
        var n = Math.Min(colours.Count, DataList.Count);
        for (var i = 0; i < n; i++)
        {
            if (same(colours[i], DataList[i]))
                continue;
            DataList.Backing[i] = colours[i];
            model.holders.vs.Find(h => h.itemIndex.v == i)?.color.v = colours[i];
        }
        if (colours.Count > n)
            DataList.ReplaceAll([.. DataList.Backing.Take(n), .. colours.Skip(n)]);
        if (initPosition)
        {
            initPosition = false;
            myListAdapter.NormalizedPosition = 0;
        }
    }

    /// <summary>The area's base colour; an area without one counts as white.</summary>
    public static Color baseColour(SelectUI.UIData select) =>
        select.currentArea.v?.Owner.GetComponent<ColorPartOfSkeleton>()?.colorPart ?? Color.White;

    private static bool same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.9999994e-11f;
    }

    private void decideOpenOrClose(UIData model)
    {
        var closing = colorHolderUIData?.state.v?.getType() == ColorHolder.UIData.State.Type.Closing
            || selectUIData?.fillState.v?.getType() == SelectUI.UIData.FillState.Type.Finish;
        if (closing)
            model.state.v = model.state.newOrOld<UIData.Close>();
        else if (model.state.v is UIData.Close)
            model.state.v = model.state.newOrOld<UIData.Open>();
    }
}
