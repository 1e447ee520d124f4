/// <summary>Keeps this object a centred rect of the same size as another rect, such as a scroll view's viewport.</summary>
public sealed class ViewPortFull : Component
{
    public Transform? viewPort;

    public void refresh()
    {
        if (viewPort is null)
            return;
        var rect = viewPort.Rect;
        UIRectTransform.CreateCenterRect(rect.Width, rect.Height).set(Transform);
    }

    protected override void Start() => refresh();

    protected override void OnParentChanged() => refresh();

    protected override void OnRectSizeChanged() => refresh();
}
