/// <summary>The game's one bright, soft look: its colours and the sizes every screen shares.</summary>
public static class Theme
{
    /// <summary>The dark, warm outline and text colour; softer than black for small eyes.</summary>
    public static Color Ink { get; } = Color.Hex(0x3b2a33);
    public static Color Paper { get; } = Color.Hex(0xfffaf0);
    public static Color White { get; } = Color.Hex(0xffffff);

    public static Color SkyTop { get; } = Color.Hex(0x8fd3ff);
    public static Color SkyBottom { get; } = Color.Hex(0xe6f7ff);
    public static Color Sun { get; } = Color.Hex(0xffd95a);
    public static Color HillBack { get; } = Color.Hex(0xa8e6a1);
    public static Color HillMiddle { get; } = Color.Hex(0x7fd68a);
    public static Color HillFront { get; } = Color.Hex(0x5cc46f);

    // Button colours: each kind of button keeps its colour on every screen, so a child learns them.
    public static Color Coral { get; } = Color.Hex(0xff7a85);
    public static Color Sunny { get; } = Color.Hex(0xffc43d);
    public static Color Leaf { get; } = Color.Hex(0x49c46b);
    public static Color Sky { get; } = Color.Hex(0x4da9f5);
    public static Color Grape { get; } = Color.Hex(0xa77be8);
    public static Color Tangerine { get; } = Color.Hex(0xff9f43);

    /// <summary>A child's button, in canvas units across; the least a small finger hits reliably is 130.</summary>
    public const float ButtonSize = 150;

    /// <summary>A grown-up's smaller button, still a full tap size.</summary>
    public const float SmallButtonSize = ControlKit.TapSize;

    public const float CardRadius = 56;
    public const float OutlineWidth = 8;
    public const float ShadowDepth = 12;

    /// <summary>The grown-ups' sliders, toggles and dropdowns: a blue ink and sky outlines, a sunny fill and green ticks.</summary>
    public static ControlKit Controls { get; } = new(new ControlPalette
    {
        Ink = Color.Hex(0x3b4a8f),
        Paper = Color.Hex(0xfffdf7),
        Track = Color.Hex(0xd9ecfb),
        Fill = Color.Hex(0xffc43d),
        Tick = Color.Hex(0x3fbf6f),
        Outline = Color.Hex(0x59a9f0),
        Row = Color.Hex(0xeef6fd),
    });

    /// <summary>The dim laid over the screen behind a grown-up's panel.</summary>
    public static Color Dim { get; } = new(0.12f, 0.09f, 0.16f, 0.55f);

    /// <summary>The colour a button kind wears.</summary>
    public static Color ColourOf(IconShape icon) => icon switch
    {
        IconShape.Settings => Grape,
        IconShape.Back => Sky,
        IconShape.Home => Sky,
        IconShape.Play => Leaf,
        IconShape.Close => Coral,
        IconShape.Next => Leaf,
        IconShape.Reset => Tangerine,
        IconShape.Star => Sunny,
        IconShape.Sound => Sky,
        IconShape.Music => Grape,
        _ => Sunny,
    };
}
