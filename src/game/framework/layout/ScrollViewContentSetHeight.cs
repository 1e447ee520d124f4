/// <summary>
/// What a form needs to know of a soft-keyboard scroller: how far its scroll transition has run and the keyboard's height.
/// The desktop has no soft keyboard, so nothing implements it there.
/// </summary>
public interface IKeyboardScroller
{
    float TransitionElapsed { get; }

    float TransitionTime { get; }

    /// <summary>0 while no keyboard shows.</summary>
    float KeyboardHeight { get; }
}

/// <summary>
/// Makes a form's scroll content as tall as the canvas, and fits it again once, after a soft keyboard has closed
/// and the scroll that made room for it has settled.
/// </summary>
public sealed class ScrollViewContentSetHeight : Component
{
    public Transform? canvasRect;
    public Transform? rt;
    public IKeyboardScroller? keyboardScroller;
    public bool needSetHeight;
    public ViewPortFull? viewPortFull;

    public void setHeight()
    {
        if (canvasRect is not null && rt is not null)
        {
            // The anchors' share of the parent stays; the size delta makes up the rest of the canvas height.
            var stretch = rt.Size.Y - rt.SizeDelta.Y;
            rt.SizeDelta = rt.SizeDelta with { Y = canvasRect.Rect.Height - stretch };
        }
        viewPortFull?.refresh();
    }

    protected override void Awake() => setHeight();

    protected override void LateUpdate()
    {
        if (keyboardScroller is not { } scroller)
            return;
        if (scroller.TransitionElapsed < scroller.TransitionTime || scroller.KeyboardHeight != 0)
        {
            needSetHeight = true;
        }
        else if (needSetHeight)
        {
            needSetHeight = false;
            setHeight();
        }
    }
}
