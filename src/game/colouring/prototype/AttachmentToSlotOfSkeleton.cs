/// <summary>
/// An experiment with region attachments of its own picture: two seconds after it starts it copies the image region
/// shown by the slot "body" into a new attachment, which it places in no slot; it can also put a plain red attachment
/// into a slot, in place of that slot's shape.
/// </summary>
public sealed class AttachmentToSlotOfSkeleton : Component
{
    public SkeletonAnimation? skeletonAnimation;

    private static Log log => Engine.Current.Log;

    protected override void Start()
    {
        skeletonAnimation = SceneObject.GetComponent<SkeletonAnimation>();
        StartRoutine(later());
    }

    private IEnumerator<object?> later()
    {
        yield return Wait.ForSeconds(2);
        Attachment();
    }

    /// <summary>Shows a new red attachment named <paramref name="spriteName"/> in the slot <paramref name="targetSlot"/>.</summary>
    public void LinkSprite(string targetSlot, string spriteName)
    {
        if (skeletonAnimation?.FindSlot(targetSlot) is { } slot)
            slot.Attachment = GetAttachment(spriteName);
    }

    public RegionAttachment GetAttachment(string spriteName)
    {
        var attachment = new RegionAttachment(spriteName) { Color = new Color(1, 0, 0, 1) };
        log.Info(attachment.ToString());
        return attachment;
    }

    /// <summary>Copies the image region of the slot "body"; the game's pictures are paths, so there is none to copy.</summary>
    public void Attachment()
    {
        if (skeletonAnimation?.FindSlot("body")?.Attachment?.RendererObject is not { } region)
        {
            log.Info("Region not found");
            return;
        }
        var attachment = new RegionAttachment("oc sen/body") { RendererObject = region };
        attachment.SetUVs(region);
        attachment.UpdateOffset();
        log.Info("in here");
    }
}
