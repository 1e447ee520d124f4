using ColorHolderS;

/// <summary>
/// The picture cell's look: a paper card that is the open button, the picture on it, and a spinner while the
/// picture loads. The opened picture's view goes over the whole cell.
/// </summary>
public partial class ColorHolder
{
    public static readonly Vector2 CardSize = new(880, 660);

    /// <summary>Where the picture sits in a closed cell: a little low, under the card's top edge.</summary>
    public const float ContentY = -20;

    /// <summary>The opened picture, with its colouring and finished views.</summary>
    public static readonly Template ChooseTemplate = Template.Of<ChooseUI>("ChooseUI", parent =>
    {
        var root = new SceneObject("ChooseUI", parent);
        ThemeKit.Stretch(root.Transform);
        var view = root.AddComponent<ChooseUI>();
        (view.normalPrefab, view.finishPrefab) = (ColorHolderS.ChooseS.NormalUI.Prefab, ColorHolderS.ChooseS.FinishUI.Prefab);
        return root;
    });

    public static readonly Template Template = Template.Of<ColorHolder>("ColorHolder", parent =>
    {
        var root = new SceneObject("ColorHolder", parent);

        var loading = new SceneObject("loading", root);
        loading.Transform.SizeDelta = new Vector2(220);
        loading.AddComponent<Spinner>();

        var content = new SceneObject("contentContainer", root);
        content.Transform.SizeDelta = CardSize;
        content.Transform.AnchoredPosition = new Vector2(0, ContentY);
        var card = ThemeKit.Card(content, "bg", CardSize);
        var fade = card.SceneObject.AddComponent<CanvasGroup>();
        // The whole card is the button; it darkens while pressed, since its size belongs to the carousel.
        var open = content.AddComponent<Button>();
        open.TargetGraphic = card;

        var view = root.AddComponent<ColorHolder>();
        (view.contentContainer, view.loading, view.bg, view.btnOpen, view.choosePrefab) = (content, loading, fade, open, ChooseTemplate);
        return root;
    });
}
