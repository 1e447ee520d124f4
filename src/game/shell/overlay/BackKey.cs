/// <summary>A model that may take the back key: it closes its own screen and answers true, or answers false.</summary>
/// <remarks>The overlay offers keys to the dialog, banner and settings models through this, so each can slot in as it lands.</remarks>
public interface BackKeyHandler
{
    bool processEvent(KeyEvent keyEvent);
}

/// <summary>What a key event means to the screens: the device back key arrives as Escape.</summary>
public static class BackKey
{
    public static bool isBackEvent(this KeyEvent keyEvent) => keyEvent.Key == Key.Escape;

    public static bool isEnter(this KeyEvent keyEvent) => keyEvent.Key == Key.Enter;

    public static bool isArrow(this KeyEvent keyEvent) => keyEvent.Key is Key.Left or Key.Right or Key.Up or Key.Down;
}
