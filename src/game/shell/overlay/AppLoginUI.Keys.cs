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
        return selected.GetComponent<Button>() is not null && (keyEvent.isEnter() || keyEvent.isArrow());
    }
}
