using SkiaSharp;

/// <summary>
/// A friendly white-gloved hand with its finger up, drawn in code, that taps again and again: it dips, a ring
/// spreads from the fingertip, and it lifts. The fingertip is the object's pivot.
/// </summary>
public sealed class TutorialHand : Renderer
{
    /// <summary>The hand's height in its parent's units.</summary>
    public const float Size = 260;

    public const double TapPeriod = 1.1;

    private double startedAt = -1;

    protected override void Update()
    {
        if (startedAt < 0)
            startedAt = Engine.Current.Time.Now;
        RenderState.Changed();
    }

    /// <summary>How far into the current tap, 0 to 1.</summary>
    public float phase => startedAt < 0 ? 0 : (float)((Engine.Current.Time.Now - startedAt) % TapPeriod / TapPeriod);

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var t = phase;
        // Down over the first third, a short press, then back up.
        var dip = t < 0.3f ? t / 0.3f : t < 0.45f ? 1 : MathF.Max(0, 1 - (t - 0.45f) / 0.35f);
        if (t >= 0.3f)
        {
            var spread = (t - 0.3f) / 0.7f;
            using var ring = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 10 * (1 - spread) + 2,
                Color = context.Apply(Theme.White.WithAlpha(0.9f * (1 - spread))),
            };
            canvas.DrawCircle(0, 0, 20 + 70 * spread, ring);
        }
        canvas.Save();
        // Drawn on a 100-unit square, y down, fingertip at (47, 4); the hand leans a little and sinks as it taps.
        var scale = Size / 100 * (1 - 0.06f * dip);
        canvas.Translate(0, 14 - 14 * dip);
        canvas.Scale(scale, -scale);
        canvas.RotateDegrees(-14);
        canvas.Translate(-47, -4);
        var outline = Engine.Current.Single(static () => new Outline()).path;
        using var shadow = new SKPaint { IsAntialias = true, Color = context.Apply(Theme.Ink.WithAlpha(0.18f)) };
        canvas.Save();
        canvas.Translate(3, 4);
        canvas.DrawPath(outline, shadow);
        canvas.Restore();
        using var glove = new SKPaint { IsAntialias = true, Color = context.Apply(Theme.White) };
        canvas.DrawPath(outline, glove);
        using var ink = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3.6f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = context.Apply(Theme.Ink),
        };
        canvas.DrawPath(outline, ink);
        // Creases between the curled fingers, and the cuff's seam.
        ink.StrokeWidth = 2.6f;
        canvas.DrawLine(58, 50, 58, 60, ink);
        canvas.DrawLine(68, 53, 68, 63, ink);
        canvas.DrawLine(36, 84, 78, 84, ink);
        canvas.Restore();
    }

    /// <summary>The hand's outline, made once per run and let go of when it ends.</summary>
    private sealed class Outline : IDisposable
    {
        public readonly SKPath path = makeOutline();

        public void Dispose() => path.Dispose();
    }

    private static SKPath makeOutline()
    {
        using var finger = new SKPathBuilder();
        finger.AddRoundRect(new SKRect(39, 2, 55, 60), 8, 8);
        using var palm = new SKPathBuilder();
        palm.AddRoundRect(new SKRect(30, 42, 82, 88), 16, 16);
        using var knuckles = new SKPathBuilder();
        knuckles.AddRoundRect(new SKRect(52, 40, 64, 60), 6, 6);
        knuckles.AddRoundRect(new SKRect(62, 43, 73, 63), 5.5f, 5.5f);
        knuckles.AddRoundRect(new SKRect(71, 47, 82, 66), 5.5f, 5.5f);
        using var thumb = new SKPathBuilder();
        thumb.AddOval(new SKRect(18, 52, 44, 70));
        using var cuff = new SKPathBuilder();
        cuff.AddRoundRect(new SKRect(33, 80, 81, 98), 5, 5);
        using var union = new SKPath.OpBuilder();
        foreach (var part in new[] { finger, palm, knuckles, thumb, cuff })
        {
            using var path = part.Detach();
            union.Add(path, SKPathOp.Union);
        }
        var result = new SKPath();
        if (!union.Resolve(result))
            result.Reset();
        return result;
    }
}
