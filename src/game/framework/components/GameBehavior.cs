/// <summary>
/// A component bound to one node of the model tree and listening to it. What it follows is declared once in
/// <see cref="Listen"/>; the three listener callbacks are written here from that declaration, removal included.
/// </summary>
public abstract partial class GameBehavior<T> : Component, ValueChangeCallBack, SceneComponentInterface where T : Data
{
    private Listening? listening;
    private bool woken;

    /// <summary>The bound node; the component does not own it.</summary>
    public T? data;

    public virtual void setData(T? newData)
    {
        // A destroyed component never binds again: nothing would ever take it off the node.
        if (IsGone)
            newData = null;
        onBeforeSetData(newData);
        if (!ReferenceEquals(newData, data))
        {
            data?.removeCallBack(this, false);
            data = newData;
            if (newData is null)
                return;
            newData.addCallBack(this);
        }
        if (data is not null)
            onAfterSetData();
    }

    public virtual void onBeforeSetData(T? newData) { }

    public virtual void onAfterSetData() { }

    /// <summary>Forgets the bound node when it is this very node, without leaving its listeners.</summary>
    public void setDataNull(Data removed)
    {
        if (ReferenceEquals(removed, data))
            data = null;
    }

    /// <summary>Declares what this component follows; see <see cref="Listening"/>.</summary>
    protected virtual void Listen(Listening on) { }

    /// <summary>Called whenever something the declaration follows was added or changed.</summary>
    protected abstract void onFollowedChange();

    private Listening Declared
    {
        get
        {
            if (listening is null)
            {
                listening = new Listening(this);
                listening.Own();
                Listen(listening);
            }
            return listening;
        }
    }

    public virtual void onAddCallBack<TD>(TD node) where TD : Data
    {
        if (node is null)
            return;
        if (IsGone)
        {
            // Joined after its destroy hook ran (from a snapshot of listeners, say): step straight off again.
            node.listeners.Remove(this);
            return;
        }
        if (Declared.Find(node) is not { } followed)
            return;
        followed.Added(node);
        onFollowedChange();
    }

    public virtual void onRemoveCallBack<TD>(TD node, bool isHide) where TD : Data
    {
        if (node is null || Declared.Find(node) is not { } followed)
            return;
        followed.Removed(node);
        if (followed.IsOwn)
            setDataNull(node);
    }

    public virtual void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not { } owner)
            return;
        // A report comes from a snapshot of the node's listeners: one that left the node meanwhile (a view given
        // back to the pool by an earlier listener) must not follow that node's new children.
        if (!owner.listeners.Contains(this))
            return;
        if (IsGone)
        {
            // Only a component destroyed before it ever woke is still here; it leaves on the first report it hears.
            leaveAll(owner);
            return;
        }
        if (Declared.Find(owner) is not { } followed)
            return;
        switch (followed.KindOf(owner, wrapProperty))
        {
            case Listening.PropertyKind.Children:
                ValueChangeUtils.replaceCallBack(this, syncs);
                onFollowedChange();
                break;
            case Listening.PropertyKind.Drawn:
                followed.React(owner, wrapProperty);
                onFollowedChange();
                break;
        }
    }

    /// <summary>Leaves the own node, which undoes every registration made for it, and any other node still heard.</summary>
    private protected void leaveAll(Data? heard = null)
    {
        data?.removeCallBack(this, false);
        data = null;
        if (heard is not null && heard.listeners.Remove(this))
            onRemoveCallBack(heard, false);
    }

    /// <summary>
    /// A component bound before it first woke (built into a scene that is not live yet) may have been handed views
    /// or logic of another screen that was torn down since; when it wakes it makes what is now missing.
    /// </summary>
    private protected void reassertOnWake()
    {
        if (woken)
            return;
        woken = true;
        if (data is not null)
            Declared.Reassert();
    }

    public bool isGone() => IsGone || SceneObject.IsGone;

    public void destroySceneObject() => SceneObject.Destroy(SceneObject);

    public void destroyComponent() => Component.Destroy(this);
}
