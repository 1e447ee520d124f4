using SkiaSharp;

/// <summary>
/// Draws the markers of a selection together. Once placed they do not move and pulse as one, so they are drawn once
/// into a layer and each frame shows that layer at the pulse's brightness: one copy instead of hundreds of sprites.
/// Markers that are turned, of unequal sizes or out of step draw themselves one by one.
/// </summary>
public sealed class MarkerLayer : Renderer
{
    private readonly List<(BlackCircle Marker, Matrix3x2 ToPixels)> shown = [];
    private SKImage? layer;
    private SKPointI layerOrigin;
    private long layerKey;

    /// <summary>True when this frame's layer holds the markers under this object, so they leave their own drawing to it.</summary>
    public bool Draws { get; private set; }

    public override void Draw(DrawContext context)
    {
        Draws = false;
        var canvas = context.Canvas;
        var toPixels = FrameRenderer.RootToPixels(SceneObject, Engine.Current.Screen);
        shown.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf && child.GetComponent<BlackCircle>() is { IsActiveAndEnabled: true } marker)
                shown.Add((marker, child.Transform.World * toPixels));
        }
        if (shown.Count == 0)
            return;

        var first = shown[0];
        var brightness = first.Marker.brightness();
        var diameter = BlackCircle.DiameterOn(first.ToPixels);
        var together = diameter is > 1 and < 256;
        foreach (var (marker, m) in shown)
        {
            if (!together)
                break;
            together = BlackCircle.IsUpright(m) && MathF.Abs(BlackCircle.DiameterOn(m) - diameter) < 0.01f && marker.brightness() == brightness;
        }
        if (!together)
            return;

        var sprite = BlackCircle.SpriteOfSize(diameter);
        var key = KeyOf(sprite);
        if (layer is null || key != layerKey)
            MakeLayer(sprite, key);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha * brightness)) };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(layer, layerOrigin.X, layerOrigin.Y, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
        Draws = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Draws = false;
    }

    protected override void OnDestroy()
    {
        layer?.Dispose();
        layer = null;
    }

    /// <summary>Where each sprite lands, pixel for pixel, as a marker drawing itself would put it.</summary>
    private static SKPointI TopLeft(Matrix3x2 m, SKImage sprite) => BlackCircle.TopLeft(m.Translation, sprite);

    /// <summary>A hash of the sprite and of every marker's place: the layer is drawn again only when one changes.</summary>
    private long KeyOf(SKImage sprite)
    {
        var hash = new HashCode();
        hash.Add(sprite.Width);
        hash.Add(shown.Count);
        foreach (var (_, m) in shown)
            hash.Add(TopLeft(m, sprite));
        return ((long)hash.ToHashCode() << 32) | (uint)shown.Count;
    }

    private void MakeLayer(SKImage sprite, long key)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        foreach (var (_, m) in shown)
        {
            var at = TopLeft(m, sprite);
            (left, top) = (Math.Min(left, at.X), Math.Min(top, at.Y));
            (right, bottom) = (Math.Max(right, at.X + sprite.Width), Math.Max(bottom, at.Y + sprite.Height));
        }
        layer?.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(right - left, bottom - top, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // One call for all the copies: one by one, a large area's markers took 3 ms more of their first 1080p frame.
        var whole = new SKRect(0, 0, sprite.Width, sprite.Height);
        var sprites = new SKRect[shown.Count];
        var places = new SKRotationScaleMatrix[shown.Count];
        for (var i = 0; i < shown.Count; i++)
        {
            var at = TopLeft(shown[i].ToPixels, sprite);
            sprites[i] = whole;
            places[i] = SKRotationScaleMatrix.CreateTranslation(at.X - left, at.Y - top);
        }
        canvas.DrawAtlas(sprite, sprites, places, new SKSamplingOptions(SKFilterMode.Nearest), null);
        layer = surface.Snapshot();
        layerOrigin = new SKPointI(left, top);
        layerKey = key;
    }
}
