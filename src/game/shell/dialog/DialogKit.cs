/// <summary>The grown-ups' pieces the dialog, the gate and the account and promotion pop-ups share.</summary>
public static class DialogKit
{
    /// <summary>A rounded button with a caption that shrinks to fit, so a long word in either language is never cut.</summary>
    public static (Button Button, Text Caption) TextButton(SceneObject parent, string name, string caption, Vector2 size, Color colour)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = size;
        var face = root.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth, face.ShadowDepth) =
            (colour, size.Y / 2, Theme.White, 6, 8);
        face.ShadowColor = Theme.Ink.WithAlpha(0.25f);
        var label = ThemeKit.Label(root, "Caption", caption, size - new Vector2(48, 20), 60, Theme.White);
        label.Style = label.Style with { Wrap = false, OutlineWidth = 5, OutlineColor = Theme.Ink.WithAlpha(0.6f) };
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<BtnTween>().ctx = root;
        return (button, label);
    }

    /// <summary>A dim over the whole of its parent, reaching past the screen's edges.</summary>
    public static SceneObject Dim(SceneObject parent) => ThemeKit.Dim(parent, "Dim");
}
