namespace Zunelo.Platform;

/// <summary>A label: lays its text out in its rect with the default font and draws it in the graphic's colour.</summary>
public sealed class Text : Graphic
{
    private string value = "";
    private TextStyle style = new() { Horizontal = HorizontalAlign.Centre, Vertical = VerticalAlign.Middle, BestFit = true, MaxSize = 56, MinSize = 18 };
    private TextLayout? layout;
    private Vector2 laidOutSize;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (this.value == value)
                return;
            this.value = value;
            layout = null;
            RenderState.Changed();
        }
    }

    /// <summary>How the text is sized and placed; its colour is the graphic's colour.</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            if (style == value)
                return;
            style = value;
            layout = null;
            RenderState.Changed();
        }
    }

    /// <summary>The current layout in this rect, made again only when the text, style or size changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = Transform.Size;
            if (layout == null || laidOutSize != size)
            {
                layout = Fonts.Default.Layout(value, style, MathF.Max(1, size.X), MathF.Max(1, size.Y));
                laidOutSize = size;
            }
            return layout;
        }
    }

    public override void Draw(DrawContext context)
    {
        if (value.Length == 0)
            return;
        var current = Layout;
        context.WithFlippedRect(Transform.Rect, (canvas, _) => current.Draw(canvas, 0, 0, Color, context.Alpha));
    }

    protected override void OnRectSizeChanged() => RenderState.Changed();
}

/// <summary>The content's default font, loaded once per engine.</summary>
public static class Fonts
{
    /// <summary>The current engine's font; asking with no engine running fails.</summary>
    public static Font Default => Engine.Current.DefaultFont;
}
