/// <summary>The picture carousel's look: a horizontal snapping list over the whole screen, one cell per 952 units.</summary>
public sealed partial class ColorAdapter
{
    public static readonly Template Template = Template.Of<ColorAdapter>("ColorAdapter", parent =>
    {
        var root = new SceneObject("ColorAdapter", parent);
        ThemeKit.Stretch(root.Transform);
        var list = root.AddComponent<MyListAdapter>();
        list.Horizontal = true;
        list.DefaultItemSize = ColorAdapterItemSizeUpdate.DefaultItemSize;
        list.ItemTemplate = ColorHolder.Template;
        root.AddComponent<Snapper>();
        root.AddComponent<ColorAdapter>().handSlideAudio = ShellSounds.Load("slide");
        return root;
    });
}
