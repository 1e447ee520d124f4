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

/// <summary>A counter that goes up whenever the device's orientation or sizes change.</summary>
public sealed class GlobalSizeCheckChange : Data, ValueChangeCallBack
{
    public enum Property : byte
    {
        change = 0,
    }

    public readonly VO<int> change;

    public GlobalSizeCheckChange() => change = new VO<int>(this, (byte)Property.change, 0);

    public void setData() => Global.instance.addCallBack(this);

    public void removeData() => Global.instance.removeCallBack(this, false);

    private void notifyChange() => change.v++;

    public void onAddCallBack<T>(T data) where T : Data
    {
        if (data is Global)
            notifyChange();
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not Global)
            return;
        switch ((Global.Property)wrapProperty.n)
        {
            case Global.Property.deviceOrientation or Global.Property.screenOrientation or Global.Property.width
                or Global.Property.height or Global.Property.screenWidth or Global.Property.screenHeight:
                notifyChange();
                break;
        }
    }
}

/// <summary>A debugging aid: writes its rect layout to the error log once, when it starts.</summary>
public sealed class PrintRectTransform : Component
{
    protected override void Start() => print();

    private void print()
    {
        var t = Transform;
        string v2(Vector2 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2})");
        string v3(Vector3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
        var q = t.LocalQuaternion;
        var rotation = FormattableString.Invariant($"({q.X:F5}, {q.Y:F5}, {q.Z:F5}, {q.W:F5})");
        Engine.Current.Log.Error("anchoredPosition: " + v2(t.AnchoredPosition) + "; anchorMin: " + v2(t.AnchorMin)
            + "; anchorMax: " + v2(t.AnchorMax) + "; pivot: " + v2(t.Pivot) + "; offsetMin: " + v2(t.OffsetMin)
            + "; offsetMax: " + v2(t.OffsetMax) + "; sizeDelta: " + v2(t.SizeDelta) + "; localRotation: " + rotation
            + "; localScale: " + v3(t.LocalScale) + "; " + SceneObject);
    }
}
