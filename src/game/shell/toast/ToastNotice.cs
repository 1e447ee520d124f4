/// <summary>The drawn notice behind <see cref="Toast.showMessage"/>: a dark pill of wrapped text that waits its turn, stays and fades.</summary>
public sealed class ToastNotice : Component
{
    /// <summary>Long enough to read a short sentence, short enough not to linger over play.</summary>
    public const float ShowSeconds = 2;

    public const float FadeSeconds = 0.4f;

    /// <summary>The largest the notice grows; a short text gets a pill just around it.</summary>
    private static readonly Vector2 BoxSize = new(1200, 170);

    private static readonly Vector2 Padding = new(88, 36);

    private readonly Queue<string> waiting = new();
    private CanvasGroup? group;
    private Text? label;
    private float shown = -1;

    /// <summary>The text on screen now, or null between notices.</summary>
    public string? Current { get; private set; }

    public int Waiting => waiting.Count;

    /// <summary>The run's notice, made on first use on its own persistent canvas.</summary>
    public static ToastNotice Get() => Engine.Current.Single(build);

    private static ToastNotice build()
    {
        var root = ThemeKit.ScreenCanvas("Toast", Toast.SortOrder);
        Engine.Current.Scenes.MarkPersistent(root);
        var box = new SceneObject("Box", root);
        ThemeKit.Pin(box.Transform, new Vector2(0.5f, 0), new Vector2(0, 60));
        box.Transform.SizeDelta = BoxSize;
        var pill = box.AddComponent<RoundedBox>();
        (pill.Color, pill.Radius) = (Theme.Ink.WithAlpha(0.88f), 48);
        // Taps go through: a notice must never catch a child's tap meant for the screen.
        pill.RaycastTarget = false;
        var notice = root.AddComponent<ToastNotice>();
        notice.group = box.AddComponent<CanvasGroup>();
        notice.label = ThemeKit.Label(box, "Text", "", BoxSize - Padding, 48, Theme.White);
        box.SetActive(false);
        return notice;
    }

    public void Post(string message)
    {
        waiting.Enqueue(message);
        if (Current is null)
            next();
    }

    private void next()
    {
        Current = waiting.Count > 0 ? waiting.Dequeue() : null;
        shown = Current is null ? -1 : 0;
        if (label is not null)
            fit(label, Current ?? "");
        group!.Alpha = 1;
        group.SceneObject.SetActive(Current is not null);
    }

    /// <summary>Lays the text out in the largest box, then shrinks the pill to the lines it took.</summary>
    private void fit(Text text, string value)
    {
        text.Transform.SizeDelta = BoxSize - Padding;
        text.Value = value;
        var needed = text.Layout.PreferredSize;
        var inner = Vector2.Min(needed + new Vector2(8, 4), BoxSize - Padding);
        text.Transform.SizeDelta = inner;
        group!.SceneObject.Transform.SizeDelta = new Vector2(MathF.Max(inner.X + Padding.X, 320), MathF.Max(inner.Y + Padding.Y, 110));
    }

    // Unscaled time: a paused game still lets a notice go away.
    protected override void Update()
    {
        if (Current is null)
            return;
        shown += Engine.Current.Time.UnscaledDeltaTime;
        group!.Alpha = Math.Clamp((ShowSeconds + FadeSeconds - shown) / FadeSeconds, 0, 1);
        if (shown >= ShowSeconds + FadeSeconds)
            next();
    }
}
