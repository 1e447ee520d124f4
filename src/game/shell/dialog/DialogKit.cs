/// <summary>The grown-ups' pieces the dialog, the gate and the account and promotion pop-ups share.</summary>
public static class DialogKit
{
    /// <summary>
    /// The grown-up panels' pill with a big outlined caption on one line that shrinks to fit, so a long word in
    /// either language is never cut. Callers hook its clicks.
    /// </summary>
    public static (Button Button, Text Caption) TextButton(SceneObject parent, string name, string caption, Vector2 size, Color colour)
    {
        var (button, label) = PanelKit.TextButton(parent, name, size, colour, null, 60);
        label.Value = caption;
        label.Style = label.Style with { Wrap = false, OutlineWidth = 5, OutlineColor = Theme.Ink.WithAlpha(0.6f) };
        return (button, label);
    }

    /// <summary>A dim over the whole of its parent, reaching past the screen's edges.</summary>
    public static SceneObject Dim(SceneObject parent) => ThemeKit.Dim(parent, "Dim");
}
