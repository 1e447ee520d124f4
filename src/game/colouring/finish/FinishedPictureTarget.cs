/*
 * Forwards clicks on an invisible graphic to a callback, after a hit test that defers to a sibling
 * picture's tap area.
 */
namespace ColorHolderS.ChooseS.FinishS.AnimationStateS;

/// <summary>The tap target of a finished picture: the picture's own regions where it lies beside it, else its rect.</summary>
public sealed class FinishedPictureTarget : Graphic, IPointerClickHandler
{
    public Action? tapped;

    public FinishedPictureTarget() => Color = Color.Clear;

    public void OnPointerClick(PointerEvent e) => tapped?.Invoke();

    public override bool Hits(Vector2 local)
    {
        if (findPicture() is not { } area)
            return base.Hits(local);
        // The two transforms may differ, so the point passes through their common space before the
        // picture tests it.
        var root = Transform.TransformPoint(local);
        return area.Hits(area.Transform.InverseTransformPoint(root));
    }

    /// <summary>
    /// Searched anew on each hit test, so a target moved under another parent uses the picture
    /// there; the first match wins.
    /// </summary>
    private PictureTapArea? findPicture()
    {
        if (Transform.Parent is not { } parent)
            return null;
        foreach (var sibling in parent.Owner.Children)
        {
            if (sibling.GetComponent<PictureTapArea>() is { } area)
                return area;
        }
        return null;
    }

    /// <summary>
    /// Left empty so that the target takes taps without covering the picture.
    /// </summary>
    public override void Draw(DrawContext context)
    {
    }
}
