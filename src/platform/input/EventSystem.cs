namespace Zunelo.Platform;

/// <summary>
/// Routes pointer input to handlers: a press finds the front-most raycast target and the handlers at or above it;
/// moving past a small threshold turns the press into a drag, and a release without a drag is a click.
/// While down, a pointer enters the objects under it and exits those it slides off or is lifted from.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far, in points, a press may move before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    private readonly Engine engine;
    private readonly Dictionary<int, Press> presses = [];

    internal EventSystem(Engine engine) => this.engine = engine;

    /// <summary>The selected object: a focused text field holds the keyboard.</summary>
    public SceneObject? Selected { get; private set; }

    public bool AnyPointerDown => presses.Count > 0;

    public void SetSelected(SceneObject? target)
    {
        if (Selected == target)
            return;
        var old = Selected;
        Selected = target;
        if (old is { IsGone: false } && old.GetComponent<IKeyboardFocus>() is { } focus)
            focus.OnFocusLost();
    }

    /// <summary>The front-most raycast target under a pixel, or null.</summary>
    public SceneObject? Raycast(Vector2 pixel) => Raycaster.Hit(engine, pixel);

    internal void Process()
    {
        if (Selected is { IsGone: true } or { ActiveInHierarchy: false })
            SetSelected(null);
        while (engine.Input.TryTakePointer(out var input))
        {
            switch (input.Kind)
            {
                case PointerInputKind.Down:
                    Down(input);
                    break;
                case PointerInputKind.Move:
                    Move(input);
                    break;
                case PointerInputKind.Up:
                    Up(input, click: true);
                    break;
                case PointerInputKind.Cancel:
                    Up(input, click: false);
                    break;
                case PointerInputKind.Wheel:
                    Wheel(input);
                    break;
            }
        }
    }

    private void Down(PointerInput input)
    {
        if (presses.ContainsKey(input.Id))
            Up(input, click: false);
        var hit = Raycast(input.Position);
        var e = new PointerEvent { PointerId = input.Id, Position = input.Position, PressPosition = input.Position, PressedObject = hit };
        var press = new Press(e, hit)
        {
            DownHandler = Find<IPointerDownHandler>(hit),
            ClickHandler = Find<IPointerClickHandler>(hit),
            DragHandler = Find<IDragHandler>(hit) ?? Find<IBeginDragHandler>(hit),
        };
        presses[input.Id] = press;
        HoverOver(press, hit);
        SetSelected(Find<IKeyboardFocus>(hit));
        Call<IPointerDownHandler>(press.DownHandler, h => h.OnPointerDown(e));
    }

    private void Move(PointerInput input)
    {
        if (!presses.TryGetValue(input.Id, out var press))
            return;
        var e = press.Event;
        e.Delta = new Vector2(input.Position.X - e.Position.X, e.Position.Y - input.Position.Y);
        e.Position = input.Position;
        // Only where the pointer ends up this frame matters for entering and leaving, so queued moves are passed over.
        if (!(engine.Input.TryPeekPointer(out var next) && next.Kind == PointerInputKind.Move && next.Id == input.Id))
            HoverOver(press, Raycast(input.Position));
        if (!e.Dragging)
        {
            var threshold = DragThreshold * engine.Screen.PixelDensity;
            if (Vector2.Distance(e.PressPosition, input.Position) < threshold || press.DragHandler == null)
                return;
            e.Dragging = true;
            Call<IBeginDragHandler>(press.DragHandler, h => h.OnBeginDrag(e));
        }
        Call<IDragHandler>(press.DragHandler, h => h.OnDrag(e));
    }

    private void Up(PointerInput input, bool click)
    {
        if (!presses.Remove(input.Id, out var press))
            return;
        var e = press.Event;
        e.Delta = Vector2.Zero;
        e.Position = input.Position;
        Call<IPointerUpHandler>(press.DownHandler, h => h.OnPointerUp(e));
        if (e.Dragging)
            Call<IEndDragHandler>(press.DragHandler, h => h.OnEndDrag(e));
        else if (click && press.ClickHandler != null && Find<IPointerClickHandler>(Raycast(input.Position)) == press.ClickHandler)
            Call<IPointerClickHandler>(press.ClickHandler, h => h.OnPointerClick(e));
        // A lifted finger is over nothing.
        HoverOver(press, null);
    }

    /// <summary>
    /// Moves a pointer from the objects it was over to those under <paramref name="target"/>: the ones it left hear
    /// of it innermost first, then the ones it came onto outermost first; the ancestors both share hear nothing.
    /// </summary>
    private void HoverOver(Press press, SceneObject? target)
    {
        var old = press.Over;
        if (old == target)
            return;
        press.Over = target;
        var shared = old;
        while (shared != null && !IsAtOrAbove(shared, target))
            shared = shared.Parent;
        var e = press.Event;
        for (var o = old; o != null && o != shared; o = o.Parent)
            Call<IPointerExitHandler>(o, h => h.OnPointerExit(e));
        if (target == null || target == shared)
            return;
        var entered = new List<SceneObject>();
        for (var o = target; o != null && o != shared; o = o.Parent)
            entered.Add(o);
        for (var i = entered.Count - 1; i >= 0; i--)
            Call<IPointerEnterHandler>(entered[i], h => h.OnPointerEnter(e));
    }

    private static bool IsAtOrAbove(SceneObject ancestor, SceneObject? of)
    {
        for (var o = of; o != null; o = o.Parent)
            if (o == ancestor)
                return true;
        return false;
    }

    private void Wheel(PointerInput input)
    {
        var hit = Raycast(input.Position);
        var e = new PointerEvent { Position = input.Position, ScrollDelta = input.Wheel, PressedObject = hit };
        Call<IScrollHandler>(Find<IScrollHandler>(hit), h => h.OnScroll(e));
    }

    /// <summary>The nearest enabled component of type T at or above the object.</summary>
    private static SceneObject? Find<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component is T && component.IsActiveAndEnabled)
                    return o;
        return null;
    }

    private void Call<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is not { IsGone: false, ActiveInHierarchy: true })
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                engine.ReportHookFailure(component, error);
            }
        }
    }

    private sealed class Press(PointerEvent e, SceneObject? hit)
    {
        public PointerEvent Event { get; } = e;

        public SceneObject? Hit { get; } = hit;

        public SceneObject? DownHandler { get; init; }

        public SceneObject? ClickHandler { get; init; }

        public SceneObject? DragHandler { get; init; }

        /// <summary>The front-most object under the pointer as last seen, whose chain of parents the pointer is in.</summary>
        public SceneObject? Over { get; set; }
    }
}
