namespace ToastS;

/// <summary>
/// The in-app message box. It draws nothing by itself: its state logic puts it on or off screen and writes its
/// text, one step a run, so a message goes Hide, Appear, Show, Disappear and back to Hide.
/// </summary>
public partial class ToastMessageUI : UIBehavior<ToastMessageUI.UIData>
{
    /// <summary>Holds the text; switched off and on again so the box fits a new text.</summary>
    public SceneObject? toastMessageContainer;
    public Text? tvMessage;

    public static readonly UIRectTransform HideRect = CreateRect(-5000);
    public static readonly UIRectTransform ShowRect = CreateRect(25);

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Logic<UIData.Hide, HideUpdate>()
        .Logic<UIData.Appear, AppearUpdate>()
        .Logic<UIData.Show, ShowUpdate>()
        .Logic<UIData.Disappear, DisappearUpdate>();

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        if (data is not null)
            Engine.Current.Log.Info($"Toast position: {Transform.LocalPosition}");
    }

    protected override void redraw(UIData model) { }

    /// <summary>A 550 by 53 box whose bottom edge stands <paramref name="bottomY"/> above the bottom centre of its parent.</summary>
    private static UIRectTransform CreateRect(float bottomY) => new()
    {
        anchorMin = new Vector2(0.5f, 0),
        anchorMax = new Vector2(0.5f, 0),
        pivot = new Vector2(0.5f, 0),
        anchoredPosition = new Vector3(0, bottomY, 0),
        sizeDelta = new Vector2(550, 53),
        offsetMin = new Vector2(-275, bottomY),
        offsetMax = new Vector2(275, bottomY + 53),
    };

    public override void onAddCallBack<TD>(TD node)
    {
        if (node is not (UIData or UIData.State))
            ToastLog.dontProcess(node, this);
        base.onAddCallBack(node);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is not (UIData or UIData.State))
            ToastLog.dontProcess(node, this);
        base.onRemoveCallBack(node, isHide);
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (wrapProperty.p is { } owner and not (UIData or UIData.State))
            ToastLog.dontProcess(wrapProperty, syncs, this);
        base.onUpdateSync(wrapProperty, syncs);
    }
}
