using ColorHolderS.StateS;

namespace ColorAdapterS;

/// <summary>
/// Carries out a move: closes every other open picture, then scrolls the carousel to the target and opens it; the
/// request ends once the target is open.
/// </summary>
public sealed class NextUpdate : UpdateBehavior<Next>
{
    public readonly Ancestor<ColorAdapter.UIData> colorAdapterUIData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Ancestor(colorAdapterUIData)
        .Node<Next.State.Move>(move => move.Changed(m => m.itemIndex, m => m.alreadyScroll.v = false))
        .Node<ColorAdapter.UIData>(carousel => carousel.Child(c => c.holders))
        .Node<ColorHolder.UIData>(holder => holder.Redraw(h => h.colorData, h => h.itemIndex, h => h.state));

    protected override void evaluate(Next model)
    {
        if (model.state.v is not Next.State.Move move)
            return;
        var carousel = colorAdapterUIData.v;
        var view = carousel?.findCallBack<ColorAdapter>();
        var target = move.itemIndex.v;
        if (carousel is null || view is null || target < 0 || target >= view.DataList.Count)
        {
            model.state.v = model.state.newOrOld<Next.State.None>();
            return;
        }
        var stillOpen = false;
        foreach (var holder in carousel.holders.vs.ToArray())
        {
            if (holder.itemIndex.v == target || !Shown(holder))
                continue;
            switch (holder.state.v)
            {
                case Opening opening:
                    var closing = holder.state.newOrOld<Closing>();
                    closing.time.v = opening.duration.v - opening.time.v;
                    holder.state.v = closing;
                    stillOpen = true;
                    break;
                case Choose:
                    holder.state.v = holder.state.newOrOld<Closing>();
                    stillOpen = true;
                    break;
                case Closing:
                    stillOpen = true;
                    break;
            }
        }
        // The closing pictures' state changes bring this back until they are all shut.
        if (stillOpen)
            return;
        if (!move.alreadyScroll.v)
        {
            var duration = Math.Abs(target - move.fromIndex.v) * 0.25f;
            // A refused scroll (another one runs, the carousel's own snap) is asked again at the next evaluation.
            view.myListAdapter.SmoothScrollTo(target, duration, 0.5f, 0.5f, overrideRunning: false);
        }
        var cell = carousel.holders.vs.FirstOrDefault(h => h.itemIndex.v == target && Shown(h));
        switch (cell?.state.v)
        {
            case None or Closing:
                cell.state.v = cell.state.newOrOld<Opening>();
                break;
            case Choose:
                model.state.v = model.state.newOrOld<Next.State.None>();
                break;
        }
    }

    private static bool Shown(ColorHolder.UIData holder) =>
        holder.findCallBack<ColorHolder>() is { } view && !view.isGone() && view.SceneObject.ActiveInHierarchy;
}
