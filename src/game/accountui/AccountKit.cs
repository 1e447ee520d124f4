/// <summary>The account screens' pieces: a calm panel over the dim, text fields, and the picture of the user.</summary>
public static class AccountKit
{
    /// <summary>A screen's root stretched over the overlay, with the dim that takes every tap and a card in the middle.</summary>
    public static (SceneObject Root, RoundedBox Card) Panel(SceneObject? parent, string name, Vector2 size)
    {
        var root = new SceneObject(name, parent);
        ThemeKit.Stretch(root.Transform);
        DialogKit.Dim(root);
        return (root, ThemeKit.Card(root, "Panel", size));
    }

    /// <summary>A rounded white field for typing; the caller sets the placeholder.</summary>
    public static InputField Field(SceneObject parent, string name, Vector2 size, float x, float y)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.SizeDelta = size;
        holder.Transform.AnchoredPosition = new Vector2(x, y);
        var face = holder.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth) = (Theme.White, size.Y / 2, Theme.Sky, 6);
        var input = new SceneObject("Input", holder);
        ThemeKit.Stretch(input.Transform);
        input.Transform.SizeDelta = new Vector2(-40, 0);
        var field = input.AddComponent<InputField>();
        field.Style = field.Style with { Size = 52 };
        field.TextColor = Theme.Ink;
        return field;
    }

    /// <summary>The close cross at the card's top right corner.</summary>
    public static Button Close(RoundedBox card, Action onClick)
    {
        var close = ThemeKit.RoundButton(card.SceneObject, "BtnClose", IconShape.Close, 110);
        ThemeKit.Pin(close.Transform, Vector2.One, new Vector2(40, 40));
        close.Clicked += onClick;
        return close;
    }

    /// <summary>A button whose caption the view fills, at a spot relative to the centre of its parent, wired to its action.</summary>
    public static (Button Button, Text Caption) TextButton(SceneObject parent, string name, Vector2 size, Color colour, float x, float y, Action onClick)
    {
        var made = DialogKit.TextButton(parent, name, "", size, colour);
        At(made.Button, x, y);
        made.Button.Clicked += onClick;
        return made;
    }

    /// <summary>Moves a piece to a spot relative to the centre of its parent.</summary>
    public static T At<T>(T piece, float x, float y) where T : Component
    {
        piece.Transform.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>Shows or hides a piece's object, when there is one.</summary>
    public static void Show(Component? piece, bool shown) => piece?.SceneObject.SetActive(shown);

    public static void Show(SceneObject? piece, bool shown) => piece?.SetActive(shown);
}

/// <summary>Buttons that cannot be pressed look faded, so a grown-up sees at once what is waiting.</summary>
public static class ButtonLook
{
    public static void Enable(Button? button, bool on)
    {
        if (button is null)
            return;
        button.Interactable = on;
        if (button.TargetGraphic is { } face)
            face.Color = face.Color.WithAlpha(on ? 1 : 0.45f);
    }

    /// <summary>A field that takes no typing: taps pass it by, it gives up the keyboard and its text fades.</summary>
    public static void Enable(InputField? field, bool on)
    {
        if (field is null)
            return;
        field.RaycastTarget = on;
        if (!on && field.IsFocused)
            Engine.Current.Events.SetSelected(null);
        field.TextColor = field.TextColor.WithAlpha(on ? 1 : 0.5f);
    }
}
