namespace Zunelo.Platform;

/// <summary>What a pointer handler is told: where the pointer is, where it went down and how it moved.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }

    /// <summary>The position in pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last event, in pixels, y up (as the scene's y).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public SceneObject? PressedObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler to stop the event from reaching handlers above it.</summary>
    public bool Used { get; set; }

    /// <summary>The position in an object's local units.</summary>
    public Vector2 LocalPosition(SceneObject target) => FrameRenderer.ScreenToLocal(target, Position, Engine.Current.Screen);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a pointer comes over the object or one of its children: as it goes down there, or slides on while down.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Told when a pointer that was over the object leaves it and its children: it slid off, or it was lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>An object that takes the keyboard while it is the event system's selection.</summary>
public interface IKeyboardFocus
{
    void OnFocusLost();
}
