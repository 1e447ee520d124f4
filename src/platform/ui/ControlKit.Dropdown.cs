namespace Zunelo.Platform;

/// <summary>The default dropdown: a rounded field with a caption and an arrow, and a rounded list of tall rows.</summary>
public sealed partial class ControlKit
{
    /// <summary>Canvas units between the list panel's edge and its rows.</summary>
    private const float ListPadding = 20;

    /// <summary>The panel of an open list; its rows go under "Content", inset by the padding.</summary>
    public Template DropdownList { get; }

    /// <summary>One option row, a tap size tall: a soft pill to press, a "Label" and a "Check" tick for the chosen one.</summary>
    public Template DropdownItem { get; }

    private static Template MakeDropdownList(ControlPalette palette) => new("Dropdown List Panel", parent =>
    {
        var panel = new SceneObject("Panel", parent);
        panel.Transform.SizeDelta = new Vector2(400, 2 * ListPadding);
        var box = panel.AddComponent<RoundedBox>();
        (box.Color, box.Radius, box.Outline, box.OutlineWidth, box.ShadowDepth) = (palette.Paper, 40, palette.Outline, 8, 12);
        var content = Child(panel, "Content", new Vector2(-2 * ListPadding));
        content.Transform.AnchorMin = Vector2.Zero;
        content.Transform.AnchorMax = Vector2.One;
        return panel;
    });

    private static Template MakeDropdownItem(ControlPalette palette) => new("Dropdown Item", parent =>
    {
        var item = new SceneObject("Item", parent);
        var t = item.Transform;
        (t.AnchorMin, t.AnchorMax, t.Pivot, t.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, TapSize));
        var box = item.AddComponent<RoundedBox>();
        (box.Color, box.Radius) = (palette.Row, 30);
        var label = Child(item, "Label", new Vector2(-TapSize - 40, 0));
        (label.Transform.AnchorMin, label.Transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        label.Transform.AnchoredPosition = new Vector2(-TapSize / 2 + 20, 0);
        var check = Child(item, "Check", new Vector2(80));
        (check.Transform.AnchorMin, check.Transform.AnchorMax) = (new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        check.Transform.AnchoredPosition = new Vector2(-TapSize / 2, 0);
        var tick = check.AddComponent<Glyph>();
        (tick.Color, tick.Shape, tick.RaycastTarget) = (palette.Tick, GlyphShape.Tick, false);
        return item;
    });

    /// <summary>
    /// A dropdown <paramref name="width"/> wide and one tap size tall, writing its texts through <paramref name="labels"/>.
    /// </summary>
    public Dropdown Dropdown(SceneObject parent, string name, LabelWriter? labels = null, float width = 560)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = new Vector2(width, TapSize);
        var box = root.AddComponent<RoundedBox>();
        (box.Color, box.Radius, box.Outline, box.OutlineWidth, box.ShadowDepth) = (Palette.Paper, 40, Palette.Outline, 10, 8);
        var caption = Child(root, "Caption", new Vector2(-TapSize - 40, 0));
        (caption.Transform.AnchorMin, caption.Transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        caption.Transform.AnchoredPosition = new Vector2(-TapSize / 2 + 20, 0);
        var arrow = Child(root, "Arrow", new Vector2(90));
        (arrow.Transform.AnchorMin, arrow.Transform.AnchorMax) = (new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        arrow.Transform.AnchoredPosition = new Vector2(-TapSize / 2, 0);
        var circle = arrow.AddComponent<RoundedBox>();
        (circle.Color, circle.Radius, circle.RaycastTarget) = (Palette.Outline, 45, false);
        var chevron = Child(arrow, "Chevron", Vector2.Zero);
        (chevron.Transform.AnchorMin, chevron.Transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        chevron.Transform.SizeDelta = new Vector2(-24);
        var mark = chevron.AddComponent<Glyph>();
        (mark.Color, mark.Shape, mark.RaycastTarget) = (Palette.Paper, GlyphShape.ChevronDown, false);

        var dropdown = root.AddComponent<Dropdown>();
        dropdown.Caption = caption;
        dropdown.WriteLabel = labels ?? Labels.Plain;
        (dropdown.ListTemplate, dropdown.ItemTemplate) = (DropdownList, DropdownItem);
        return dropdown;
    }
}
