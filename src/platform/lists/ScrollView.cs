namespace Zunelo.Platform;

/// <summary>How a scroll view treats its content's edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely, past any edge.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an edge and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll rect: this object is the clipped viewport, <see cref="Content"/> the rect moved by drag, flick, wheel or code.
/// Normalised positions run from 0 at the start edge (left, top) to 1 at the end edge (right, bottom).
/// </summary>
public sealed partial class ScrollView : Component
{
    private Transform? content;
    private Vector2 velocity;
    private bool moving;

    /// <summary>The rect that scrolls; a child of this object, unscaled and unrotated.</summary>
    public Transform? Content
    {
        get => content;
        set
        {
            content = value;
            moving = true;
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds an elastic edge takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed that is left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float WheelSensitivity { get; set; } = 80;

    /// <summary>When false the pointer neither drags nor wheels the content; code still scrolls it.</summary>
    public bool DragEnabled { get; set; } = true;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging { get; private set; }

    /// <summary>When the wheel last moved the content, on the unscaled clock.</summary>
    public double LastWheelTime { get; private set; } = double.NegativeInfinity;

    /// <summary>Raised with the normalised position each time the content moves.</summary>
    public event Action<Vector2>? PositionChanged;

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>Raised before a wheel turn moves the content.</summary>
    public event Action? Wheeled;

    /// <summary>Set by a list while it animates the content itself, so that coasting and springing stay out of its way.</summary>
    internal bool Driven { get; set; }

    public Vector2 ContentPosition => content?.AnchoredPosition ?? Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get
        {
            if (content == null)
                return Vector2.Zero;
            var view = Transform.Rect;
            var (min, max) = ContentBounds();
            return new Vector2(Ratio(view.XMin - min.X, max.X - min.X - view.Width),
                Ratio(max.Y - view.YMax, max.Y - min.Y - view.Height));
        }
        set
        {
            if (content == null)
                return;
            var view = Transform.Rect;
            var (min, max) = ContentBounds();
            var shift = new Vector2(view.XMin - min.X - value.X * MathF.Max(0, max.X - min.X - view.Width),
                view.YMax - max.Y + value.Y * MathF.Max(0, max.Y - min.Y - view.Height));
            SetContentPosition(content.AnchoredPosition + new Vector2(Horizontal ? shift.X : 0, Vertical ? shift.Y : 0));
        }
    }

    /// <summary>Moves the content; listeners hear of it when the position really changed.</summary>
    public void SetContentPosition(Vector2 position)
    {
        if (content == null || content.AnchoredPosition == position)
            return;
        content.AnchoredPosition = position;
        moving = true;
        PositionChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>Stops coasting and springing; the content stays where it is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Tells the view that the content's size changed, so that its edges are checked again.</summary>
    public void ContentChanged() => moving = true;

    protected override void Awake()
    {
        if (SceneObject.GetComponent<RectMask>() == null)
            SceneObject.AddComponent<RectMask>();
        if (SceneObject.GetComponent<Graphic>() == null)
            SceneObject.AddComponent<HitArea>();
    }

    private static float Ratio(float done, float range) => range > 0.001f ? done / range : 0;

    /// <summary>The content's rect in the viewport's local units.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var c = content!;
        var at = new Vector2(c.LocalPosition.X, c.LocalPosition.Y);
        var rect = c.Rect;
        return (at + rect.Min, at + rect.Max);
    }
}
