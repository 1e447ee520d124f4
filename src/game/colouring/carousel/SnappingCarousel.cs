/// <summary>
/// What both carousels share: padding so the first and last items can stand in the middle, a slide sound when a
/// snap ends, and remembering the item last centred (each time the list settles, a tap's scroll included, and on
/// every scroll once allowed).
/// </summary>
public abstract class SnappingCarousel<TData, TItem> : MyListUI<TData, TItem> where TData : Data
{
    public SceneObject? parentCanvas;
    public AudioClip? handSlideAudio;
    public bool allowSavePos;

    private Snapper? snapper;
    private bool snapperLooked;

    public override bool isShouldDisableUpdate() => true;

    public Snapper? Snapper
    {
        get
        {
            if (!snapperLooked)
            {
                snapper = SceneObject.GetComponent<Snapper>();
                snapperLooked = true;
            }
            return snapper;
        }
    }

    /// <summary>Stores the item at the index as the one to come back to.</summary>
    protected abstract void saveCentred(int itemIndex);

    /// <summary>Writes each shown cell's scale by its distance from the middle.</summary>
    public abstract void refreshWhenScroll();

    protected override void Awake()
    {
        base.Awake();
        setMargin();
        if (Snapper is { } snap)
        {
            snap.SnappingStarted += saveCentred;
            snap.SnappingEndedOrCancelled += (index, _) =>
            {
                CommonLibrary.GlobalSoundManager.UIData.instance.play(handSlideAudio);
                saveCentred(index);
            };
        }
        myListAdapter.MyScroll = MyScroll;
    }

    // Size changes reach a carousel even while it sleeps between changes, so a window that changes shape refits it.
    protected override void OnRectSizeChanged() => onRectResized();

    /// <summary>The carousel's rect changed size: the margins follow the new width.</summary>
    protected virtual void onRectResized() => setMargin();

    /// <summary>Pads both ends by half of what the canvas leaves beside one item, so the first and last items can stand in the middle.</summary>
    public void setMargin()
    {
        parentCanvas ??= SceneObject.GetComponentInParent<Canvas>()?.SceneObject;
        if (parentCanvas is null)
            return;
        var pad = (int)((parentCanvas.Transform.Size.X - myListAdapter.DefaultItemSize) * 0.5f);
        myListAdapter.PaddingStart = pad;
        myListAdapter.PaddingEnd = pad;
    }

    public virtual void MyScroll(double normalizedPosition)
    {
        if (allowSavePos && Snapper?.CellNearestMiddle() is { } middle)
            saveCentred(middle.ItemIndex);
        refreshWhenScroll();
    }
}
