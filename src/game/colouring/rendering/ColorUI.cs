using ColorDataS;
using SlotData = ColorDataS.SlotData;

/// <summary>
/// The picture view: follows the cell's progress down to every slot record and redraws, in the next frame, exactly the
/// records that were added, recoloured or filled again; a freshly filled region shows the circular reveal.
/// </summary>
public partial class ColorUI : UIBehavior<ColorUI.UIData>, PictureRegions
{
    /// <summary>The region table: region object name to its renderer, filled once when the view is made.</summary>
    public readonly Dictionary<string, RegionRenderer> renDict = [];

    /// <summary>The template this view was copied from; the cell compares it to know whether to make a new view.</summary>
    public Template? prefabCreate;

    public SkeletonAnimation? skeletonAnimation;

    private readonly Ancestor<ColorHolder.UIData> holder = new();

    public ColorHolder.UIData? colorHolderUIData => holder.v;

    public IEnumerable<string> regionNames => renDict.Keys;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.needUpdate)
        .Child(m => m.animation)
        .Logic<ColorUIS.AnimationUpdate.UpdateData, ColorUIS.AnimationUpdate>()
        .Ancestor(holder)
        // A newly linked picture is drawn whole once its progress is there; what was collected for the old one is dropped.
        .Node<ColorHolder.UIData>(h => h.Child(x => x.colorData))
        .Node<ColorData>(d => d.Child(x => x.state).Also(_ => drawAll(), _ => { }))
        .Node<AlreadyLoad>(s => s.Child(x => x.slotDatas))
        .Node<SlotData>(s => s
            .Changed(x => x.slotName, collect)
            .Changed(x => x.slotColor, collect)
            // A fill with the colour a region already has changes only this flag; the region plays its reveal again.
            .Changed(x => x.isAnimationFill, record => { if (record.isAnimationFill.v) collect(record); })
            .Also(collect, _ => { }));

    private void collect(SlotData record)
    {
        if (data?.needUpdate.v is UIData.NeedUpdate.Some some && !some.slotDatas.Contains(record))
            some.slotDatas.Add(record);
    }

    private void drawAll()
    {
        if (data is { } model)
            model.needUpdate.v = model.needUpdate.newOrOld<UIData.NeedUpdate.All>();
    }

    protected override void Awake()
    {
        skeletonAnimation ??= SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeletonAnimation is not null)
        {
            foreach (var area in skeletonAnimation.SceneObject.Children)
            {
                foreach (var region in area.Children)
                {
                    // A later region of the same name replaces an earlier one, so only the last gets fill values.
                    if (region.GetComponent<RegionRenderer>() is { } renderer)
                        renDict[region.Name] = renderer;
                }
            }
        }
        base.Awake();
    }

    /// <summary>The region renderer under this name, only when it sits on exactly the given object.</summary>
    public RegionRenderer? regionOn(SceneObject target) =>
        renDict.TryGetValue(target.Name, out var renderer) && ReferenceEquals(renderer.SceneObject, target) ? renderer : null;
}
