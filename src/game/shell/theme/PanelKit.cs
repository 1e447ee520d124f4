/// <summary>The grown-up panels' pieces on top of the theme kit: a pill button with a label, and a close button.</summary>
public static class PanelKit
{
    /// <summary>A rounded pill that says what it does; it sinks while pressed. Returns the button and its label.</summary>
    public static (Button button, Text label) TextButton(SceneObject parent, string name, Vector2 size, Color colour, Action? onClick, float fontSize = 48)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = new Vector2(size.X, MathF.Max(size.Y, ControlKit.TapSize));
        var face = root.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth, face.ShadowDepth) = (colour, size.Y / 2, Theme.White, 6, 8);
        face.ShadowColor = Theme.Ink.WithAlpha(0.25f);
        var label = ThemeKit.Label(root, "Label", "", new Vector2(size.X - 40, size.Y - 16), fontSize, Theme.White);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick is not null)
            button.Clicked += onClick;
        root.AddComponent<BtnTween>().ctx = root;
        return (button, label);
    }

    /// <summary>
    /// The root of a grown-up screen with its view: it fills its parent, and an invisible area on it takes every
    /// tap, so nothing below reacts while the dim draws the calm backdrop.
    /// </summary>
    public static TView Screen<TView>(SceneObject? parent, string name) where TView : Component, new()
    {
        var root = new SceneObject(name, parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<HitArea>();
        return root.AddComponent<TView>();
    }

    /// <summary>The top of a grown-up panel: its close button in the corner and its big title. Returns the title.</summary>
    public static Text Heading(SceneObject panel, Action close, string name, float width, float fontSize, float y)
    {
        CloseButton(panel, close);
        var title = ThemeKit.Title(panel, name, "", new Vector2(width, fontSize * 1.5f), fontSize);
        At(title.SceneObject, 0, y);
        return title;
    }

    /// <summary>The round close button at the panel's top right corner, inside the card so it never leaves the screen.</summary>
    public static Button CloseButton(SceneObject panel, Action onClick)
    {
        var close = ThemeKit.RoundButton(panel, "btnClose", IconShape.Close, Theme.SmallButtonSize);
        ThemeKit.Pin(close.Transform, Vector2.One, new Vector2(-24, -24));
        close.Clicked += onClick;
        return close;
    }

    public static SceneObject At(SceneObject target, float x, float y)
    {
        target.Transform.AnchoredPosition = new Vector2(x, y);
        return target;
    }
}
