namespace ToastS;

/// <summary>
/// Counts the time of the message at the head of the queue and takes it off when its duration is reached.
/// After a removal one run only reopens the queue, so the box can go off screen before the next message.
/// </summary>
public sealed class ToastDataUpdate : UpdateBehavior<ToastData>
{
    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Redraw(q => q.state)
        .Child(q => q.messages)
        .Node<ToastMessage>(kind => kind.Redraw(m => m.time, m => m.duration));

    // The count uses the frame's delta, so it runs once a frame, not again in each fixed step.
    protected override void FixedUpdate() { }

    protected override void evaluate(ToastData model)
    {
        if (model.state.v == ToastData.State.WaitNext)
        {
            model.state.v = ToastData.State.Normal;
            return;
        }
        if (model.messages.vs.Count == 0)
            return;
        var head = model.messages.vs[0];
        var before = head.time.v;
        head.time.v = before + Engine.Current.Time.DeltaTime;
        if (head.time.v >= head.duration.v)
        {
            model.messages.remove(head);
            model.state.v = ToastData.State.WaitNext;
        }
        else if (head.time.v == before)
        {
            // A frame that adds nothing (a paused clock) reports no change, and nothing else would wake the
            // count again: the head would stay on screen for good and every later message would wait behind it.
            makeDirty();
        }
    }

    public override void onAddCallBack<TD>(TD node)
    {
        if (node is not (ToastData or ToastMessage))
            ToastLog.dontProcess(node, this);
        base.onAddCallBack(node);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is not (ToastData or ToastMessage))
            ToastLog.dontProcess(node, this);
        base.onRemoveCallBack(node, isHide);
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (wrapProperty.p is { } owner and not (ToastData or ToastMessage))
            ToastLog.dontProcess(wrapProperty, syncs, this);
        base.onUpdateSync(wrapProperty, syncs);
    }
}
