namespace Zunelo.Platform;

/// <summary>
/// A choice of one text out of a list: its caption shows the chosen option, a tap opens the options above everything else,
/// and tapping one chooses it. Texts reach the screen through <see cref="WriteLabel"/>.
/// </summary>
public sealed class Dropdown : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly PressTint tint = new();
    private int value;
    private DropdownPopup? popup;

    /// <summary>Raised with the new index whenever the choice really changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The option texts; after editing them, call <see cref="RefreshShownValue"/> to show the caption anew.</summary>
    public List<string> Options { get; } = [];

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted while pressed; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The object that shows the chosen option's text.</summary>
    public SceneObject? Caption { get; set; }

    /// <summary>What the caption shows now: the chosen option, or nothing when the index lies outside the options.</summary>
    public string CaptionText { get; private set; } = "";

    public LabelWriter WriteLabel { get; set; } = Labels.Plain;

    /// <summary>Makes the list's panel; the options go under its child named "Content", or under the panel itself.</summary>
    public Template? ListTemplate { get; set; }

    /// <summary>Makes one option row; its "Label" child gets the text and its "Check" child shows on the chosen row.</summary>
    public Template? ItemTemplate { get; set; }

    public bool IsExpanded => popup != null;

    /// <summary>The option rows of the open list, in order; empty while it is closed.</summary>
    public IReadOnlyList<SceneObject> ShownItems => popup?.Items ?? [];

    public int Value { get => value; set => Set(value, notify: true); }

    /// <summary>Shows a choice from a model: the caption follows, and no listener hears of it.</summary>
    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void RefreshShownValue()
    {
        CaptionText = value >= 0 && value < Options.Count ? Options[value] : "";
        if (Caption is { IsGone: false } caption)
            WriteLabel(caption, CaptionText);
    }

    /// <summary>Opens the list of options; nothing happens while it is open or when the dropdown cannot be used.</summary>
    public void Show()
    {
        if (popup == null && Interactable && SceneObject.ActiveInHierarchy)
            popup = DropdownPopup.Open(this);
    }

    public void Hide()
    {
        if (popup == null)
            return;
        SceneObject.Destroy(popup.SceneObject);
        popup = null;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
            tint.Press(e.PointerId, TargetGraphic ?? SceneObject.GetComponent<Graphic>(), Button.PressedShade);
    }

    public void OnPointerUp(PointerEvent e) => tint.Release(e.PointerId);

    public void OnPointerClick(PointerEvent e) => Show();

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected override void OnEnable() => RefreshShownValue();

    /// <summary>A list left open by a dropdown that went away would block every tap.</summary>
    protected override void OnDisable()
    {
        tint.ReleaseAll();
        Hide();
    }

    private void Set(int index, bool notify)
    {
        index = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        var changed = index != value;
        value = index;
        RefreshShownValue();
        popup?.ShowChosen(value);
        if (changed && notify)
            ValueChanged?.Invoke(value);
    }
}
