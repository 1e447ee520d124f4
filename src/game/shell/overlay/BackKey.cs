/// <summary>A model that may take the back key: it closes its own screen and answers true, or answers false.</summary>
/// <remarks>The overlay offers keys to the dialog, banner and settings models through this, so each can slot in as it lands.</remarks>
public interface BackKeyHandler
{
    bool processEvent(KeyEvent keyEvent);
}
