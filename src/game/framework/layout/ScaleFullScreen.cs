/// <summary>Scales an object drawn at a design size so that it covers the whole canvas, cropping the longer side.</summary>
public sealed class ScaleFullScreen : Component
{
    /// <summary>The design size of the object.</summary>
    public int width, height;

    public void refresh()
    {
        if (width <= 0 || height <= 0 || SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var size = canvas.Transform.Rect.Size;
        var s = MathF.Max(size.X / width, size.Y / height);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void Awake() => Engine.Current.Screen.Resized += refresh;

    protected override void Start() => refresh();

    protected override void OnRectSizeChanged() => refresh();

    protected override void OnDestroy() => Engine.Current.Screen.Resized -= refresh;
}
