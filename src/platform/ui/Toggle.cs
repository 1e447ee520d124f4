namespace Zunelo.Platform;

/// <summary>An on-off control: a tap flips it, a check mark shows while it is on; in a group it behaves as one choice of several.</summary>
public sealed class Toggle : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly PressTint tint = new();
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    /// <summary>Raised with the new state whenever it really changes, except through <see cref="SetIsOnWithoutNotify"/>.</summary>
    public event Action<bool>? ValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.TurnedOn(this, notify: true);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Shows a state from a model; no listener hears of it, nor of the other toggles of the group turning off.</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
            tint.Press(e.PointerId, TargetGraphic ?? SceneObject.GetComponent<Graphic>(), Button.PressedShade);
    }

    public void OnPointerUp(PointerEvent e) => tint.Release(e.PointerId);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
            IsOn = !isOn;
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => tint.ReleaseAll();

    protected override void OnDestroy() => group?.Remove(this);

    /// <summary>Changes the state alone; the group calls it to turn the others off.</summary>
    internal void SetState(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        ShowState();
        if (notify)
            ValueChanged?.Invoke(on);
    }

    private void Set(bool on, bool notify)
    {
        // A group that must keep a choice refuses to lose its last toggle that is on.
        if (!on && isOn && group is { AllowSwitchOff: false } && !group.AnyOtherOn(this))
            return;
        if (isOn == on)
            return;
        isOn = on;
        ShowState();
        // The others turn off before this one reports, so a listener already finds the group in its new state.
        if (on)
            group?.TurnedOn(this, notify);
        if (notify)
            ValueChanged?.Invoke(on);
    }

    private void ShowState()
    {
        if (checkmark != null)
            checkmark.Enabled = isOn;
    }
}
