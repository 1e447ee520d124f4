/// <summary>The key tests every back-key handler uses; each holds only for a key-up.</summary>
/// <remarks>The platform gives one Enter for both the main and the keypad key; Q is the back tab.</remarks>
public static class InputEvent
{
    /// <summary>The device back key, which arrives as Escape, or Backspace.</summary>
    public static bool isBackEvent(KeyEvent e) => isUp(e, Key.Backspace) || isUp(e, Key.Escape);

    public static bool isEnter(KeyEvent e) => isUp(e, Key.Enter);

    public static bool isArrow(KeyEvent e) => isUp(e, Key.Left) || isUp(e, Key.Right) || isUp(e, Key.Up) || isUp(e, Key.Down);

    public static bool isTab(KeyEvent e) => isNextTab(e) || isBackTab(e);

    public static bool isNextTab(KeyEvent e) => isUp(e, Key.Tab);

    public static bool isBackTab(KeyEvent e) => isUp(e, Key.Q);

    private static bool isUp(KeyEvent e, Key key) => e.Type == KeyEventType.Up && e.Key == key;
}
