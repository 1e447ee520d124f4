namespace Zunelo.Platform;

/// <summary>
/// A pressable control: it raises <see cref="Clicked"/> on a click while interactable, and darkens its graphic while held.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How much of each colour channel stays while the button is held.</summary>
    public const float PressedShade = 0.85f;

    private readonly PressTint tint = new();
    private bool interactable = true;

    public event Action? Clicked;

    /// <summary>A button that stops being interactable while held lets go of its pressed look at once.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                tint.ReleaseAll();
        }
    }

    /// <summary>The graphic tinted while pressed; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed => tint.IsPressed;

    public void OnPointerDown(PointerEvent e)
    {
        if (interactable)
            tint.Press(e.PointerId, TargetGraphic ?? SceneObject.GetComponent<Graphic>(), PressedShade);
    }

    /// <summary>The event system sends the release to the pressed object even after the pointer slid off it.</summary>
    public void OnPointerUp(PointerEvent e) => tint.Release(e.PointerId);

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable)
            Clicked?.Invoke();
    }

    /// <summary>Clicks the button from code, as a back key does for a close button.</summary>
    public void Click()
    {
        if (interactable && SceneObject.ActiveInHierarchy)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => tint.ReleaseAll();
}

/// <summary>The pressed look of a control: a darker tint held while any pointer presses it, undone exactly once.</summary>
internal sealed class PressTint
{
    private readonly HashSet<int> pointers = [];
    private Graphic? graphic;
    private Color resting, pressed;

    public bool IsPressed => pointers.Count > 0;

    public void Press(int pointer, Graphic? target, float shade)
    {
        // Only the first finger takes the resting colour; a second one would take the tinted colour as resting.
        if (!pointers.Add(pointer) || pointers.Count > 1 || target == null)
            return;
        graphic = target;
        resting = target.Color;
        pressed = new Color(resting.R * shade, resting.G * shade, resting.B * shade, resting.A);
        target.Color = pressed;
    }

    public void Release(int pointer)
    {
        if (pointers.Remove(pointer) && pointers.Count == 0)
            Restore();
    }

    public void ReleaseAll()
    {
        pointers.Clear();
        Restore();
    }

    private void Restore()
    {
        // A colour set by the game while the control was held wins over the remembered one.
        if (graphic is { IsGone: false } && graphic.Color == pressed)
            graphic.Color = resting;
        graphic = null;
    }
}
