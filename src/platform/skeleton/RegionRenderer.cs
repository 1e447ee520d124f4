namespace Zunelo.Platform;

/// <summary>The renderer of one region: holds the property block the picture reads when it draws the region.
/// The picture draws every shape itself, in document order, so this one draws nothing of its own.</summary>
public sealed class RegionRenderer : Renderer
{
    private readonly SkeletonAnimation owner;
    private readonly PropertyBlock block = new();

    internal RegionRenderer(SkeletonAnimation owner, SlotData region)
    {
        this.owner = owner;
        Region = region;
        owner.Painter?.SetBlock(region, block);
    }

    public SlotData Region { get; }

    public SkeletonAnimation Skeleton => owner;

    /// <summary>Replaces the whole previous block with a copy of this one; null empties it. Later changes to
    /// <paramref name="values"/> show only once it is set again.</summary>
    public void SetPropertyBlock(PropertyBlock? values)
    {
        if (values is null)
            block.Clear();
        else
            block.CopyFrom(values);
        RenderState.Changed();
    }

    /// <summary>Copies the current values into a block the caller owns.</summary>
    public void GetPropertyBlock(PropertyBlock into) => into.CopyFrom(block);

    public override void Draw(DrawContext context)
    {
    }

    protected override void OnEnable()
    {
        owner.Painter?.SetHidden(Region, false);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        owner.Painter?.SetHidden(Region, true);
        base.OnDisable();
    }
}
