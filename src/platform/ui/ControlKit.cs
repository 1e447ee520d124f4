namespace Zunelo.Platform;

/// <summary>Builds the controls in one look: chunky and rounded, sized for small fingers, in the colours of its palette.</summary>
public sealed partial class ControlKit
{
    /// <summary>The least size, in canvas units, of anything a child taps.</summary>
    public const float TapSize = 130;

    public ControlKit(ControlPalette palette)
    {
        Palette = palette;
        DropdownList = MakeDropdownList(palette);
        DropdownItem = MakeDropdownItem(palette);
    }

    public ControlPalette Palette { get; }

    /// <summary>A slider as long as <paramref name="length"/>, with a round handle one tap size across; vertical ones stand up.</summary>
    public Slider Slider(
        SceneObject parent, string name, float length = 640, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        Vector2 Axes(float along, float across) => vertical ? new(across, along) : new(along, across);
        var reach = TapSize / 2;

        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = Axes(length, TapSize);
        // The whole tap-sized strip takes presses, not just the thin track.
        root.AddComponent<RaycastArea>();
        var track = Child(root, "Track", Axes(0, 44));
        track.Transform.AnchorMin = Axes(0, 0.5f);
        track.Transform.AnchorMax = Axes(1, 0.5f);
        Pill(track, Palette.Track, Palette.Ink.WithAlpha(0.25f));

        // The handle's centre never leaves the track, so the areas it moves in are inset by half a handle.
        var fillArea = Area(root, "Fill Area", Axes(-2 * reach, 44), vertical);
        var fill = Child(fillArea, "Fill", Vector2.Zero);
        Pill(fill, Palette.Fill, Color.Clear);
        fill.Transform.OffsetMin = Axes(-reach, 0);
        fill.Transform.OffsetMax = Vector2.Zero;

        var handleArea = Area(root, "Handle Area", Axes(-2 * reach, 0), vertical);
        var handle = Child(handleArea, "Handle", new Vector2(TapSize - 10));
        handle.Transform.AnchorMin = handle.Transform.AnchorMax = new Vector2(0.5f);
        var knob = handle.AddComponent<RoundedBox>();
        (knob.Color, knob.Radius, knob.Outline, knob.OutlineWidth, knob.ShadowDepth) = (Palette.Paper, TapSize, Palette.Outline, 14, 8);

        var slider = root.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        return slider;
    }

    /// <summary>A square toggle one tap size across, with a green tick while it is on.</summary>
    public Toggle Toggle(SceneObject parent, string name, ToggleGroup? group = null)
    {
        var root = new SceneObject(name, parent);
        root.Transform.SizeDelta = new Vector2(TapSize);
        var box = root.AddComponent<RoundedBox>();
        (box.Color, box.Radius, box.Outline, box.OutlineWidth, box.ShadowDepth) = (Palette.Paper, 36, Palette.Outline, 10, 8);
        var check = Child(root, "Checkmark", Vector2.Zero);
        check.Transform.AnchorMin = Vector2.Zero;
        check.Transform.AnchorMax = Vector2.One;
        check.Transform.SizeDelta = new Vector2(-30);
        var tick = check.AddComponent<Glyph>();
        (tick.Color, tick.Shape, tick.RaycastTarget) = (Palette.Tick, GlyphShape.Tick, false);

        var toggle = root.AddComponent<Toggle>();
        toggle.Checkmark = tick;
        toggle.Group = group;
        return toggle;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        child.Transform.SizeDelta = size;
        return child;
    }

    /// <summary>An area centred on the slider and stretched along its axis, <paramref name="size"/> bigger than the slider.</summary>
    private static SceneObject Area(SceneObject root, string name, Vector2 size, bool vertical)
    {
        var area = Child(root, name, size);
        area.Transform.AnchorMin = vertical ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        area.Transform.AnchorMax = vertical ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        return area;
    }

    private static void Pill(SceneObject target, Color fill, Color outline)
    {
        var box = target.AddComponent<RoundedBox>();
        (box.Color, box.Radius, box.Outline, box.OutlineWidth, box.RaycastTarget) = (fill, TapSize, outline, outline.A > 0 ? 4 : 0, false);
    }
}
