/*
 * Shows the first waiting message of the shared toast model in the box. Awake binds the host to
 * that model, and Listen then follows its queue and box model, handing the queue to the
 * ToastDataUpdate on the same scene object and the box model to toastMessageUI. ToastDataUpdate
 * counts the time and removes messages; those changes to the queue lead back to redraw, which
 * passes the new head, or none, to the box. Unbinding clears a part only while it still holds the
 * model that is leaving.
 */
using ToastS;

/// <summary>
/// The host of the in-app toast: binds the queue to its logic beside it and the box model to the box, and points
/// the box at the head of the queue whenever the queue changes.
/// </summary>
public partial class Toast : UIBehavior<Toast.UIData>
{
    /// <summary>The box, set on the template.</summary>
    public ToastMessageUI? toastMessageUI;

    /// <summary>Set while the host is destroyed; its parts then leave in any order and there is nothing to report.</summary>
    private bool tearingDown;

    public override bool isShouldDisableUpdate() => true;

    protected override void OnDestroy()
    {
        // Must come before the base call, so that an unbind during the teardown already sees the
        // flag and logs no errors.
        tearingDown = true;
        base.OnDestroy();
    }

    protected override void Awake()
    {
        base.Awake();
        // The model is a singleton, so messages queued in it do not belong to this host.
        setData(UIData.instance);
    }

    /// <summary>
    /// Only the queue's messages and state ask for a redraw; the time counted on a message does
    /// not.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(m => m.toastData)
        .Child(m => m.toastMessageUI)
        .Node<ToastData>(kind => kind.Redraw(q => q.messages, q => q.state).Also(bindQueue, unbindQueue))
        .Node<ToastMessageUI.UIData>(kind => kind.Also(bindBox, unbindBox));

    protected override void redraw(UIData model)
    {
        var queue = model.toastData.v;
        // The head is null when there is no queue, when it is empty, or while its state is
        // WaitNext. With two messages, removing the first sets WaitNext and empties the box; the
        // next logic run sets Normal and the second becomes the head.
        var head = queue is { state.v: ToastData.State.Normal, messages.vs.Count: > 0 } ? queue.messages.vs[0] : null;
        if (model.toastMessageUI.v is { } box)
            box.toastMessage.v = new ReferenceData<ToastMessage>(head);
    }

    private void bindQueue(ToastData queue)
    {
        if (SceneObject.GetComponent<ToastDataUpdate>() is { } logic)
            logic.setData(queue);
        else
            Engine.Current.Log.Error("toastDataUpdate null");
    }

    private void unbindQueue(ToastData queue)
    {
        var logic = SceneObject.GetComponent<ToastDataUpdate>();
        if (tearingDown)
        {
            // A missing logic component is accepted here, since it may have been destroyed before
            // the host.
            if (logic is not null && ReferenceEquals(logic.data, queue))
                logic.setData(null);
            return;
        }
        if (logic is null)
            Engine.Current.Log.Error("toastDataUpdate null");
        else if (ReferenceEquals(logic.data, queue))
            logic.setData(null);
        else
            Engine.Current.Log.Error("why different");
    }

    private void bindBox(ToastMessageUI.UIData box)
    {
        if (toastMessageUI is null)
            Engine.Current.Log.Error("toastMessageUI null");
        else
            toastMessageUI.setData(box);
    }

    private void unbindBox(ToastMessageUI.UIData box)
    {
        if (tearingDown)
        {
            if (toastMessageUI is not null && ReferenceEquals(toastMessageUI.data, box))
                toastMessageUI.setData(null);
        }
        else if (toastMessageUI is null)
            Engine.Current.Log.Error("toastMessageUI null");
        else if (ReferenceEquals(toastMessageUI.data, box))
            toastMessageUI.setData(null);
        else
            Engine.Current.Log.Error("why different");
        // Runs on both paths, so a box model that has left no longer refers to a message.
        if (box.toastMessage.v.data is not null)
            box.toastMessage.v = ReferenceData<ToastMessage>.Null;
    }

    /// <summary>
    /// An unexpected node type is only logged; the base still gets it. The removal and sync
    /// callbacks below do the same.
    /// </summary>
    public override void onAddCallBack<TD>(TD node)
    {
        if (node is not (UIData or ToastData or ToastMessageUI.UIData))
            ToastLog.dontProcess(node, this);
        base.onAddCallBack(node);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is not (UIData or ToastData or ToastMessageUI.UIData))
            ToastLog.dontProcess(node, this);
        base.onRemoveCallBack(node, isHide);
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        // A property without an owner is passed on without a log entry.
        if (wrapProperty.p is { } owner and not (UIData or ToastData or ToastMessageUI.UIData))
            ToastLog.dontProcess(wrapProperty, syncs, this);
        base.onUpdateSync(wrapProperty, syncs);
    }
}
