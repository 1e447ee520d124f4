namespace Zunelo.Platform;

/// <summary>Shows a text on an object; controls name things through it, so they need no text component of their own.</summary>
public delegate void LabelWriter(SceneObject target, string text);

/// <summary>Label writers to start from.</summary>
public static class Labels
{
    /// <summary>Shows nothing: the controls still work, and a dropdown still remembers what its caption says.</summary>
    public static LabelWriter None { get; } = static (_, _) => { };

    /// <summary>Shows the text in the game's font, left-aligned and fitted to the object's rect.</summary>
    public static LabelWriter Plain { get; } = static (target, text) =>
    {
        var label = target.GetComponent<Text>() ?? target.AddComponent<Text>();
        label.Style = label.Style with { Horizontal = HorizontalAlign.Left, MaxSize = 52 };
        label.Color = Color.Hex(0x3b2a33);
        label.Value = text;
    };
}
