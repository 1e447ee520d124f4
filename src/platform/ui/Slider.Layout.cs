namespace Zunelo.Platform;

/// <summary>How a slider places its fill and handle along its axis.</summary>
public sealed partial class Slider
{
    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fill != null)
        {
            // Only anchors move: the template's offsets stay, so a rounded fill can reach under the handle.
            var (from, to) = Reversed ? (1 - t, 1f) : (0f, t);
            fill.AnchorMin = With(Vector2.Zero, axis, from);
            fill.AnchorMax = With(Vector2.One, axis, to);
        }
        if (handle != null)
        {
            var at = Reversed ? 1 - t : t;
            // Only the axis anchors move, so a handle keeps its own size and place across the track.
            handle.AnchorMin = With(handle.AnchorMin, axis, at);
            handle.AnchorMax = With(handle.AnchorMax, axis, at);
            handle.AnchoredPosition = With(handle.AnchoredPosition, axis, 0);
        }
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Along(Vector2 local) => Vertical ? local.Y : local.X;

    private static Vector2 With(Vector2 v, int axis, float component) => axis == 0 ? v with { X = component } : v with { Y = component };
}
