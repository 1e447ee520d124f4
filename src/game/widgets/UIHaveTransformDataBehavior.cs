/// <summary>
/// A view that keeps a mirror of its own rect up to date, at every moment the layout may have moved, and offers it to
/// others. Pooling or destroying the view drops the mirror's listeners and resets it.
/// </summary>
public abstract class UIHaveTransformDataBehavior<T> : UIBehavior<T>, HaveTransformData where T : Data
{
    public readonly TransformData transformData = new();

    protected override void Start()
    {
        base.Start();
        updateTransformData();
    }

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        updateTransformData();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        updateTransformData();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        updateTransformData();
    }

    public override void onDespawn()
    {
        base.onDespawn();
        transformDataClear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        transformDataClear();
    }

    /// <summary>Empties the mirror's listeners without telling them, as its users register again on the next use.</summary>
    public void transformDataClear()
    {
        transformData.listeners.Clear();
        transformData.reset();
    }

    public virtual TransformData? getTransformData() => transformData;

    public virtual void setDirtyForTransformData() => dirty = true;

    public virtual Data? getDataHaveTransformData() => data;

    public virtual Transform? getUITransform() => Transform;

    private void updateTransformData() => transformData.update(Transform);
}
