namespace Zunelo.Platform;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between two limits, shown by a fill and a handle that follow it; pressing the track or dragging the handle moves it.
/// Pressing selects the slider without taking the keyboard, so the frame's keys still reach the screen.
/// </summary>
public sealed partial class Slider : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    private float min, max = 1, value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private Transform? fill, handle;
    private float grabOffset;
    private readonly PressTint tint = new();

    /// <summary>Raised with the new value whenever the value really changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Changing a limit pulls the value inside the new range and reports that as a change.</summary>
    public float MinValue { get => min; set { min = value; Set(this.value, notify: true); } }

    public float MaxValue { get => max; set { max = value; Set(this.value, notify: true); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    /// <summary>Stretched along the axis from the start of its parent's rect to the value.</summary>
    public Transform? FillRect { get => fill; set { fill = value; UpdateVisuals(); } }

    /// <summary>Placed at the value along its parent's rect; that parent is the area the pointer maps onto.</summary>
    public Transform? HandleRect { get => handle; set { handle = value; UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a share of the range, from 0 at the start to 1 at the end.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        set => Value = float.Lerp(min, max, value);
    }

    /// <summary>Shows a value from a model: the fill and handle move, and no listener hears of it.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
            return;
        Engine.Current.Events.SetSelected(SceneObject);
        tint.Press(e.PointerId, handle?.Owner.GetComponent<Graphic>(), Button.PressedShade);
        // A press on the handle keeps it under the finger; a press elsewhere on the track jumps there.
        grabOffset = 0;
        if (handle != null && IsOn(handle.Owner, e.PressedObject))
            grabOffset = Along(e.LocalPosition(handle.Owner));
        else
            MoveTo(e);
    }

    public void OnPointerUp(PointerEvent e) => tint.Release(e.PointerId);

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (Interactable)
            MoveTo(e);
    }

    protected override void OnEnable() => UpdateVisuals();

    protected override void OnDisable() => tint.ReleaseAll();

    private void MoveTo(PointerEvent e)
    {
        var area = (handle ?? fill)?.Parent ?? Transform;
        var rect = area.Rect;
        var local = Along(e.LocalPosition(area.Owner)) - grabOffset;
        var (start, length) = Vertical ? (rect.YMin, rect.Height) : (rect.XMin, rect.Width);
        if (length <= 0)
            return;
        var t = Math.Clamp((local - start) / length, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private void Set(float newValue, bool notify)
    {
        var (low, high) = min <= max ? (min, max) : (max, min);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers)
            newValue = MathF.Round(newValue);
        if (newValue == value)
        {
            UpdateVisuals();
            return;
        }
        value = newValue;
        UpdateVisuals();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private static bool IsOn(SceneObject target, SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target)
                return true;
        return false;
    }
}
