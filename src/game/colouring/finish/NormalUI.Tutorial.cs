namespace ColorHolderS.ChooseS.FinishS.AnimationStateS;

/// <summary>The hand tutorial's wait: 4 s after the finished picture starts playing, once per run of the app.</summary>
public partial class NormalUI
{
    public const float TutorialDelay = 4;

    private Routine? tutorialWait;
    private bool fresh = true;

    public override List<Routine?>? getRoutineList() => [tutorialWait];

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        if (!fresh)
            return;
        fresh = false;
        if (Engine.Current.Preferences.GetInt(StringDefine.SHOW_HAND_TUTORIAL, 0) == 0)
            startRoutine(ref tutorialWait, showTutorial());
    }

    public IEnumerator<object?> showTutorial()
    {
        yield return Wait.ForSeconds(TutorialDelay);
        if (data is not { } model)
            yield break;
        if (model.tutorial.v is null)
            model.tutorial.v = model.tutorial.newOrOld<NormalS.TutorialUI.UIData>();
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(StringDefine.SHOW_HAND_TUTORIAL, 1);
        preferences.Save();
    }

    // A tap view handed out again starts as a new one: its old wait is over, and it may wait again.
    public override void onDespawn()
    {
        destroyRoutine(tutorialWait);
        tutorialWait = null;
        fresh = true;
    }
}
