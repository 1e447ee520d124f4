/// <summary>
/// Widens a background to the canvas whenever the canvas width changes, never narrower than its design size;
/// its height stays the design height.
/// </summary>
public sealed class BackgroundFullScreenUI : Component, ValueChangeCallBack
{
    /// <summary>The design size of the background, in canvas units.</summary>
    public Vector2 originSize;

    /// <summary>Both sides of the rect are divided by it.</summary>
    public float scale = 1;

    public void updateSize()
    {
        var width = MathF.Max(Global.instance.width.v, originSize.X);
        UIRectTransform.CreateCenterRect(width / scale, originSize.Y / scale).set(Transform);
    }

    protected override void Awake() => Global.instance.addCallBack(this);

    protected override void Start() => updateSize();

    protected override void OnDestroy() => Global.instance.removeCallBack(this, false);

    public void onAddCallBack<T>(T data) where T : Data { }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not Global)
            return;
        if (wrapProperty.n is (byte)Global.Property.width or (byte)Global.Property.height)
            updateSize();
    }
}
