namespace Zunelo.Platform;

/// <summary>A pressable control: it raises <see cref="Clicked"/> on a click while interactable, and darkens its graphic while held.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Color? restingColor;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
            return;
        IsPressed = true;
        var graphic = TargetGraphic ?? SceneObject.GetComponent<Graphic>();
        if (graphic != null)
        {
            restingColor = graphic.Color;
            var c = graphic.Color;
            graphic.Color = new Color(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, c.A);
        }
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    /// <summary>Clicks the button from code, as a back key does for a close button.</summary>
    public void Click()
    {
        if (Interactable && SceneObject.ActiveInHierarchy)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        IsPressed = false;
        if (restingColor is { } color && (TargetGraphic ?? SceneObject.GetComponent<Graphic>()) is { } graphic)
            graphic.Color = color;
        restingColor = null;
    }
}
