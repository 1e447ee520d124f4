namespace Zunelo.Platform;

/// <summary>The pointer side of the scroll view: dragging the content and turning the wheel.</summary>
public sealed partial class ScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart, contentStart;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!DragEnabled || content == null || !IsActiveAndEnabled)
            return;
        DragBegan?.Invoke();
        IsDragging = true;
        velocity = Vector2.Zero;
        // Measured from where the drag began, not where the finger went down, so the content does not jump by the threshold.
        pointerStart = e.LocalPosition(SceneObject);
        contentStart = content.AnchoredPosition;
        lastPosition = contentStart;
        moving = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsDragging || content == null)
            return;
        var moved = e.LocalPosition(SceneObject) - pointerStart;
        var position = contentStart + new Vector2(Horizontal ? moved.X : 0, Vertical ? moved.Y : 0);
        if (Movement != ScrollMovement.Unrestricted)
        {
            var offset = Offset(position - content.AnchoredPosition);
            position += offset;
            if (Movement == ScrollMovement.Elastic)
            {
                var view = Transform.Size;
                position.X -= Stretch(offset.X, view.X);
                position.Y -= Stretch(offset.Y, view.Y);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        moving = true;
        DragEnded?.Invoke();
    }

    public void OnScroll(PointerEvent e)
    {
        if (!DragEnabled || content == null || !IsActiveAndEnabled)
            return;
        Wheeled?.Invoke();
        velocity = Vector2.Zero;
        LastWheelTime = Engine.Current.Time.UnscaledNow;
        // Turning the wheel away from oneself goes back toward the start; a view that scrolls one way takes either wheel axis.
        var wheel = e.ScrollDelta;
        var delta = new Vector2(-wheel.X, -wheel.Y) * WheelSensitivity;
        if (Horizontal && !Vertical)
            delta = new Vector2(wheel.Y - wheel.X, 0) * WheelSensitivity;
        else if (Vertical && !Horizontal)
            delta = new Vector2(0, wheel.X - wheel.Y) * WheelSensitivity;
        if (!Horizontal)
            delta.X = 0;
        if (!Vertical)
            delta.Y = 0;
        var position = content.AnchoredPosition + delta;
        if (Movement != ScrollMovement.Unrestricted)
            position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>How far a pull past an edge shows: it gives less the further it goes, up to a viewport's length.</summary>
    private static float Stretch(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);
}
