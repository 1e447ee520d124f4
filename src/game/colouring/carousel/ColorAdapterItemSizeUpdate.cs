/*
 * Turns the state of the first cell that is not None into one width and hands it to the list.
 * Evaluations follow changes to the cells, their states and the timers of Timed states;
 * ColorAdapter also asks for one when its rect resizes. The last width handled stays in
 * oldItemSize, so item sizes and scroll are touched only when it changes.
 */
using ColorHolderS.StateS;

/// <summary>
/// Widens the open cell from the closed width to the screen's and back as it opens and closes, keeps it centred,
/// and locks dragging while any cell is open.
/// </summary>
public sealed class ColorAdapterItemSizeUpdate : UpdateBehavior<ColorAdapter.UIData>
{
    public const float DefaultItemSize = 952;

    public float oldItemSize = DefaultItemSize;

    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// Following time is what animates the width: each tick of an Opening or Closing cell brings
    /// evaluate back.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(m => m.holders)
        .Child(m => m.next)
        .Node<ColorAdapterS.Next>(next => next.Redraw(n => n.state))
        .Node<ColorHolder.UIData>(holder => holder.Child(h => h.state))
        .Node<Timed>(timed => timed.Redraw(t => t.time, t => t.duration))
        .Node<ColorHolder.UIData.State>(_ => { });

    protected override void evaluate(ColorAdapter.UIData model)
    {
        if (model.findCallBack<ColorAdapter>() is not { } view)
            return;
        var holders = model.holders.vs;
        foreach (var holder in holders.ToArray())
        {
            // A cell scrolled away while open shows another picture when it comes back, so it closes.
            if (holder.findCallBack<ColorHolder>() is { } cell && !cell.SceneObject.ActiveInHierarchy && holder.state.v is not None)
                holder.state.v = holder.state.newOrOld<None>();
        }
        var list = view.myListAdapter;
        // Cells closed by the loop above already count as None here; an empty list leaves dragging
        // on.
        list.DragEnabled = holders.All(h => h.state.v is None);

        var width = SceneObject.GetComponentInParent<Canvas>()?.Transform.Size.X ?? 1920;
        var openIndex = -1;
        var size = DefaultItemSize;
        if (holders.FirstOrDefault(h => h.state.v is not None) is { } open)
        {
            openIndex = open.itemIndex.v;
            // On a 1920 canvas, an opening at half its duration gives 952 + 968 / 2 = 1436.
            size = open.state.v switch
            {
                Opening o => Interpolator.LinearPolator(DefaultItemSize, width, o.time.v / o.duration.v),
                Choose => width,
                Closing c => Interpolator.LinearPolator(width, DefaultItemSize, c.time.v / c.duration.v),
                _ => DefaultItemSize,
            };
        }
        if (size == oldItemSize)
            return;
        oldItemSize = size;
        foreach (var holder in holders.ToArray())
        {
            // With no cell open, openIndex is -1 and matches no cell, so each returns to 952.
            if (holder.itemIndex.v != openIndex)
            {
                list.RequestItemSize(holder.itemIndex.v, DefaultItemSize);
                continue;
            }
            if (holder.findCallBack<ColorHolder>() is null)
                continue;
            list.RequestItemSize(openIndex, size);
            // Repeated at every new width, since resizing the cell shifts its middle.
            list.ScrollTo(openIndex);
        }
    }
}
