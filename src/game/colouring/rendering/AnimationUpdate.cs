using ColorHolderS;
using ColorHolderS.ChooseS;
using TapModel = ColorHolderS.ChooseS.FinishS.AnimationStateS.NormalUI.UIData;

namespace ColorUIS;

/// <summary>
/// Chooses the picture's animation from its cell and finished view: the still pose "1" by default, "idle" once the
/// finished picture plays, "action" once while it is tapped; the end of "action" ends the tapped state.
/// </summary>
public partial class AnimationUpdate : UpdateBehavior<AnimationUpdate.UpdateData>
{
    public const string Still = "1";
    public const string Idle = "idle";
    public const string Action = "action";

    public bool alreadySetFinish;
    private readonly Ancestor<ColorHolder.UIData> holder = new();
    private SkeletonAnimation? heard;

    public ColorHolder.UIData? colorHolderUIData => holder.v;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Ancestor(holder)
        .Node<ColorHolder.UIData>(h => h.Child(x => x.chooseUIData))
        .Node<ChooseUI.UIData>(c => c.Child(x => x.sub))
        .Node<FinishUI.UIData>(f => f.Child(x => x.animationState).Child(x => x.normalUI))
        .Node<FinishUI.UIData.AnimationState>(_ => { })
        .Node<TapModel>(t => t.Redraw(x => x.state));

    protected override void evaluate(UpdateData model)
    {
        if (model.findDataInParent<ColorUI.UIData>()?.findCallBack<ColorUI>() is not { } view)
            return;
        if (view.skeletonAnimation is not { } skeleton)
        {
            // The picture may get its skeleton later: try again at the next step.
            dirty = true;
            return;
        }
        if (!alreadySetFinish)
        {
            alreadySetFinish = true;
            heard = skeleton;
            skeleton.Complete += OnFinish;
        }
        var wanted = wantedName(model);
        if (skeleton.AnimationName != wanted)
        {
            if (wanted == Idle && skeleton.AnimationName == Action)
            {
                // The tapped animation always goes back through the still pose before idling again.
                skeleton.AnimationName = Still;
                dirty = true;
            }
            else
                skeleton.AnimationName = wanted;
        }
        // Written after the name, so it applies to the next animation started.
        skeleton.Loop = wanted != Action;
    }

    private static string wantedName(Data node)
    {
        if (node.findDataInParent<ColorHolder.UIData>()?.chooseUIData.v?.sub.v is not FinishUI.UIData finished)
            return Still;
        if (finished.animationState.v?.getType() != FinishUI.UIData.AnimationState.Type.Normal)
            return Still;
        return finished.normalUI.v?.state.v == TapModel.State.OnClick ? Action : Idle;
    }

    public void OnFinish(TrackEntry entry)
    {
        if (data is null || entry.Name != Action)
            return;
        if (data.findDataInParent<ColorHolder.UIData>()?.chooseUIData.v?.sub.v is FinishUI.UIData { normalUI.v: { } tap }
            && tap.state.v == TapModel.State.OnClick)
            tap.state.v = TapModel.State.Normal;
    }

    protected override void OnDestroy()
    {
        if (heard is not null)
            heard.Complete -= OnFinish;
        base.OnDestroy();
    }
}
