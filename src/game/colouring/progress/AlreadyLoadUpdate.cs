namespace ColorDataS;

/// <summary>
/// Keeps the progress file in step with the loaded progress, and runs a reset over three updates: colours
/// white, list emptied, the empty file written. The store keeps a write that failed and tries it again itself.
/// </summary>
public sealed class AlreadyLoadUpdate : UpdateBehavior<AlreadyLoad>
{
    public const int VersionCode = ProgressFile.VersionCode;

    /// <summary>Names or colours changed since the file was last handed to the store.</summary>
    public bool needSave;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.slotDatas)
        .Redraw(m => m.reset)
        .Node<SlotData>(slot => slot.Redraw(s => s.slotName, s => s.slotColor));

    protected override void Awake() => Engine.Current.Quitting += flush;

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        // The reveal flag is not stored, and a reset's progress is not either, so only these make a save.
        if (!WrapProperty.checkError(wrapProperty) && wrapProperty.p switch
        {
            AlreadyLoad loaded => ReferenceEquals(wrapProperty, loaded.slotDatas),
            SlotData slot => ReferenceEquals(wrapProperty, slot.slotName) || ReferenceEquals(wrapProperty, slot.slotColor),
            _ => false,
        })
            needSave = true;
        base.onUpdateSync(wrapProperty, syncs);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        // Changes made in the frame the picture leaves the screen would otherwise never reach the file.
        if (ReferenceEquals(node, data))
            flush();
        base.onRemoveCallBack(node, isHide);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Quitting -= flush;
        flush();
        base.OnDestroy();
    }

    protected override void evaluate(AlreadyLoad model)
    {
        switch (model.reset.v)
        {
            case AlreadyLoad.Reset.Do:
                foreach (var slot in model.slotDatas.vs)
                    slot?.slotColor.v = Color.White;
                model.reset.v = AlreadyLoad.Reset.Finish;
                break;
            case AlreadyLoad.Reset.Finish:
                if (model.slotDatas.vs.Count > 0)
                    model.slotDatas.remove(0, model.slotDatas.vs.Count);
                model.reset.v = AlreadyLoad.Reset.None;
                break;
            default:
                if (needSave)
                    save(model);
                break;
        }
    }

    private void flush()
    {
        if (needSave && data is { reset.v: AlreadyLoad.Reset.None } model)
            save(model);
    }

    private void save(AlreadyLoad model)
    {
        needSave = false;
        if (model.findDataInParent<ColorData>()?.loadedColors is not { } colors)
            return;
        var bytes = ProgressFile.write(model.slotDatas.vs.Where(s => s is not null).Select(s => (s.slotName.v, s.slotColor.v)));
        Engine.Current.Files.WriteBytes(ProgressFile.currentName(colors), bytes);
    }
}
