/// <summary>Shortcuts for the platform's controls that editing rows and lists share.</summary>
public static partial class UIUtils
{
    /// <summary>Deliberately does nothing: the rows that call it wire their buttons' clicks themselves.</summary>
    public static void SetButtonOnClick(Button? button, Action? action) { }

    /// <summary>Shows these texts as the dropdown's options: renamed in place when the count matches, else rebuilt in order.</summary>
    public static void RefreshDropDownOptions(Dropdown? dropdown, IReadOnlyList<string> texts)
    {
        if (dropdown is null)
            return;
        var options = dropdown.Options;
        if (options.Count == texts.Count)
        {
            for (var i = 0; i < texts.Count; i++)
                options[i] = texts[i];
        }
        else
        {
            options.Clear();
            options.AddRange(texts);
        }
        // The caption shows the chosen option's text, which may just have changed.
        dropdown.RefreshShownValue();
    }

    public static void RefreshDropDownOptions(Dropdown? dropdown, string[] texts) => RefreshDropDownOptions(dropdown, (IReadOnlyList<string>)texts);

    public static void RefreshDropDownOptions(Dropdown? dropdown, List<string> texts) => RefreshDropDownOptions(dropdown, (IReadOnlyList<string>)texts);
}
