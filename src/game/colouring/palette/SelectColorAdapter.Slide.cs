namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>The strip's slide in and out, and how the list's cells get their swatch models.</summary>
public partial class SelectColorAdapter
{
    private const float Overshoot = 1.70158f;

    protected override void Update()
    {
        base.Update();
        if (!posDirty || data is not { } model)
            return;
        posDirty = false;
        var delta = Engine.Current.Time.DeltaTime;
        switch (model.state.v)
        {
            case UIData.Open open:
                place(backOut(open.time.v / open.duration.v));
                if (open.time.v >= open.duration.v)
                    model.state.v = model.state.newOrOld<UIData.Normal>();
                else
                {
                    open.time.v += delta;
                    posDirty = true;
                }
                break;
            case UIData.Normal:
                place(0);
                break;
            case UIData.Close close:
                place(backIn(close.time.v / close.duration.v));
                if (close.time.v < close.duration.v)
                {
                    close.time.v += delta;
                    posDirty = true;
                }
                break;
        }
    }

    /// <summary>From hidden to rest, overshooting a little before it settles.</summary>
    public static float backOut(float r)
    {
        var u = r - 1;
        return -HiddenOffset + HiddenOffset * (u * u * ((Overshoot + 1) * u + Overshoot) + 1);
    }

    /// <summary>From rest to hidden, lifting a little before it drops.</summary>
    public static float backIn(float r) => -HiddenOffset * r * r * ((Overshoot + 1) * r - Overshoot);

    private void place(float y) => Transform.AnchoredPosition = new Vector2(0, y);

    public override void CreateViewsHolder(ListCell holder, int itemIndex) => bindSwatch(holder, itemIndex);

    public override void UpdateViewsHolder(ListCell holder) => bindSwatch(holder, holder.ItemIndex);

    /// <summary>Gives the cell's swatch a model of this palette (a new one when it has none, or one of an earlier palette).</summary>
    private void bindSwatch(ListCell holder, int index)
    {
        if (data is not { } model || holder.Get<SelectColorHolder>() is not { } swatch || index < 0 || index >= DataList.Count)
            return;
        if (swatch.data is not { } swatchModel || !ReferenceEquals(swatchModel.getDataParent(), model))
        {
            swatchModel = new SelectColorHolder.UIData { uid = model.holders.makeId() };
            swatchModel.color.v = DataList[index];
            swatchModel.itemIndex.v = index;
            model.holders.add(swatchModel, false);
            swatch.setData(swatchModel);
            return;
        }
        swatchModel.color.v = DataList[index];
        swatchModel.itemIndex.v = index;
    }
}
