using AppDataS;

namespace Zunelo.Tests.Shell;

/// <summary>An account view's model: the back key closes the account view by lowering the open flag.</summary>
public sealed class StandInAccount : AppLoginUI.UIData.Sub
{
    public int backs;

    public override Type getType() => Type.BeforeLogin;

    public override bool processEvent(KeyEvent keyEvent)
    {
        if (!InputEvent.isBackEvent(keyEvent))
            return false;
        backs++;
        AppLoginUI.UIData.instance.isOpen.v = false;
        return true;
    }
}

/// <summary>A main screen's model that counts the back keys reaching it and answers as told.</summary>
public sealed class StandInScreen : AppLoginUI.UIData.MainUISub
{
    public bool handles = true;
    public int backs;

    public override bool processEvent(KeyEvent keyEvent)
    {
        if (!InputEvent.isBackEvent(keyEvent))
            return false;
        backs++;
        return handles;
    }
}

/// <summary>A control that holds the keyboard while selected, as a text field does.</summary>
public sealed class StandInTextField : Component, IKeyboardFocus
{
    public void OnFocusLost()
    {
    }
}
