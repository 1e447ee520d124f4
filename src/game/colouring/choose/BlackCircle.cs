using SkiaSharp;

/// <summary>
/// One selection marker: a dark dot in a white ring, so it shows on white and on any colour, drawn from one small
/// sprite; markers pulse together from the moment they were placed.
/// </summary>
public sealed class BlackCircle : Renderer
{
    /// <summary>The marker's radius in its own units; placed at half a world unit's scale it is a small dot.</summary>
    public const float Radius = 0.11f;

    public const double FlickerPeriod = 1.2;

    public static readonly Template Prefab = new("BlackCircle", parent =>
    {
        var root = new SceneObject("BlackCircle", parent);
        root.AddComponent<BlackCircle>();
        return root;
    });

    [ThreadStatic] private static SKImage? sprite;
    [ThreadStatic] private static SKPaint? markerPaint;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private double startedAt;

    /// <summary>Starts the pulse from its beginning.</summary>
    public void play()
    {
        startedAt = Engine.Current.Time.Now;
        RenderState.Changed();
    }

    /// <summary>How bright the marker is now, 0.55 to 1, in steps a few frames apart so a still screen redraws rarely.</summary>
    public float brightness()
    {
        var phase = (Engine.Current.Time.Now - startedAt) / FlickerPeriod;
        var step = Math.Floor(phase * 12) / 12;
        return (float)(0.775 + 0.225 * Math.Cos(step * 2 * Math.PI));
    }

    public override void Draw(DrawContext context)
    {
        sprite ??= makeSprite();
        // A large area shows hundreds of markers; one paint serves them all, as the canvas copies what it is given.
        var paint = markerPaint ??= new SKPaint();
        paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha * brightness()));
        context.Canvas.DrawImage(sprite, new SKRect(-Radius, -Radius, Radius, Radius), Sampling, paint);
    }

    private static SKImage makeSprite()
    {
        const int size = 48;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 1, ring);
        using var dot = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk() };
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.3f, dot);
        return surface.Snapshot();
    }
}
