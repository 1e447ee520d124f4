/// <summary>
/// The topic card's look: a paper card that is itself the play button, a sky window with the topic's picture, the
/// name below it and a play badge; a spinner stands in while the topic loads.
/// </summary>
public sealed partial class TopicHolder
{
    public static readonly Vector2 CardSize = new(540, 660);

    public static readonly Template Template = Template.Of<TopicHolder>("TopicHolder", parent =>
    {
        var root = new SceneObject("TopicHolder", parent);

        var loading = new SceneObject("loading", root);
        loading.Transform.SizeDelta = new Vector2(200);
        loading.AddComponent<Spinner>();

        var content = new SceneObject("contentContainer", root);
        content.Transform.SizeDelta = CardSize;
        content.Transform.AnchoredPosition = new Vector2(0, -30);

        var card = ThemeKit.Card(content, "Card", CardSize);
        var press = card.SceneObject;
        var play = press.AddComponent<Button>();
        play.TargetGraphic = card;
        press.AddComponent<BtnTween>().ctx = press;

        var window = ThemeKit.Card(press, "Window", new Vector2(476, 400), Theme.SkyBottom);
        window.OutlineWidth = 5;
        window.ShadowDepth = 0;
        window.Radius = 40;
        window.RaycastTarget = false;
        ThemeKit.Pin(window.Transform, new Vector2(0.5f, 1), new Vector2(0, -32));
        var bg = new SceneObject("bg", window.SceneObject);

        var name = ThemeKit.Label(press, "tvName", "", new Vector2(470, 150), 84);
        ThemeKit.Pin(name.Transform, new Vector2(0.5f, 0), new Vector2(0, 44));

        var badge = ThemeKit.Card(press, "Badge", new Vector2(118), Theme.Leaf);
        (badge.Radius, badge.Outline, badge.RaycastTarget) = (59, Theme.White, false);
        ThemeKit.Pin(badge.Transform, new Vector2(1, 1), new Vector2(26, 26));
        var arrow = new SceneObject("Icon", badge.SceneObject).AddComponent<Icon>();
        (arrow.Shape, arrow.Color) = (IconShape.Play, Theme.White);
        arrow.Transform.SizeDelta = new Vector2(60);

        var view = root.AddComponent<TopicHolder>();
        (view.bg, view.tvName, view.contentContainer, view.loading, view.btnPlay) = (bg, name, content, loading, play);
        // The name follows a change of language at once, without waiting for the card's next redraw.
        root.AddComponent<LanguageCheckChangeSetDirty>();
        return root;
    });
}
