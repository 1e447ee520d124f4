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
        // Under a marker layer the layer draws every marker at once.
        if (SceneObject.Parent?.GetComponent<MarkerLayer>() is { Draws: true })
            return;
        // A large area shows hundreds of markers; one paint serves them all, as the canvas copies what it is given.
        var sprites = Sprites.OfRun;
        var paint = sprites.paint;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha * brightness()));
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        var diameter = 2 * Radius * context.PixelScale;
        var upright = m.Persp0 == 0 && m.Persp1 == 0 && IsUpright(new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY));
        if (upright && diameter is > 1 and < 256)
        {
            // Unscaled and unrotated, a sprite made at its size on screen is copied pixel for pixel, many times
            // faster than sampling a larger one down; the marker moves by at most half a pixel.
            var image = sprites.OfSize(diameter);
            var at = TopLeft(new Vector2(m.TransX, m.TransY), image);
            canvas.Save();
            canvas.SetMatrix(SKMatrix.CreateTranslation(at.X, at.Y));
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            canvas.Restore();
            return;
        }
        var sprite = sprites.large ??= makeSprite(48, 48);
        canvas.DrawImage(sprite, new SKRect(-Radius, -Radius, Radius, Radius), Sampling, paint);
    }

    /// <summary>The pixel where a sprite's top left corner goes for a marker centred on <paramref name="centre"/>.</summary>
    public static SKPointI TopLeft(Vector2 centre, SKImage sprite) =>
        new((int)MathF.Round(centre.X - sprite.Width / 2f), (int)MathF.Round(centre.Y - sprite.Height / 2f));

    /// <summary>The marker's diameter in pixels under a matrix from its units to pixels.</summary>
    public static float DiameterOn(Matrix3x2 m) => 2 * Radius * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    /// <summary>True when the matrix neither turns nor skews and scales both ways alike.</summary>
    public static bool IsUpright(Matrix3x2 m) =>
        MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && MathF.Abs(MathF.Abs(m.M11) - MathF.Abs(m.M22)) < 1e-3f * MathF.Abs(m.M11);

    /// <summary>The marker drawn for a diameter on screen, in steps of a quarter pixel.</summary>
    public static SKImage SpriteOfSize(float diameter) => Sprites.OfRun.OfSize(diameter);

    /// <summary>What every marker of a run draws from, made as needed and let go of when the run ends.</summary>
    private sealed class Sprites : IDisposable
    {
        public readonly SKPaint paint = new();
        private readonly Dictionary<int, SKImage> bySize = [];
        public SKImage? large;

        public static Sprites OfRun => Engine.Current.Single(static () => new Sprites());

        public SKImage OfSize(float diameter)
        {
            var key = (int)MathF.Round(diameter * 4);
            if (!bySize.TryGetValue(key, out var image))
            {
                var exact = key / 4f;
                image = makeSprite((int)MathF.Ceiling(exact), exact);
                bySize[key] = image;
            }
            return image;
        }

        public void Dispose()
        {
            paint.Dispose();
            large?.Dispose();
            foreach (var image in bySize.Values)
                image.Dispose();
            bySize.Clear();
        }
    }

    /// <summary>A square sprite of <paramref name="pixels"/> holding the marker at <paramref name="diameter"/>.</summary>
    private static SKImage makeSprite(int pixels, float diameter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var centre = pixels / 2f;
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(centre, centre, diameter / 2f * (23f / 24f), ring);
        using var dot = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk() };
        canvas.DrawCircle(centre, centre, diameter * 0.3f, dot);
        return surface.Snapshot();
    }
}
