using System.Runtime.CompilerServices;

/// <summary>The picture view's template: the picture's skeleton with its areas and regions, the view, and the tap surface.</summary>
public partial class ColorUI
{
    // One template per loaded drawing, so that a cell that asks again gets the same one and can tell it already shows it.
    private static readonly ConditionalWeakTable<SkeletonData, Zunelo.Platform.Template> Made = [];

    /// <summary>The view template of a picture; a picture without its drawing gives a view that draws nothing.</summary>
    public static Zunelo.Platform.Template Template(Colors colors)
    {
        if (colors.colorUI is not { } drawing)
            return Build(null, $"ColorUI {colors.id}");
        return Made.GetValue(drawing, d => Build(d, $"ColorUI {d.Name}"));
    }

    // Room around the view box for outlines drawn across its edge, in view-box units.
    private const float OutlineRoom = 12;

    /// <summary>Lets a picture's object keep its drawing as pixels while it stands still (see <see cref="RasterCache"/>).</summary>
    public static void KeepPixels(SceneObject picture, SkiaSharp.SKSize viewBox) =>
        picture.AddComponent<RasterCache>().Bounds = new RectF(-viewBox.Width / 2 - OutlineRoom, -viewBox.Height / 2 - OutlineRoom,
            viewBox.Width + 2 * OutlineRoom, viewBox.Height + 2 * OutlineRoom);

    private static Zunelo.Platform.Template Build(SkeletonData? drawing, string name)
    {
        Zunelo.Platform.Template? template = null;
        template = Zunelo.Platform.Template.Of<ColorUI>(name, parent =>
        {
            var root = new SceneObject(name, parent);
            var size = drawing?.ViewBox.Size ?? new SkiaSharp.SKSize(800, 570);
            root.Transform.SizeDelta = new Vector2(size.Width, size.Height);
            SkeletonAnimation? skeleton = null;
            if (drawing is not null)
            {
                skeleton = root.AddComponent<SkeletonAnimation>();
                skeleton.Initialize(drawing);
                skeleton.AnimationName = "1";
                foreach (var area in root.Children)
                {
                    if (drawing.FindArea(area.Name) is { } data)
                        area.AddComponent<ColorPartOfSkeleton>().colorPart = data.BaseColor;
                }
            }
            root.AddComponent<PictureTapArea>();
            // Still pictures slide with the carousel and sit under pulsing markers: their pixels are kept meanwhile.
            KeepPixels(root, size);
            var view = root.AddComponent<ColorUI>();
            view.skeletonAnimation = skeleton;
            view.prefabCreate = template;
            return root;
        });
        return template;
    }
}
