namespace Zunelo.Platform;

/// <summary>
/// The root of a screen-space UI: its rect is the reference resolution refitted to the window,
/// matching width or height by <see cref="Match"/>; higher sort orders draw in front.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>0 fits the width, 1 the height, between them a blend in log space.</summary>
    public float Match
    {
        get => match;
        set
        {
            match = value;
            Refit();
        }
    }

    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    private float match = 0.5f;

    protected override void Awake()
    {
        Engine.Current.Screen.Resized += Refit;
        Refit();
    }

    protected override void OnDestroy() => Engine.Current.Screen.Resized -= Refit;

    /// <summary>Maps a pixel position (y down, origin top left) to this canvas's local units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        var screen = Engine.Current.Screen;
        return new Vector2(pixel.X - screen.Width / 2f, screen.Height / 2f - pixel.Y) / ScaleFactor;
    }

    internal void Refit()
    {
        var screen = Engine.Current.Screen;
        var logWidth = MathF.Log2(screen.Width / ReferenceSize.X);
        var logHeight = MathF.Log2(screen.Height / ReferenceSize.Y);
        ScaleFactor = MathF.Pow(2, float.Lerp(logWidth, logHeight, Math.Clamp(match, 0, 1)));
        var t = Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f);
        t.AnchoredPosition = Vector2.Zero;
        t.LocalScale = Vector3.One;
        t.SizeDelta = new Vector2(screen.Width, screen.Height) / ScaleFactor;
    }
}

/// <summary>Fades a subtree and can keep the pointer from reaching it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha == value)
                return;
            alpha = value;
            RenderState.Changed();
        }
    }

    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>
/// Clips the drawing and the pointer of its children to its rect: with rounded corners when it has a radius, and
/// drawn in by an inset, so that children stay inside an outline that runs along the rect's edge.
/// </summary>
public sealed class RectMask : Component
{
    private float radius, inset;

    /// <summary>The corner radius of the rect, in local units; 0 keeps the corners square.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            RenderState.Changed();
        }
    }

    /// <summary>How far inside the rect the clip runs, in local units; the corners shrink with it.</summary>
    public float Inset
    {
        get => inset;
        set
        {
            inset = value;
            RenderState.Changed();
        }
    }

    /// <summary>The clip in local units: its rect and the radius of its corners.</summary>
    internal (RectF Rect, float Radius) Shape
    {
        get
        {
            var r = Transform.Rect;
            var inner = new RectF(r.Min + new Vector2(inset), Vector2.Max(Vector2.Zero, r.Size - new Vector2(2 * inset)));
            return (inner, Math.Clamp(radius - inset, 0, MathF.Min(inner.Width, inner.Height) / 2));
        }
    }

    internal bool Contains(Vector2 local)
    {
        var (rect, corner) = Shape;
        return RoundedBox.Contains(rect, corner, local);
    }

    protected override void OnEnable() => RenderState.Changed();

    protected override void OnDisable() => RenderState.Changed();
}
