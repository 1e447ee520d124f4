/// <summary>
/// A component bound to one node of the model tree and listening to it. What it follows is declared once in
/// <see cref="Listen"/>; the three listener callbacks are written here from that declaration, removal included.
/// </summary>
public abstract partial class GameBehavior<T> : Component, ValueChangeCallBack, SceneComponentInterface where T : Data
{
    private Listening? listening;

    /// <summary>The bound node; the component does not own it.</summary>
    public T? data;

    public virtual void setData(T? newData)
    {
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
        if (node is null || Declared.Find(node) is not { } followed)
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
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not { } owner || Declared.Find(owner) is not { } followed)
            return;
        switch (followed.KindOf(owner, wrapProperty))
        {
            case Listening.PropertyKind.Children:
                ValueChangeUtils.replaceCallBack(this, syncs);
                onFollowedChange();
                break;
            case Listening.PropertyKind.Drawn:
                onFollowedChange();
                break;
        }
    }

    public bool isGone() => IsGone || SceneObject.IsGone;

    public void destroySceneObject() => SceneObject.Destroy(SceneObject);

    public void destroyComponent() => Component.Destroy(this);
}
