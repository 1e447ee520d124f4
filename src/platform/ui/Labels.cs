namespace Zunelo.Platform;

/// <summary>Shows a text on an object; controls name things through it, so they need no text component of their own.</summary>
public delegate void LabelWriter(SceneObject target, string text);

/// <summary>Label writers to start from.</summary>
public static class Labels
{
    /// <summary>Shows nothing: the controls still work, and a dropdown still remembers what its caption says.</summary>
    public static LabelWriter None { get; } = static (_, _) => { };
}
