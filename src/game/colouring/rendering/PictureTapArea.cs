/// <summary>
/// The picture's place in the pointer's hit order: it is hit only on a region and only where nothing drawn in front
/// of the picture (a swatch, a button, a pop-up) is hit first. It draws nothing; the tap views read its last press.
/// </summary>
public sealed class PictureTapArea : Graphic, IPointerDownHandler
{
    private readonly List<Collider2D> colliders = [];
    private long pressFrame = -1;
    private Vector2 pressPixel;

    /// <summary>The pixel (y down) of a press that reached the picture in this frame.</summary>
    public bool pressedThisFrame(out Vector2 pixel)
    {
        pixel = pressPixel;
        return pressFrame == Engine.Current.Time.FrameCount;
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressFrame = Engine.Current.Time.FrameCount;
        pressPixel = e.Position;
    }

    public override bool Hits(Vector2 local)
    {
        if (colliders.Count == 0)
            SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (collider.IsActiveAndEnabled && collider.ContainsLocal(local))
                return true;
        }
        return false;
    }

    public override void Draw(DrawContext context)
    {
    }
}
