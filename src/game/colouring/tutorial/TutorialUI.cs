/*
 * Builds a pointing hand with a spoken prompt and ends the tutorial through the tap model above
 * it. The prompt plays when the view is attached to its own model. From then on the view follows
 * the ancestor's state, and a redraw that finds OnClick there clears that ancestor's tutorial.
 */
using CommonLibrary;
using TapModel = ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalUI.UIData;

namespace ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalS;

/// <summary>The hand tutorial: a pointing hand that taps the picture, with a spoken prompt; a tap on the picture ends it.</summary>
public partial class TutorialUI : UIBehavior<TutorialUI.UIData>
{
    public static readonly Template Prefab = new("TutorialUI", parent =>
    {
        var root = new SceneObject("TutorialUI", parent);
        var view = root.AddComponent<TutorialUI>();
        view.soundEn = ShellSounds.Load("tutorial-en");
        view.soundVi = ShellSounds.Load("tutorial-vi");
        var hand = new SceneObject("Hand", root);
        // TutorialHand draws from the same constant, not from this rectangle, so a new size here
        // alone leaves the drawn hand unchanged.
        hand.Transform.SizeDelta = new Vector2(TutorialHand.Size);
        hand.AddComponent<TutorialHand>();
        return root;
    }, typeof(TutorialUI))
    { Pool = new PoolSettings() };

    public AudioClip? soundEn;
    public AudioClip? soundVi;
    private readonly Ancestor<TapModel> tap = new();

    public TapModel? normalUIData => tap.v;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Ancestor(tap, t => t.state);

    public override void onAddCallBack<TD>(TD node)
    {
        // The reference check keeps other nodes from starting the prompt; any language but en gets
        // the Vietnamese clip.
        if (node is not null && ReferenceEquals(node, data) && !IsGone)
            GlobalSoundManager.UIData.instance.play(Settings.instance.language.v == Language.Type.en ? soundEn : soundVi);
        base.onAddCallBack<TD>(node!);
    }

    protected override void redraw(UIData model)
    {
        // Without a linked ancestor the pattern fails and nothing happens.
        if (normalUIData is { state.v: TapModel.State.OnClick } tapped)
            tapped.tutorial.v = null;
    }

    /// <summary>The tutorial's model: it has no properties.</summary>
    public sealed class UIData : Data { }
}
