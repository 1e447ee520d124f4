/*
 * Builds a small test scene: a card with an animated cow, a text field, a button that changes the
 * card's colour and a scrolling palette. Build makes the objects, and BuildPalette adds the
 * swatches and links them to the Recolour component lying over the cow. A tapped swatch stores its
 * colour in Recolour.Chosen; a tap on the cow then finds the area under the pointer and starts a
 * reveal on that area's renderers.
 */
using Zunelo.Platform;

namespace Zunelo.Desktop;

/// <summary>A trial of the platform layer: cards on a canvas, and a button that recolours a card.</summary>
internal static class TrialScene
{
    private static readonly Color[] Palette = [Color.Hex(0xff8fab), Color.Hex(0xffd43b), Color.Hex(0x7ed957), Color.Hex(0x4dabf7), Color.Hex(0x9a6fd0)];

    /// <summary>
    /// Reads the cow through Engine.Current, so an engine must be running before this is called.
    /// </summary>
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
        card.Transform.SizeDelta = new Vector2(952, 700);
        card.Transform.AnchoredPosition = new Vector2(0, 90);
        var box = card.AddComponent<RoundedBox>();
        box.Radius = 60;
        box.Color = Color.Hex(0xfffaf0);
        box.Outline = Color.Hex(0x3b2a33);
        box.OutlineWidth = 8;
        box.ShadowDepth = 14;

        var picture = new SceneObject("cow", card);
        picture.Transform.AnchoredPosition = new Vector2(0, 0);
        picture.Transform.LocalScale = new Vector3(0.66f, 0.66f, 1);
        var cow = picture.AddComponent<SkeletonAnimation>();
        cow.Initialize(SkeletonLoader.Load(Engine.Current.Services.Content, "farm/cow"));
        cow.Loop = true;
        cow.AnimationName = "idle";
        var taps = new SceneObject("taps", card);
        // This object is a child of the card, not of the scaled picture, so the picture's 0.66 is
        // applied here by hand: 800 by 570 becomes 528 by 376.2. Change both together.
        taps.Transform.SizeDelta = new Vector2(800, 570) * 0.66f;
        // Fully clear, so the cow shows through.
        taps.AddComponent<Image>().Color = Color.Clear;
        var recolour = taps.AddComponent<Recolour>();
        recolour.Picture = cow;
        BuildPalette(root, recolour);

        var title = new SceneObject("title", card);
        title.Transform.SizeDelta = new Vector2(860, 120);
        title.Transform.AnchoredPosition = new Vector2(0, 272);
        var label = title.AddComponent<Text>();
        label.Value = "Chạm vào con bò để tô <color=#ff5d73>màu thật đẹp</color> nhé!";
        label.Color = Color.Hex(0x3b2a33);

        var field = new SceneObject("field", card);
        field.Transform.SizeDelta = new Vector2(700, 110);
        field.Transform.AnchoredPosition = new Vector2(0, -272);
        field.Transform.SizeDelta = new Vector2(600, 100);
        var fieldBack = field.AddComponent<RoundedBox>();
        fieldBack.Color = Color.White;
        fieldBack.Outline = Color.Hex(0x3b2a33);
        fieldBack.OutlineWidth = 5;
        fieldBack.Radius = 55;
        var input = field.AddComponent<InputField>();
        input.Placeholder = "Nhập tên của bé";
        input.Padding = 40;

        var button = new SceneObject("button", root);
        button.Transform.SizeDelta = new Vector2(150, 150);
        // Both anchors sit at the top right corner, and the negative offset below pulls the button
        // inwards by 120 each way.
        button.Transform.AnchorMin = button.Transform.AnchorMax = Vector2.One;
        button.Transform.AnchoredPosition = new Vector2(-120, -120);
        var face = button.AddComponent<RoundedBox>();
        face.Radius = 80;
        face.Color = Palette[0];
        face.Outline = Color.Hex(0x3b2a33);
        face.OutlineWidth = 8;
        face.ShadowDepth = 10;
        var next = 0;
        button.AddComponent<Button>().Clicked += () =>
        {
            // Wraps round the five colours: 4 goes back to 0. The face starts on Palette[0], so
            // the first click shows Palette[1].
            next = (next + 1) % Palette.Length;
            face.Color = Palette[next];
            // The card takes the same colour mixed 70% towards white, so the dark title stays
            // readable on it.
            box.Color = Color.Lerp(Palette[next], Color.White, 0.7f);
        };
    }

    /// <summary>A strip of swatches along the bottom that scrolls, flicks and snaps; a tap picks the colour of the next fill.</summary>
    private static void BuildPalette(SceneObject root, Recolour recolour)
    {
        var strip = new SceneObject("palette", root);
        var t = strip.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(1, 0);
        t.Pivot = new Vector2(0.5f, 0);
        // The anchors span the parent's width, so -200 makes the strip 200 narrower than its
        // parent; the height is a plain 190.
        t.SizeDelta = new Vector2(-200, 190);
        t.AnchoredPosition = new Vector2(0, 24);
        var back = strip.AddComponent<RoundedBox>();
        back.Color = new Color(1, 1, 1, 0.7f);
        // Half the strip's height, which makes the ends round.
        back.Radius = 95;
        var list = strip.AddComponent<ListView>();
        list.Horizontal = true;
        list.DefaultItemSize = 150;
        list.Spacing = 24;
        list.PaddingStart = list.PaddingEnd = 40;
        list.ItemTemplate = new Template("swatch", parent =>
        {
            var cell = new SceneObject("swatch", parent);
            var dab = new SceneObject("dab", cell);
            dab.Transform.SizeDelta = new Vector2(140, 140);
            var face = dab.AddComponent<RoundedBox>();
            // Half of 140, so the square dab is drawn as a circle.
            face.Radius = 70;
            face.Outline = Color.Hex(0x3b2a33);
            face.OutlineWidth = 6;
            dab.AddComponent<Button>();
            return cell;
        });
        // A cell is made once and bound to many items as it scrolls; its button reads the colour it shows now.
        list.CreateHolder = (cell, _) =>
        {
            // The click handler is added here, once per cell. In BindHolder it would be added
            // again each time the cell is given another item.
            var face = cell.Object.FindChild("dab")!.GetComponent<RoundedBox>()!;
            cell.Object.FindChild("dab")!.GetComponent<Button>()!.Clicked += () => recolour.Chosen = face.Color;
        };
        // Spreads the hues evenly over the items: item 0 has hue 0, item 9 has 0.5 and item 17
        // about 0.94, so the last does not repeat the first. The divisor has to match the count
        // given to ResetItems.
        list.BindHolder = cell =>
            cell.Object.FindChild("dab")!.GetComponent<RoundedBox>()!.Color = Color.FromHsv(cell.ItemIndex / 18f, 0.6f, 0.95f);
        strip.AddComponent<Snapper>();
        // Comes last, once the template and both callbacks are in place for the cells it needs.
        list.ResetItems(18);
    }

    /// <summary>A tap on the cow fills the tapped area with a new colour through the circular reveal.</summary>
    private sealed class Recolour : Component, IPointerClickHandler
    {
        /// <summary>
        /// Until this is set, and its data is there, taps do nothing.
        /// </summary>
        public SkeletonAnimation? Picture { get; set; }

        /// <summary>The colour of the next fill; a random one from the area's palette until a swatch is tapped.</summary>
        public Color? Chosen { get; set; }

        public void OnPointerClick(PointerEvent e)
        {
            if (Picture?.Data is not { } data)
                return;
            // The tap is on the clear overlay, so it is first turned into the picture's own space
            // and then into the view box in which regions are looked up.
            var local = e.LocalPosition(Picture.SceneObject);
            // A tap beside the drawing, on a region with no area name or on an area the data does
            // not know is ignored.
            if (data.RegionAt(Picture.ToViewBox(local)) is not { AreaName: { } areaName } region || data.FindArea(areaName) is not { } area)
                return;
            // Without a chosen colour, only the hue turns, by 1/18 to 17/18, since Next leaves out
            // 18; the result therefore differs from the base hue, and saturation and brightness
            // stay the area's own. The turn starts from the base colour, not the one showing, so
            // two taps can give the same result.
            var (hue, saturation, value) = area.BaseColor.ToHsv();
            var colour = Chosen ?? Color.FromHsv(hue + Engine.Current.Random.Next(1, 18) / 18f, saturation, value);
            // All renderers of the area change together, not just the region that was hit.
            foreach (var renderer in Picture.SceneObject.GetComponentInChildren<SkeletonAnimation>()!.SceneObject.FindChild(areaName)!.Children)
                Reveal(renderer.GetComponent<RegionRenderer>()!, colour);
        }

        private static void Reveal(RegionRenderer renderer, Color colour)
        {
            var block = new PropertyBlock();
            var old = new PropertyBlock();
            renderer.GetPropertyBlock(old);
            // The reveal starts from the colour last set as new, or white if there was none, so a
            // second fill grows over the first.
            block.SetColor(SkeletonPainter.OldColor, old.GetColor(SkeletonPainter.NewColor, Color.White));
            block.SetColor(SkeletonPainter.NewColor, colour);
            // Runs the reveal from 0 to 100, setting the block again at each step because the
            // percentage in it has changed. Each renderer has its own block and tween.
            Engine.Current.Tweens.Float(renderer.SceneObject, 0, 100, 0.5f, percent =>
            {
                block.SetFloat(SkeletonPainter.RevealPercent, percent);
                renderer.SetPropertyBlock(block);
            });
        }
    }

    /// <summary>
    /// Fills the parent: the anchors take opposite corners and the zero size adds nothing to that
    /// span.
    /// </summary>
    private static void Stretch(Transform t)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.SizeDelta = Vector2.Zero;
    }
}
