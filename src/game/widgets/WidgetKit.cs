using SkiaSharp;

/// <summary>The small, calm controls of the editing rows: a slim field, a slim slider, a check box and its marks.</summary>
/// <remarks>The rows are a grown-up's tools 30 units high, so their controls are the kit's controls at a quarter size.</remarks>
public static class WidgetKit
{
    public const float RowHeight = 30;
    public const float RowWidth = 800;

    /// <summary>The controls of the kit are drawn at this share of their own size.</summary>
    private const float Shrink = 0.25f;

    /// <summary>The row's root: <see cref="RowWidth"/> by <see cref="RowHeight"/>, so that its parts can take the row layouts.</summary>
    public static SceneObject Row(SceneObject? parent, string name)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
        return root;
    }

    /// <summary>A field in a rounded frame that shows while it can be edited; it takes the row's full-width layout.</summary>
    /// <remarks>The frame is drawn over the field, so it is an outline only and takes no taps.</remarks>
    public static (InputField Field, RoundedBox Background) Field(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, parent);
        var field = holder.AddComponent<InputField>();
        field.Style = field.Style with { Size = 22 };
        field.Padding = 10;
        var frame = new SceneObject("Background", holder);
        ThemeKit.Stretch(frame.Transform);
        var background = frame.AddComponent<RoundedBox>();
        (background.Color, background.Radius, background.Outline, background.OutlineWidth, background.RaycastTarget) =
            (Color.Clear, 10, Theme.Sky, 2, false);
        UIConstants.RequestChangeFullRect.set(holder.Transform);
        return (field, background);
    }

    /// <summary>The kit's slider on the left half of the row, shrunk to the row's height.</summary>
    public static Slider Slider(SceneObject parent)
    {
        var width = RowWidth / 2 - 10;
        var slider = Theme.Controls.Slider(parent, "Slider", width / Shrink);
        var t = slider.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        t.LocalScale = new Vector3(Shrink, Shrink, 1);
        return slider;
    }

    /// <summary>The kit's dropdown shrunk to the row, across its whole width.</summary>
    public static Dropdown Dropdown(SceneObject parent)
    {
        var dropdown = Theme.Controls.Dropdown(parent, "Dropdown", width: RowWidth / Shrink);
        var t = dropdown.Transform;
        t.LocalScale = new Vector3(Shrink, Shrink, 1);
        return dropdown;
    }

    public static readonly Sprite BlackCheckMark = mark(tick: true, Theme.Ink);
    public static readonly Sprite BlueCheckMark = mark(tick: true, Theme.Sky);
    public static readonly Sprite RedCheckMark = mark(tick: true, Theme.Coral);
    public static readonly Sprite RedDot = mark(tick: false, Theme.Coral);
    public static readonly Sprite BlueDot = mark(tick: false, Theme.Sky);

    /// <summary>A tick or a dot on a clear square, drawn once.</summary>
    private static Sprite mark(bool tick, Color colour)
    {
        const int side = 64;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSk(), StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        if (tick)
        {
            paint.Style = SKPaintStyle.Stroke;
            using var path = new SKPathBuilder();
            path.MoveTo(14, 34);
            path.LineTo(27, 47);
            path.LineTo(51, 18);
            using var built = path.Detach();
            canvas.DrawPath(built, paint);
        }
        else
            canvas.DrawCircle(side / 2f, side / 2f, 12, paint);
        return new Sprite(surface.Snapshot(), tick ? "tick" : "dot");
    }
}
