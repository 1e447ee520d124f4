/// <summary>A model that may take the back key: it closes its own screen and answers true, or answers false.</summary>
/// <remarks>The overlay offers keys to the dialog, banner and settings models through this, so each can slot in as it lands.</remarks>
public interface BackKeyHandler
{
    bool processEvent(KeyEvent keyEvent);
}

/// <summary>What every overlay does with the back key once its own pop-ups have passed on it.</summary>
public static class BackKey
{
    /// <summary>
    /// For the back key, presses the close button of the view showing <paramref name="model"/> and answers true;
    /// any other key, or a model no such view shows, answers false.
    /// </summary>
    public static bool Close<TView>(Data model, KeyEvent keyEvent, Action<TView> close) where TView : class
    {
        if (!InputEvent.isBackEvent(keyEvent) || model.findCallBack<TView>() is not { } view)
            return false;
        close(view);
        return true;
    }
}
