/// <summary>
/// The small kit of themed pieces every screen's template is built from: a canvas, the backdrop, cards,
/// round picture buttons, labels and the dimmed panel for grown-ups. Each builder returns what callers wire up.
/// </summary>
public static partial class ThemeKit
{
    /// <summary>A root canvas for a screen; higher sort orders draw in front (overlays above screens).</summary>
    public static SceneObject ScreenCanvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        // Wide and narrow windows keep the whole layout in view by fitting the height or the width.
        root.AddComponent<CanvasWidthHeightMatch>();
        return root;
    }

    /// <summary>The illustrated backdrop, stretched over the whole of its parent (a screen canvas).</summary>
    public static Backdrop Backdrop(SceneObject parent)
    {
        var backdrop = new SceneObject("Backdrop", parent);
        Stretch(backdrop.Transform);
        return backdrop.AddComponent<Backdrop>();
    }

    /// <summary>A rounded paper card with the game's outline and a soft shadow.</summary>
    public static RoundedBox Card(SceneObject parent, string name, Vector2 size, Color? fill = null)
    {
        var card = new SceneObject(name, parent);
        card.Transform.SizeDelta = size;
        var box = card.AddComponent<RoundedBox>();
        (box.Color, box.Radius, box.Outline, box.OutlineWidth, box.ShadowDepth) =
            (fill ?? Theme.Paper, Theme.CardRadius, Theme.Ink, Theme.OutlineWidth, Theme.ShadowDepth);
        return box;
    }

    /// <summary>
    /// A chunky round button with a white picture icon, in the colour of its kind unless one is given; it darkens
    /// and sinks while pressed. Callers hook <see cref="Button.Clicked"/>.
    /// </summary>
    public static Button RoundButton(SceneObject parent, string name, IconShape icon, float size = Theme.ButtonSize, Color? colour = null)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = new Vector2(MathF.Max(size, ControlKit.TapSize));
        var face = root.AddComponent<RoundedBox>();
        (face.Color, face.Radius, face.Outline, face.OutlineWidth, face.ShadowDepth) =
            (colour ?? Theme.ColourOf(icon), size, Theme.White, size * 0.06f, size * 0.07f);
        face.ShadowColor = Theme.Ink.WithAlpha(0.25f);

        var picture = new SceneObject("Icon", root);
        Stretch(picture.Transform);
        picture.Transform.SizeDelta = new Vector2(-size * 0.44f);
        var mark = picture.AddComponent<Icon>();
        (mark.Shape, mark.Color) = (icon, Theme.White);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<BtnTween>().ctx = root;
        return button;
    }

    /// <summary>Puts a rect at a corner or edge of its parent: <paramref name="anchor"/> 0..1 on each axis, then an inset.</summary>
    public static void Pin(Transform transform, Vector2 anchor, Vector2 offset)
    {
        transform.AnchorMin = transform.AnchorMax = anchor;
        transform.Pivot = anchor;
        transform.AnchoredPosition = offset;
    }

    /// <summary>Stretches a rect over its parent's, edge to edge.</summary>
    public static void Stretch(Transform transform)
    {
        transform.AnchorMin = Vector2.Zero;
        transform.AnchorMax = Vector2.One;
        transform.Pivot = new Vector2(0.5f);
        transform.AnchoredPosition = Vector2.Zero;
        transform.SizeDelta = Vector2.Zero;
    }
}
