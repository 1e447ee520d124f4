namespace Zunelo.Platform;

/// <summary>
/// Snaps a list to the item nearest the viewport's middle once a drag, flick or wheel turn has settled:
/// it then scrolls there smoothly. A drag or wheel turn during the snap cancels it.
/// </summary>
public sealed class Snapper : Component
{
    private RecyclingView? list;
    private Action<bool>? onSnapDone;
    private bool armed;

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
    }

    protected override void OnDisable()
    {
        List.Scroll.DragBegan -= Disarm;
        List.Scroll.DragEnded -= Arm;
        List.Scroll.Wheeled -= Arm;
        armed = false;
    }

    protected override void LateUpdate()
    {
        // Waits only after the pointer let go; idle otherwise.
        if (!armed)
            return;
        var scroll = List.Scroll;
        if (scroll.IsDragging || scroll.Velocity.Length() > SpeedThreshold
            || Engine.Current.Time.UnscaledNow - scroll.LastWheelTime < WheelSettleTime)
            return;
        armed = false;
        if (CellNearestMiddle() is not { } cell)
            return;
        scroll.StopMovement();
        LastSnappedIndex = cell.ItemIndex;
        IsSnapping = true;
        SnappingStarted?.Invoke(LastSnappedIndex);
        // A handler may have started its own scroll; the snap still takes over, as the user's gesture asked for it.
        if (!List.SmoothScrollTo(LastSnappedIndex, SnapDuration, 0.5f, 0.5f, overrideRunning: true, onSnapDone))
            SnapDone(false);
    }

    private void Arm() => armed = true;

    private void Disarm() => armed = false;

    private void SnapDone(bool reached)
    {
        if (!IsSnapping)
            return;
        IsSnapping = false;
        SnappingEndedOrCancelled?.Invoke(LastSnappedIndex, !reached);
    }
}
