using ColorHolderS;
using ColorHolderS.StateS;

/// <summary>
/// One picture cell: a loading look until its picture has arrived, then the picture on a card. A tap on the middle
/// cell opens it, a tap on a side cell brings it to the middle; while open, the cell holds the opened-picture view.
/// </summary>
public partial class ColorHolder : UIBehavior<ColorHolder.UIData>
{
    public SceneObject? contentContainer;
    public SceneObject? loading;

    /// <summary>The card behind the picture; it fades out as the picture opens.</summary>
    public CanvasGroup? bg;

    public Button? btnOpen;
    public Template? choosePrefab;

    private ColorData? record;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (btnOpen is not null)
            btnOpen.Clicked += onClickBtnOpen;
    }

    protected override void Listen(Listening on) => on
        .Logic<ColorHolderScaleUpdate>()
        .Redraw(m => m.itemIndex, m => m.scale)
        .Changed(m => m.colorData, reuse)
        .Child(m => m.colorUI)
        .Child(m => m.state)
        .Child(m => m.chooseUIData)
        .Node<ColorData>(picture => picture.Redraw(r => r.colors))
        .Node<ColorUI.UIData>(view => view.Also(_ => { }, node => node.removeCallBackAndDestroy(typeof(ColorUI))))
        .Logic<None, NoneUpdate>()
        .Logic<Opening, OpeningUpdate>()
        .Logic<Choose, ChooseUpdate>()
        .Logic<Closing, ClosingUpdate>()
        .View<ChooseUI.UIData>(() => choosePrefab);

    public override void onAfterSetData()
    {
        follow(data?.colorData.v.data);
        base.onAfterSetData();
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (ReferenceEquals(node, data))
            follow(null);
        base.onRemoveCallBack(node, isHide);
    }

    /// <summary>
    /// A cell shown again for another picture starts as a new one: closed, and without the old picture's view, so
    /// it never shows the old picture while the new one loads.
    /// </summary>
    private void reuse(UIData model)
    {
        follow(model.colorData.v.data);
        model.state.v = model.state.newOrOld<None>();
        model.colorUI.v = null;
    }

    private void follow(ColorData? next)
    {
        if (ReferenceEquals(next, record))
            return;
        record?.removeCallBack(this, false);
        record = next;
        next?.addCallBack(this);
    }
}
