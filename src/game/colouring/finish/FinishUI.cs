using ColorDataS;
using ColorHolderS.ChooseS.FinishS;
using ColorHolderS.ChooseS.FinishS.AnimationStateS;
using SlotData = ColorDataS.SlotData;

namespace ColorHolderS.ChooseS;

/// <summary>
/// The finished picture: reads its name, then plays and takes taps once the cell is open; when a reset takes a colour
/// away it hands the picture back to the colouring view.
/// </summary>
public partial class FinishUI : UIBehavior<FinishUI.UIData>
{
    public static readonly Template Prefab = new("FinishUI", parent =>
    {
        var root = new SceneObject("FinishUI", parent);
        root.AddComponent<FinishUI>().normalPrefab = FinishS.AnimationStateS.NormalUI.Prefab;
        return root;
    }, typeof(FinishUI))
    { Pool = new PoolSettings() };

    public Template? normalPrefab;
    private readonly Ancestor<ColorHolder.UIData> holder = new();

    public ColorHolder.UIData? colorHolderUIData => holder.v;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.animationState)
        .Child(m => m.normalUI)
        .Child(m => m.read)
        .Logic<FinishS.AnimationStateS.None, NoneUpdate>()
        .Logic<FinishS.AnimationStateS.Normal, NormalUpdate>()
        .Logic<Read, ReadUpdate>()
        .View<FinishS.AnimationStateS.NormalUI.UIData>(() => normalPrefab, tapParent)
        .Ancestor(holder)
        .Node<ColorHolder.UIData>(h => h.Child(x => x.colorData))
        .Node<ColorData>(d => d.Child(x => x.state))
        .Node<AlreadyLoad>(s => s.Child(x => x.slotDatas))
        .Node<SlotData>(s => s.Redraw(x => x.slotName, x => x.slotColor));

    /// <summary>The tap view lies over the picture: beside it, in the cell's content.</summary>
    private Transform? tapParent() => colorHolderUIData?.colorUI.v?.findCallBack<ColorUI>()?.Transform.Parent;

    protected override void redraw(UIData model)
    {
        switch (model.animationState.v)
        {
            case FinishS.AnimationStateS.Normal playing:
                var tap = model.normalUI.newOrOld<FinishS.AnimationStateS.NormalUI.UIData>();
                if (playing.isClickAfterFinish.v)
                {
                    playing.isClickAfterFinish.v = false;
                    tap.state.v = FinishS.AnimationStateS.NormalUI.UIData.State.OnClick;
                }
                model.normalUI.v = tap;
                break;
            case FinishS.AnimationStateS.None:
                model.normalUI.v = null;
                break;
        }
        // A reset (or a region that lost its record) makes the picture unfinished: back to colouring.
        if (!ColorHolder.UIData.isFinish(model) && model.findDataInParent<ChooseUI.UIData>() is { } opened)
            opened.sub.v = opened.sub.newOrOld<NormalUI.UIData>();
    }
}
