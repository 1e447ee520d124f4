namespace Zunelo.Platform;

/// <summary>Scrolling by code: the offset along the list's axis, jumps to an item and timed smooth scrolls.</summary>
public abstract partial class RecyclingView
{
    private bool quiet;
    private bool smoothing;
    private int smoothIndex;
    private float smoothFrom, smoothElapsed, smoothDuration, smoothViewportOffset, smoothItemPivot;
    private Action<bool>? smoothDone;

    /// <summary>How far the content has scrolled from its start edge, in canvas units.</summary>
    public float ScrollOffset
    {
        get
        {
            var at = Content.AnchoredPosition;
            return IsHorizontal ? -at.X : at.Y;
        }
    }

    /// <summary>The viewport's length along the list's axis.</summary>
    public float ViewLength => IsHorizontal ? Transform.Size.X : Transform.Size.Y;

    /// <summary>The furthest offset at which the content still covers the viewport.</summary>
    public float MaxScrollOffset => MathF.Max(0, ContentLength - ViewLength);

    /// <summary>0 at the start edge, 1 at the end edge; setting it jumps there and stops any motion.</summary>
    public float NormalizedPosition
    {
        get => MaxScrollOffset > 0.001f ? ScrollOffset / MaxScrollOffset : 0;
        set
        {
            CancelSmoothScroll();
            Scroll.StopMovement();
            SetOffset(value * MaxScrollOffset);
        }
    }

    public bool IsSmoothScrolling => smoothing;

    /// <summary>
    /// Raised as a smooth scroll ends, before its own done callback: true when it arrived, false when it was
    /// replaced or interrupted.
    /// </summary>
    public event Action<bool>? SmoothScrollEnded;

    /// <summary>
    /// Jumps so that the point <paramref name="itemPivot"/> of the item (0 its start, 1 its end) lies at
    /// <paramref name="viewportOffset"/> of the viewport; 0.5 and 0.5 centre it.
    /// </summary>
    public void ScrollTo(int index, float viewportOffset = 0.5f, float itemPivot = 0.5f)
    {
        if (!IsInitialized || index < 0 || index >= itemCount)
            return;
        CancelSmoothScroll();
        Scroll.StopMovement();
        SetOffset(TargetOffset(index, viewportOffset, itemPivot));
    }

    /// <summary>
    /// Scrolls to an item over <paramref name="duration"/> seconds, as <see cref="ScrollTo"/> places it. With
    /// <paramref name="overrideRunning"/> false, a smooth scroll already under way is kept and this one is refused.
    /// <paramref name="done"/> hears true on arrival, false when the scroll was replaced or interrupted. Returns whether it started.
    /// </summary>
    public bool SmoothScrollTo(int index, float duration, float viewportOffset = 0.5f, float itemPivot = 0.5f,
        bool overrideRunning = true, Action<bool>? done = null)
    {
        if (!IsInitialized || index < 0 || index >= itemCount || (smoothing && !overrideRunning))
            return false;
        CancelSmoothScroll();
        Scroll.StopMovement();
        (smoothing, smoothIndex, smoothDone) = (true, index, done);
        (smoothFrom, smoothElapsed, smoothDuration) = (ScrollOffset, 0, duration);
        (smoothViewportOffset, smoothItemPivot) = (viewportOffset, itemPivot);
        Scroll.Driven = true;
        if (duration <= 0)
            StepSmoothScroll(0);
        return true;
    }

    /// <summary>Stops a smooth scroll where it is; its done callback hears false.</summary>
    public void CancelSmoothScroll()
    {
        if (smoothing)
            EndSmoothScroll(reached: false);
    }

    protected override void LateUpdate()
    {
        if (smoothing)
            StepSmoothScroll(Engine.Current.Time.UnscaledDeltaTime);
    }

    private void StepSmoothScroll(float dt)
    {
        smoothElapsed += dt;
        var t = smoothDuration <= 0 ? 1 : Math.Clamp(smoothElapsed / smoothDuration, 0, 1);
        if (smoothElapsed >= smoothDuration - 0.0001f)
            t = 1;
        // The target is found again every step, so that items resized on the way still end up in place.
        var target = TargetOffset(smoothIndex, smoothViewportOffset, smoothItemPivot);
        SetOffset(float.Lerp(smoothFrom, target, Easing.Apply(Ease.InOutQuad, t)));
        if (t >= 1)
            EndSmoothScroll(reached: true);
    }

    private void EndSmoothScroll(bool reached)
    {
        smoothing = false;
        Scroll.Driven = false;
        var done = smoothDone;
        smoothDone = null;
        SmoothScrollEnded?.Invoke(reached);
        done?.Invoke(reached);
    }

    /// <summary>Whether the list stands, within half a unit, where <see cref="ScrollTo"/> would put the item.</summary>
    internal bool RestsAt(int index, float viewportOffset, float itemPivot) =>
        index >= 0 && index < itemCount && MathF.Abs(TargetOffset(index, viewportOffset, itemPivot) - ScrollOffset) < 0.5f;

    private float TargetOffset(int index, float viewportOffset, float itemPivot)
    {
        var offset = ItemStart(index) + itemPivot * ItemLength(index) - viewportOffset * ViewLength;
        return Scroll.Movement == ScrollMovement.Unrestricted ? offset : ClampOffset(offset);
    }

    private protected float ClampOffset(float offset) => Math.Clamp(offset, 0, MaxScrollOffset);

    private protected void SetOffset(float offset)
    {
        var at = Content.AnchoredPosition;
        Scroll.SetContentPosition(IsHorizontal ? new Vector2(-offset, at.Y) : new Vector2(at.X, offset));
    }

    /// <summary>Moves the content without refreshing cells, for a layout pass that refreshes them itself.</summary>
    private protected void SetOffsetQuietly(float offset)
    {
        quiet = true;
        try
        {
            SetOffset(offset);
        }
        finally
        {
            quiet = false;
        }
    }

    private void OnUserScroll() => CancelSmoothScroll();
}
