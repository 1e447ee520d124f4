using ColorHolderS.ChooseS.NormalUIS.SelectS;
using static ColorHolderS.ChooseS.NormalUIS.SelectUI.UIData.FillState;

namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>
/// A selected area: marks it with a lattice of markers, hosts the palette and the fill logic, and while no fill
/// runs takes further taps, which may select another area.
/// </summary>
public partial class SelectUI : UIBehavior<SelectUI.UIData>
{
    public static readonly Template Prefab = new("SelectUI", parent =>
    {
        var root = new SceneObject("SelectUI", parent);
        var view = root.AddComponent<SelectUI>();
        root.AddComponent<MarkerLayer>();
        view.blackCirclePrefab = BlackCircle.Prefab;
        view.selectSound = ShellSounds.Load("select");
        view.gameplayDone = ShellSounds.Load("done");
        view.selectColorAdapterPrefab = SelectColorAdapter.Prefab;
        return root;
    }, typeof(SelectUI))
    { Pool = new PoolSettings() };

    public Template? blackCirclePrefab;
    public Template? selectColorAdapterPrefab;
    public Transform? selectColorAdapterContainer;
    public AudioClip? selectSound;

    /// <summary>The sound of a finished picture.</summary>
    public AudioClip? gameplayDone;

    public ColorUI? colorUI;
    public Transform? oldArea;

    public override bool isShouldDisableUpdate() => false;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.hit, m => m.currentArea)
        .Child(m => m.selectColorAdapter)
        .Child(m => m.fillState)
        .View<SelectColorAdapter.UIData>(() => selectColorAdapterPrefab, paletteParent)
        .Logic<Fill, FillUpdate>()
        .Logic<Finish, FinishUpdate>();

    /// <summary>The strip goes on the game screen, in front of the picture; without one, in the fallback container.</summary>
    private Transform paletteParent() =>
        GameScreens.find(data)?.screenTransform ?? selectColorAdapterContainer ?? Transform;

    private double shownFlicker = -1;

    protected override void Update()
    {
        base.Update();
        // The markers pulse in steps: the frame is drawn again only when the step changes.
        if (oldBlackCircles.Count > 0 && oldBlackCircles[0].GetComponent<BlackCircle>() is { } marker
            && marker.brightness() != shownFlicker)
        {
            shownFlicker = marker.brightness();
            RenderState.Changed();
        }
        if (data is not { fillState.v: Normal } model || RegionTap.take(model, ref colorUI) is not { } region)
            return;
        RegionTap.play(selectSound);
        model.hit.v = region;
    }

    protected override void redraw(UIData model)
    {
        if (model.hit.v is { } hit)
            model.currentArea.v = hit.Parent;
        if (model.currentArea.v is not { } area || ReferenceEquals(area, oldArea))
            return;
        oldArea = area;
        placeMarkers(area);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        var own = node is not null && ReferenceEquals(node, data);
        base.onRemoveCallBack<TD>(node!, isHide);
        if (own)
            returnMarkers();
    }

    // A view handed out again starts as a new one: no picture, no area, so its first area always gets markers.
    public override void onDespawn()
    {
        colorUI = null;
        oldArea = null;
        blackCirclePool = null;
    }
}
