using ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalS;
using CommonLibrary;

namespace ColorHolderS.ChooseS.FinishS.AnimationStateS;

/// <summary>
/// The finished picture's tap view: a tap on the picture plays its action sound and its tapped animation, one at a
/// time; it also puts up the hand tutorial once per run.
/// </summary>
public partial class NormalUI : UIBehavior<NormalUI.UIData>
{
    public static readonly Template Prefab = new("FinishTapUI", parent =>
    {
        var root = new SceneObject("FinishTapUI", parent);
        root.Transform.SizeDelta = new Vector2(800, 570);
        var view = root.AddComponent<NormalUI>();
        view.tutorialPrefab = TutorialUI.Prefab;
        root.AddComponent<FinishedPictureTarget>().tapped = view.onClick;
        return root;
    }, typeof(NormalUI))
    { Pool = new PoolSettings() };

    public Template? tutorialPrefab;

    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.state)
        .Child(m => m.playSound)
        .Child(m => m.tutorial)
        .Node<PlaySoundUI.UIData>(s => s.Also(node => PlaySoundUI.Instantiate(node, Transform),
            node => node.removeCallBackAndDestroy(typeof(PlaySoundUI))))
        .View<TutorialUI.UIData>(() => tutorialPrefab, () => GameScreens.find(data)?.tutorialContainerTransform);

    protected override void redraw(UIData model) { }

    /// <summary>A tap on the finished picture: taken only once the last tap's sound and animation are over.</summary>
    public void onClick()
    {
        if (data is not { } model)
            return;
        if (model.playSound.v is { } playing && !playing.isFinish())
            return;
        if (model.state.v != UIData.State.Normal)
            return;
        var sound = model.playSound.newOrOld<PlaySoundUI.UIData>();
        sound.state.v = PlaySoundUI.UIData.State.Start;
        sound.audioClip.v = model.findDataInParent<ColorHolder.UIData>()?.colorData.v.data?.colors.v?.soundAnim;
        model.playSound.v = sound;
        model.state.v = UIData.State.OnClick;
    }
}
