/// <summary>
/// Blends the canvas between fitting the width and fitting the height by the screen's shape: halfway at 16:9,
/// the height from 2.06:1 up, the width from 4:3 down.
/// </summary>
public sealed class CanvasWidthHeightMatch : Component
{
    public const float BaseRatio = 1.7777778f;

    // The screen shapes where the blend reaches its ends: 2.06:1 and 4:3.
    private const float WideSpan = 0.28222215f, NarrowSpan = 0.44444442f;

    public Canvas? canvas;

    /// <summary>The screen's width over its height when the match was last set.</summary>
    public float ratio;

    public void refresh()
    {
        var screen = Engine.Current.Screen;
        ratio = screen.Width / (float)screen.Height;
        if (canvas is null)
            return;
        canvas.Match = ratio >= BaseRatio
            ? Interpolator.LinearPolator(0.5f, 1, (ratio - BaseRatio) / WideSpan)
            : Interpolator.LinearPolator(0.5f, 0, (BaseRatio - ratio) / NarrowSpan);
    }

    protected override void Awake()
    {
        canvas = SceneObject.GetComponent<Canvas>();
        // A desktop window can change shape, which a phone's screen never does.
        Engine.Current.Screen.Resized += refresh;
        refresh();
    }

    protected override void OnParentChanged() => refresh();

    protected override void OnDestroy() => Engine.Current.Screen.Resized -= refresh;
}
