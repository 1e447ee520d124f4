namespace Zunelo.Platform;

/// <summary>
/// Snaps a list to the item nearest the viewport's middle once a drag, flick or wheel turn has settled:
/// it then scrolls there smoothly. A drag or wheel turn during the snap cancels it. A smooth scroll by code (a tap
/// that brings an item to the middle) settles too when it arrives: the item in the middle is then reported as a snap
/// that starts and ends at once, without moving the list, so every settle tells the snap's listeners.
/// </summary>
public sealed class Snapper : Component
{
    private RecyclingView? list;
    private Action<bool>? onSnapDone;
    private bool armed, arrived;

    /// <summary>The speed, in canvas units per second, below which a flick is left to the snap.</summary>
    public float SpeedThreshold { get; set; } = 400;

    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>How long the wheel must rest before the list snaps.</summary>
    public float WheelSettleTime { get; set; } = 0.15f;

    /// <summary>The item of the last snap, recorded as it starts; -1 before the first.</summary>
    public int LastSnappedIndex { get; private set; } = -1;

    public bool IsSnapping { get; private set; }

    /// <summary>Raised when a snap starts, with the item it moves to (already in <see cref="LastSnappedIndex"/>).</summary>
    public event Action<int>? SnappingStarted;

    /// <summary>Raised when a snap arrives or is cancelled, with <see cref="LastSnappedIndex"/> and whether it was cancelled.</summary>
    public event Action<int, bool>? SnappingEndedOrCancelled;

    private RecyclingView List => list ??= SceneObject.GetComponent<RecyclingView>()
        ?? throw new InvalidOperationException($"{SceneObject.Name} has no list to snap.");

    /// <summary>The shown cell nearest the viewport's middle, or null when no cell shows.</summary>
    public ListCell? CellNearestMiddle() => List.CellNearestViewportPoint(0.5f);

    protected override void Awake() => onSnapDone = SnapDone;

    protected override void OnEnable()
    {
        List.Scroll.DragBegan += Disarm;
        List.Scroll.DragEnded += Arm;
        List.Scroll.Wheeled += Arm;
        List.SmoothScrollEnded += ScrollEnded;
    }

    protected override void OnDisable()
    {
        List.Scroll.DragBegan -= Disarm;
        List.Scroll.DragEnded -= Arm;
        List.Scroll.Wheeled -= Arm;
        List.SmoothScrollEnded -= ScrollEnded;
        armed = arrived = false;
    }

    protected override void LateUpdate()
    {
        // Waits only after the pointer let go or a scroll by code arrived; idle otherwise.
        if (arrived && !armed)
        {
            arrived = false;
            // Code put the list where it wanted it: the snap reports the item in the middle and moves nothing.
            if (CellNearestMiddle() is { } middle)
                Report(middle.ItemIndex);
            return;
        }
        if (!armed)
            return;
        var scroll = List.Scroll;
        if (scroll.IsDragging || scroll.Velocity.Length() > SpeedThreshold
            || Engine.Current.Time.UnscaledNow - scroll.LastWheelTime < WheelSettleTime)
            return;
        armed = arrived = false;
        if (CellNearestMiddle() is not { } cell)
            return;
        scroll.StopMovement();
        if (List.RestsAt(cell.ItemIndex, 0.5f, 0.5f))
        {
            Report(cell.ItemIndex);
            return;
        }
        LastSnappedIndex = cell.ItemIndex;
        IsSnapping = true;
        SnappingStarted?.Invoke(LastSnappedIndex);
        // A handler may have started its own scroll; the snap still takes over, as the user's gesture asked for it.
        if (IsSnapping && !List.SmoothScrollTo(LastSnappedIndex, SnapDuration, 0.5f, 0.5f, overrideRunning: true, onSnapDone))
            SnapDone(false);
    }

    /// <summary>A snap to an item already in place: it starts and ends at once.</summary>
    private void Report(int index)
    {
        LastSnappedIndex = index;
        IsSnapping = true;
        SnappingStarted?.Invoke(index);
        SnapDone(true);
    }

    private void Arm() => armed = true;

    private void Disarm() => armed = arrived = false;

    // Only another scroll's arrival is a settle: the snap's own ends through its callback, and a scroll that was cut
    // short gave way to a drag, a wheel turn, a jump or a newer scroll, each of which has its own end.
    private void ScrollEnded(bool reached)
    {
        if (reached && !IsSnapping)
            arrived = true;
    }

    private void SnapDone(bool reached)
    {
        if (!IsSnapping)
            return;
        IsSnapping = false;
        SnappingEndedOrCancelled?.Invoke(LastSnappedIndex, !reached);
    }
}
