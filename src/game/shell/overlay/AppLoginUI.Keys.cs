namespace AppDataS;

public partial class AppLoginUI
{
    protected override void Update()
    {
        keyPass();
        base.Update();
    }

    /// <summary>Routes each released key to the model, unless the selected control owns the keyboard.</summary>
    private void keyPass()
    {
        var engine = Engine.Current;
        if (data is null || !engine.Input.HasFocus)
            return;
        foreach (var keyEvent in engine.Input.KeyEvents.ToArray())
        {
            if (belongsToSelection(engine.Events.Selected, keyEvent))
                continue;
            if (keyEvent.Type == KeyEventType.Down)
            {
                alreadyPress = true;
            }
            else if (alreadyPress)
            {
                alreadyPress = false;
                data?.processEvent(keyEvent);
            }
        }
    }

    /// <summary>
    /// Only a focused text field holds the whole keyboard, so Escape still closes a screen after a slider was
    /// dragged; a selected button keeps only Enter and the arrows, which press and move between buttons.
    /// </summary>
    private static bool belongsToSelection(SceneObject? selected, KeyEvent keyEvent)
    {
        if (selected is not { IsGone: false })
            return false;
        if (selected.GetComponent<IKeyboardFocus>() is not null)
            return true;
        // Both halves of the key are held back, so a button's Enter never arms the routing of a later key.
        return selected.GetComponent<Button>() is not null && keyEvent.Key is Key.Enter or Key.Left or Key.Right or Key.Up or Key.Down;
    }
}
