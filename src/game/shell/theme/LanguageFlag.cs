using CommonLibrary;
using SkiaSharp;

/// <summary>
/// The flag of a language the app speaks, drawn as a small rounded badge with a white rim: the red flag with
/// the gold star for Vietnamese, the blue flag with its crosses for English. It tells a grown-up at a glance
/// what the language button does.
/// </summary>
public sealed class LanguageFlag : Graphic
{
    private CommonLibrary.Language.Type language = CommonLibrary.Language.Type.en;

    public LanguageFlag() => RaycastTarget = false;

    public CommonLibrary.Language.Type Language
    {
        get => language;
        set
        {
            if (language == value)
                return;
            language = value;
            RenderState.Changed();
        }
    }

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        // A 3:2 flag, as large as the rect allows, in its middle.
        var width = MathF.Min(rect.Width, rect.Height * 1.5f);
        var size = new Vector2(width, width / 1.5f);
        var box = new RectF(rect.Center - size / 2, size);
        context.WithFlippedRect(box, (canvas, area) =>
        {
            var radius = area.Height * 0.22f;
            using var shape = new SKPaint { IsAntialias = true };
            canvas.Save();
            using (var clip = new SKRoundRect(area, radius))
                canvas.ClipRoundRect(clip, antialias: true);
            canvas.Scale(area.Width / 90, area.Height / 60);
            if (language == CommonLibrary.Language.Type.vi)
                Vietnamese(canvas, shape, context);
            else
                English(canvas, shape, context);
            canvas.Restore();
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = area.Height * 0.07f, Color = context.Apply(Theme.White) };
            var inner = area;
            inner.Inflate(-rim.StrokeWidth / 2, -rim.StrokeWidth / 2);
            canvas.DrawRoundRect(inner, radius, radius, rim);
        });
    }

    /// <summary>Red, with a five-pointed gold star in the middle; on a 90 by 60 field.</summary>
    private static void Vietnamese(SKCanvas canvas, SKPaint paint, DrawContext context)
    {
        paint.Color = context.Apply(Color.Hex(0xda251d));
        canvas.DrawRect(0, 0, 90, 60, paint);
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI * (i / 5f - 0.5f);
            var radius = i % 2 == 0 ? 19f : 7.3f;
            var point = new SKPoint(45 + radius * MathF.Cos(angle), 31 + radius * MathF.Sin(angle));
            if (i == 0)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }
        builder.Close();
        using var star = builder.Detach();
        paint.Color = context.Apply(Color.Hex(0xffcd00));
        canvas.DrawPath(star, paint);
    }

    /// <summary>Blue, with white and red diagonals under a white-edged red cross; on a 90 by 60 field.</summary>
    private static void English(SKCanvas canvas, SKPaint paint, DrawContext context)
    {
        paint.Color = context.Apply(Color.Hex(0x1f3f8f));
        canvas.DrawRect(0, 0, 90, 60, paint);
        paint.Style = SKPaintStyle.Stroke;
        foreach (var (width, colour) in new[] { (12f, Theme.White), (4.5f, Color.Hex(0xd7263d)) })
        {
            paint.StrokeWidth = width;
            paint.Color = context.Apply(colour);
            canvas.DrawLine(0, 0, 90, 60, paint);
            canvas.DrawLine(90, 0, 0, 60, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var (width, colour) in new[] { (20f, Theme.White), (11f, Color.Hex(0xd7263d)) })
        {
            paint.Color = context.Apply(colour);
            canvas.DrawRect(45 - width / 2, 0, width, 60, paint);
            canvas.DrawRect(0, 30 - width / 2, 90, width, paint);
        }
    }
}
