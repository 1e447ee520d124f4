/// <summary>
/// Tells its carousel that the carousel's rect changed size. A carousel is switched off while idle, and a switched-off
/// component hears no size change; this one stays on, so a window that changes shape still reaches the carousel.
/// </summary>
public sealed class RectSizeWatcher : Component
{
    public Action? changed;

    protected override void OnRectSizeChanged() => changed?.Invoke();
}
