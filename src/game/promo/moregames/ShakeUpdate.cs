/*
 * Passes a highlight around the more-games grid by writing a creative into the Shake model. Update
 * feeds the frame time to step, which does nothing until the model allows it and a visible
 * creative is known. The list of visible creatives is cached: a followed change only raises a
 * flag, and the next allowed step rebuilds the list before choosing from it.
 */
using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.GridS;

/// <summary>Moves the highlight among the visible cells every two seconds, starting with the button's app.</summary>
public sealed class ShakeUpdate : UpdateBehavior<Shake>
{
    public const float CoolDown = 2;

    /// <summary>Draws before a highlight stays where it is.</summary>
    public const int Draws = 6;

    public readonly List<AdCreative> allItems = [];

    public bool needRefreshAllItems = true;

    public readonly Ancestor<MoreGameGrid.UIData> moreGameGridUIData = new();

    /// <summary>
    /// Stays false because step counts its time from Update.
    /// </summary>
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.allow)
        .Ancestor(moreGameGridUIData)
        .Node<MoreGameGrid.UIData>(grid => grid.Child(g => g.holders))
        .Node<MoreGameHolder.UIData>(cell => cell.Redraw(c => c.adCreative));

    protected override void onFollowedChange()
    {
        needRefreshAllItems = true;
        base.onFollowedChange();
    }

    protected override void evaluate(Shake model)
    {
    }

    protected override void Update()
    {
        base.Update();
        step(Engine.Current.Time.DeltaTime);
    }

    /// <summary>The creatives of the cells whose row's middle lies inside the viewport, in the order of the cells' models.</summary>
    public void refreshAllItems()
    {
        if (!needRefreshAllItems)
            return;
        needRefreshAllItems = false;
        allItems.Clear();
        if (moreGameGridUIData.v?.findCallBack<MoreGameGrid>() is not { } grid || grid.SceneObject.GetComponent<MyGrid>() is null)
            return;
        foreach (var cell in moreGameGridUIData.v.holders.vs)
        {
            // A negative index is turned away before the division: with three cells per row, -1 /
            // 3 would give row 0. An offset of exactly 0.5 still counts as visible.
            if (cell.adCreative.v.data is { } creative && cell.viewsHolder is { ItemIndex: >= 0 } holder
                && MathF.Abs(grid.myGrid.RowOffsetFromMiddle(holder.ItemIndex / MoreGamePopUpUI.CountPerRow)) <= 0.5f)
                allItems.Add(creative);
        }
    }

    public void step(float delta)
    {
        if (data is not { allow.v: true } shake)
            return;
        refreshAllItems();
        if (allItems.Count == 0)
            return;
        if (shake.adCreative.v.data is { } current)
        {
            shake.time.v += delta;
            if (shake.time.v < CoolDown)
                return;
            if (allItems.Count == 1)
            {
                // Going through Null makes the lone creative a change of value, though it is the
                // one already highlighted.
                shake.adCreative.v = ReferenceData<AdCreative>.Null;
                shake.adCreative.v = new ReferenceData<AdCreative>(allItems[0]);
            }
            else
            {
                // A draw that hits the current creative is repeated; with three distinct creatives
                // all six hit it once in 729 rounds, and the highlight then stays.
                for (var i = 0; i < Draws; i++)
                {
                    var drawn = allItems[Engine.Current.Random.Next(allItems.Count)];
                    if (!ReferenceEquals(drawn, current))
                    {
                        shake.adCreative.v = new ReferenceData<AdCreative>(drawn);
                        break;
                    }
                }
            }
            // Subtracting keeps the overshoot: at 2.03 seconds, 0.03 carries into the next round.
            shake.time.v -= CoolDown;
            return;
        }
        // The pop-up's own creative is taken even when its cell is not in the list.
        var first = shake.findDataInParent<MoreGamePopUpUI.UIData>()?.adCreativeOpen.v.data
            ?? allItems[Engine.Current.Random.Next(allItems.Count)];
        shake.adCreative.v = new ReferenceData<AdCreative>(first);
        shake.time.v = 0;
    }
}
