/// <summary>
/// Short notices the user needs no answer to. <see cref="showMessage"/> is the system-style toast: drawn by the game
/// itself above every overlay, so a failed sign-in is seen even while a dialog is open.
/// </summary>
public partial class Toast
{
    /// <summary>Above the overlays' canvas, so nothing the game shows can cover a notice.</summary>
    public const int SortOrder = 1000;

    /// <summary>Shows the text near the bottom of the screen for about two seconds; calls in a row show one after another.</summary>
    public static void showMessage(string message) => ToastNotice.Get().Post(message);
}
