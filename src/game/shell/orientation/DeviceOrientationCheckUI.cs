/// <summary>
/// Wakes for one pass after each change of the device's orientation or of the screen or canvas size, and rests
/// otherwise; a hook for layouts that must follow a turned device.
/// </summary>
public sealed class DeviceOrientationCheckUI : Component, ValueChangeCallBack
{
    public bool Dirty = true;

    /// <summary>Setting it switches the component on while it is set, off when it is cleared.</summary>
    public bool dirty
    {
        get => Dirty;
        set
        {
            Dirty = value;
            if (!IsGone)
                Enabled = value;
        }
    }

    public void refresh() => settle();

    protected override void Awake() => Global.instance.addCallBack(this);

    protected override void OnDestroy() => Global.instance.removeCallBack(this, false);

    protected override void Update() => refresh();

    protected override void FixedUpdate() => settle();

    protected override void LateUpdate() => settle();

    private void settle()
    {
        if (Dirty)
            dirty = false;
    }

    public void onAddCallBack<T>(T data) where T : Data
    {
        if (data is Global)
            dirty = true;
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not Global)
            return;
        if (wrapProperty.n is >= (byte)Global.Property.deviceOrientation and <= (byte)Global.Property.screenHeight)
            dirty = true;
    }
}
