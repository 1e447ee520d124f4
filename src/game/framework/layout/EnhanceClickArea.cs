/// <summary>
/// Makes a touch area overhang its parent by a share of the parent's size on each side, so that small buttons
/// are easy to hit for small fingers.
/// </summary>
public sealed class EnhanceClickArea : Component
{
    public const float DefaultSize = 0.13f;

    /// <summary>The layout of the default overhang, shared by every area that keeps the defaults.</summary>
    public static readonly UIRectTransform EnhanceRect = Overhang(DefaultSize, DefaultSize, DefaultSize, DefaultSize);

    private bool created;
    private float left = DefaultSize, right = DefaultSize, top = DefaultSize, bottom = DefaultSize;

    public float Left { get => left; set => Edit(ref left, value); }

    public float Right { get => right; set => Edit(ref right, value); }

    public float Top { get => top; set => Edit(ref top, value); }

    public float Bottom { get => bottom; set => Edit(ref bottom, value); }

    public void refresh()
    {
        var all = left == DefaultSize && right == DefaultSize && top == DefaultSize && bottom == DefaultSize;
        (all ? EnhanceRect : Overhang(left, right, top, bottom)).set(Transform);
    }

    protected override void Awake()
    {
        created = true;
        refresh();
    }

    /// <summary>
    /// The anchors as the area has always been laid out: <paramref name="top"/> moves the lower anchor and
    /// <paramref name="bottom"/> the upper one, since y grows upward. Templates are tuned to that.
    /// </summary>
    private static UIRectTransform Overhang(float left, float right, float top, float bottom) => new()
    {
        anchorMin = new Vector2(-left, -top),
        anchorMax = new Vector2(1 + right, 1 + bottom),
    };

    private void Edit(ref float field, float value)
    {
        field = value;
        // An edit before the area is created waits for its creation, which lays it out anyway.
        if (created)
            refresh();
    }
}
