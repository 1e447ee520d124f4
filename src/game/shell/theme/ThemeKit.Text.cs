/// <summary>The kit's text and grown-up pieces.</summary>
public static partial class ThemeKit
{
    /// <summary>A label in the game's font, centred and shrunk to fit its rect so no text is ever clipped.</summary>
    public static Text Label(SceneObject parent, string name, string text, Vector2 size, float fontSize = 56, Color? colour = null)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.SizeDelta = size;
        var label = holder.AddComponent<Text>();
        label.Style = label.Style with { MaxSize = fontSize, MinSize = MathF.Min(18, fontSize), BestFit = true };
        label.Color = colour ?? Theme.Ink;
        label.Value = text;
        return label;
    }

    /// <summary>A big title: white letters with a thick ink outline and a drop, readable on the sky and on any card.</summary>
    public static Text Title(SceneObject parent, string name, string text, Vector2 size, float fontSize = 120)
    {
        var title = Label(parent, name, text, size, fontSize, Theme.White);
        title.Style = title.Style with
        {
            OutlineWidth = fontSize * 0.1f,
            OutlineColor = Theme.Ink,
            ShadowOffset = new Vector2(0, fontSize * 0.06f),
            ShadowColor = Theme.Ink.WithAlpha(0.35f),
            Wrap = false,
        };
        return title;
    }

    /// <summary>
    /// A calm panel for grown-ups over a dim that covers the whole screen and takes every tap, so nothing below
    /// reacts. Returns the panel's card; the dim is its parent.
    /// </summary>
    public static RoundedBox DimmedPanel(SceneObject parent, string name, Vector2 size) => Card(Dim(parent, name), "Panel", size);

    /// <summary>How far a dim reaches past each edge of the screen, in canvas units.</summary>
    public const float DimOverhang = 240;

    /// <summary>
    /// A dim over the whole of its parent. It reaches well past the screen's edges, so that while a screen pops
    /// in from a smaller size its dim still covers everything behind it.
    /// </summary>
    public static SceneObject Dim(SceneObject parent, string name)
    {
        var dim = new SceneObject(name, parent);
        Stretch(dim.Transform);
        dim.Transform.SizeDelta = new Vector2(DimOverhang * 2);
        dim.AddComponent<Image>().Color = Theme.Dim;
        return dim;
    }
}
