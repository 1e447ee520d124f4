using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>A trial of the platform layer: cards on a canvas, and a button that recolours a card.</summary>
internal static class TrialScene
{
    private static readonly Color[] Palette = [Color.Hex(0xff8fab), Color.Hex(0xffd43b), Color.Hex(0x7ed957), Color.Hex(0x4dabf7), Color.Hex(0x9a6fd0)];

    public static void Build(Scene scene)
    {
        var root = new SceneObject("canvas");
        root.AddComponent<Canvas>();
        var backdrop = new SceneObject("backdrop", root);
        Stretch(backdrop.Transform);
        var sky = backdrop.AddComponent<RoundedBox>();
        sky.Radius = 0;
        sky.Color = Color.Hex(0xbfe6ff);
        sky.BottomColor = Color.Hex(0xfff3d6);

        var card = new SceneObject("card", root);
        card.Transform.SizeDelta = new Vector2(952, 640);
        var box = card.AddComponent<RoundedBox>();
        box.Radius = 60;
        box.Color = Color.Hex(0xfffaf0);
        box.Outline = Color.Hex(0x3b2a33);
        box.OutlineWidth = 8;
        box.ShadowDepth = 14;

        var title = new SceneObject("title", card);
        title.Transform.SizeDelta = new Vector2(860, 140);
        title.Transform.AnchoredPosition = new Vector2(0, 220);
        var label = title.AddComponent<Text>();
        label.Value = "Xin chào! Tô màu con bò <color=#ff5d73>thật đẹp</color> nhé";
        label.Color = Color.Hex(0x3b2a33);

        var field = new SceneObject("field", card);
        field.Transform.SizeDelta = new Vector2(700, 110);
        field.Transform.AnchoredPosition = new Vector2(0, -220);
        var fieldBack = field.AddComponent<RoundedBox>();
        fieldBack.Color = Color.White;
        fieldBack.Outline = Color.Hex(0x3b2a33);
        fieldBack.OutlineWidth = 5;
        fieldBack.Radius = 55;
        var input = field.AddComponent<InputField>();
        input.Placeholder = "Nhập tên của bé";
        input.Padding = 40;

        var button = new SceneObject("button", root);
        button.Transform.SizeDelta = new Vector2(160, 160);
        button.Transform.AnchoredPosition = new Vector2(700, -380);
        var face = button.AddComponent<RoundedBox>();
        face.Radius = 80;
        face.Color = Palette[0];
        face.Outline = Color.Hex(0x3b2a33);
        face.OutlineWidth = 8;
        face.ShadowDepth = 10;
        var next = 0;
        button.AddComponent<Button>().Clicked += () =>
        {
            next = (next + 1) % Palette.Length;
            face.Color = Palette[next];
            box.Color = Color.Lerp(Palette[next], Color.White, 0.7f);
        };
    }

    private static void Stretch(Transform t)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.SizeDelta = Vector2.Zero;
    }
}
