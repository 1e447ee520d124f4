/// <summary>
/// The base of views: a change of what it follows only marks it dirty, and it redraws in its next frame.
/// A view whose <see cref="isShouldDisableUpdate"/> is true is enabled exactly while dirty, so an idle view costs nothing.
/// </summary>
public abstract class UIBehavior<T> : DirtyBehavior<T>, Sporrin.DespawnInterface, HaveTransformInterface where T : Data
{
    /// <summary>The pool key of the view's template; 0 for a view that is not pooled.</summary>
    public int sporrinInstanceId;

    public void setDirty(bool value) => dirty = value;

    public int getInstanceId() => sporrinInstanceId;

    public void setInstanceId(int instanceId) => sporrinInstanceId = instanceId;

    /// <summary>The view's scene object, or null once it is destroyed.</summary>
    public SceneObject? getSceneObject() => isGone() ? null : SceneObject;

    public Transform getTransform() => Transform;

    public Data? getData() => data;

    public System.Type getDataType() => typeof(T);

    /// <summary>Called by the pool after the view went back into its bin.</summary>
    public virtual void onDespawn() { }

    public virtual int getStartAllocate() => 0;

    /// <summary>Redraws when dirty: clears the flag, and draws from the bound node's current values.</summary>
    public void refresh()
    {
        if (takeDirty(out var model))
            redraw(model);
    }

    /// <summary>Draws the view from its node; runs in the frame after a change, once however many changes came.</summary>
    protected abstract void redraw(T model);

    /// <summary>When created: dirty, and a refresh at once, which with no node only clears the flag.</summary>
    protected override void Awake()
    {
        reassertOnWake();
        dirty = true;
        refresh();
    }

    protected override void Update() => refresh();
}
