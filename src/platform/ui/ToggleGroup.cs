namespace Zunelo.Platform;

/// <summary>Keeps at most one of its toggles on, as for a choice of language; by default one always stays on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>When false, tapping the toggle that is on leaves it on, so the group always holds a choice.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? Chosen => toggles.FirstOrDefault(t => t.IsOn && !t.IsGone);

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Any(t => t != toggle && t.IsOn && !t.IsGone);

    internal void TurnedOn(Toggle toggle, bool notify)
    {
        foreach (var other in toggles.ToArray())
            if (other != toggle)
                other.SetState(false, notify);
    }
}
