/// <summary>The topic carousel's look: a horizontal snapping list over the whole screen, one card per 600 units.</summary>
public sealed partial class TopicAdapter
{
    public const float ItemSize = 600;

    public static readonly Template Template = Template.Of<TopicAdapter>("TopicAdapter", parent =>
    {
        var root = new SceneObject("TopicAdapter", parent);
        ThemeKit.Stretch(root.Transform);
        var list = root.AddComponent<MyListAdapter>();
        list.Horizontal = true;
        list.DefaultItemSize = ItemSize;
        list.ItemTemplate = TopicHolder.Template;
        root.AddComponent<Snapper>();
        root.AddComponent<TopicAdapter>().handSlideAudio = ShellSounds.Load("slide");
        return root;
    });
}
