/// <summary>Puts a prompt such as "Choose…" in front of a dropdown's options and shows it until the user picks one.</summary>
public sealed class DropdownPlaceholder : Component
{
    public Dropdown? _dropdown;
    public string _placeHolder = "";

    protected override void Start()
    {
        _dropdown = SceneObject.GetComponent<Dropdown>();
        if (_dropdown is null)
            return;
        _dropdown.Options.Insert(0, _placeHolder);
        _dropdown.Value = 0;
        _dropdown.RefreshShownValue();
    }
}
