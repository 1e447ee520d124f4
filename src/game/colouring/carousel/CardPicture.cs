/// <summary>
/// The picture a topic card shows: it keeps the picture loaded while the card shows it and draws it in its own base
/// colours, so the card looks like a finished page of its topic.
/// </summary>
public sealed class CardPicture
{
    /// <summary>The share of the picture's size the card shows it at.</summary>
    public const float Scale = 0.56f;

    private AssetReference? held;
    private SceneObject? shown;
    private SkeletonData? shownData;

    private static CommonLibrary.AssetBunbleS.AssetReferenceManager<Colors>? pictures => GameAssetManager.instance.colorsReferenceManager.v;

    /// <summary>The topic's card picture, else its first that plays; null for a topic without such pictures.</summary>
    public static AssetReference? ReferenceOf(TopicScriptable topic)
    {
        var playable = GameAssetManager.instance.playablePictures(topic);
        return playable.FirstOrDefault(c => c.Folder.EndsWith("/" + topic.card, StringComparison.Ordinal)) ?? playable.FirstOrDefault();
    }

    /// <summary>Holds the topic's card picture for <paramref name="user"/> and shows it under <paramref name="parent"/> once loaded.</summary>
    public void Show(object user, TopicScriptable topic, SceneObject parent)
    {
        var reference = ReferenceOf(topic);
        if (!ReferenceEquals(reference, held))
        {
            // The new use comes first, so a card rebound to the same picture never reloads it.
            pictures?.add(reference, user);
            pictures?.remove(held, user);
            held = reference;
        }
        var data = pictures?.getAsset(reference) is { isReleased: false } colors ? colors.colorUI : null;
        if (ReferenceEquals(data, shownData) && shown is { IsGone: false })
            return;
        Clear();
        if (data is null)
            return;
        shownData = data;
        shown = new SceneObject("picture", parent);
        shown.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var skeleton = shown.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(data);
        skeleton.AnimationName = "1";
        PaintBase(skeleton);
        // The card's picture stands still while the carousel slides and scales it: its pixels are kept, not painted again.
        ColorUI.KeepPixels(shown, data.ViewBox.Size);
    }

    /// <summary>Gives up the picture and removes it from the card.</summary>
    public void Release(object user)
    {
        pictures?.remove(held, user);
        held = null;
        Clear();
    }

    /// <summary>Fills every region with the colour the drawing gives it.</summary>
    public static void PaintBase(SkeletonAnimation skeleton)
    {
        var renderers = new List<RegionRenderer>();
        skeleton.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        var block = new PropertyBlock();
        foreach (var region in renderers)
        {
            var colour = region.Region.Style.Fill ?? Color.White;
            block.SetColor(SkeletonPainter.NewColor, colour);
            block.SetColor(SkeletonPainter.OldColor, colour);
            region.SetPropertyBlock(block);
        }
    }

    private void Clear()
    {
        SceneObject.Destroy(shown);
        shown = null;
        shownData = null;
    }
}
