/// <summary>
/// Keeps the pointer from dragging the scroll view on this object, while code still scrolls it. On the desktop the
/// wheel counts as the pointer too, so it is held off as well.
/// </summary>
public sealed class PreventClickDrag : Component
{
    private ScrollView? scroll;

    public ScrollView Scroll => scroll ??= SceneObject.GetComponent<ScrollView>() ?? SceneObject.AddComponent<ScrollView>();

    protected override void OnEnable() => Scroll.DragEnabled = false;

    protected override void OnDisable() => Scroll.DragEnabled = true;
}
