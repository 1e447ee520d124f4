using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A vector panel: a rounded rectangle (or a circle) with a fill, an outline and a soft drop shadow.</summary>
public sealed class RoundedBox : Graphic
{
    private SKPaint? fill, stroke, shadow;

    /// <summary>The corner radius in local units; half the shorter side makes a pill or a circle.</summary>
    public float Radius { get; set; } = 24;

    public Color Outline { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>Offset of the drop shadow, downward; 0 draws none.</summary>
    public float ShadowDepth { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.18f);

    /// <summary>When set, the fill fades from <see cref="Graphic.Color"/> at the top to this colour at the bottom.</summary>
    public Color? BottomColor { get; set; }

    public override void Draw(DrawContext context)
    {
        var r = Transform.Rect;
        var rect = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax);
        var radius = MathF.Min(Radius, MathF.Min(r.Width, r.Height) / 2);
        var canvas = context.Canvas;
        if (ShadowDepth > 0)
        {
            shadow ??= new SKPaint { IsAntialias = true };
            shadow.Color = context.Apply(ShadowColor);
            var offset = rect;
            offset.Offset(0, -ShadowDepth);
            canvas.DrawRoundRect(offset, radius, radius, shadow);
        }
        fill ??= new SKPaint { IsAntialias = true };
        fill.Color = context.Apply(Color);
        if (BottomColor is { } bottom)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Bottom), new SKPoint(0, rect.Top),
                [context.Apply(Color), context.Apply(bottom)], SKShaderTileMode.Clamp);
            fill.Shader = shader;
            canvas.DrawRoundRect(rect, radius, radius, fill);
            fill.Shader = null;
        }
        else
        {
            canvas.DrawRoundRect(rect, radius, radius, fill);
        }
        if (OutlineWidth > 0 && Outline.A > 0)
        {
            stroke ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
            stroke.Color = context.Apply(Outline);
            stroke.StrokeWidth = OutlineWidth;
            var inner = rect;
            inner.Inflate(-OutlineWidth / 2, -OutlineWidth / 2);
            canvas.DrawRoundRect(inner, MathF.Max(0, radius - OutlineWidth / 2), MathF.Max(0, radius - OutlineWidth / 2), stroke);
        }
    }

    public override bool Hits(Vector2 local)
    {
        var r = Transform.Rect;
        return Contains(r, MathF.Min(Radius, MathF.Min(r.Width, r.Height) / 2), local);
    }

    /// <summary>Whether a point lies inside a rect whose corners are rounded to <paramref name="radius"/>.</summary>
    internal static bool Contains(RectF r, float radius, Vector2 local)
    {
        if (!r.Contains(local))
            return false;
        var inner = Vector2.Clamp(local, r.Min + new Vector2(radius), r.Max - new Vector2(radius));
        return Vector2.DistanceSquared(local, inner) <= radius * radius;
    }
}
