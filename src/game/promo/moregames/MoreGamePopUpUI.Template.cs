/*
 * Builds the pop-up's object tree and hands its labels, grid container and grid template to the
 * MoreGamePopUpUI view on the root. The view fills the empty texts in its redraw and creates the
 * grid inside the container once the grid's model is bound.
 */
namespace CrossAdsS;

/// <summary>The pop-up's look: a wide card over a dim with the title, a line of text and the grid of apps, and a close button.</summary>
public partial class MoreGamePopUpUI
{
    public static readonly Vector2 CardSize = new(1800, 1000);

    public static readonly Template Template = Template.Of<MoreGamePopUpUI>("MoreGamePopUpUI", parent =>
    {
        var root = new SceneObject("MoreGamePopUpUI", parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<HitArea>();
        var view = root.AddComponent<MoreGamePopUpUI>();
        var dim = DialogKit.Dim(root);
        var card = ThemeKit.Card(dim, "Panel", CardSize).SceneObject;

        // The radius of 66 set below is half the 132 side, which turns the square card into a
        // circle.
        var badge = ThemeKit.Card(card, "Badge", new Vector2(132), Theme.Sunny);
        (badge.Radius, badge.Outline, badge.RaycastTarget) = (66, Theme.White, false);
        ThemeKit.Pin(badge.Transform, new Vector2(0, 1), new Vector2(48, -40));
        var tiles = new SceneObject("Icon", badge.SceneObject).AddComponent<Icon>();
        (tiles.Shape, tiles.Color, tiles.Transform.SizeDelta) = (IconShape.Games, Theme.White, new Vector2(78));

        view.lbTitle = ThemeKit.Title(card, "lbTitle", "", new Vector2(1200, 130), 92);
        ThemeKit.Pin(view.lbTitle.Transform, new Vector2(0.5f, 1), new Vector2(0, -36));
        view.tvDescription = ThemeKit.Label(card, "tvDescription", "", new Vector2(1440, 150), 46);
        ThemeKit.Pin(view.tvDescription.Transform, new Vector2(0.5f, 1), new Vector2(0, -176));

        // A child of the root, not of the card, so the grid's insets are measured from the whole
        // pop-up and do not follow a change of CardSize.
        var container = new SceneObject("moreGameAdapterContainer", root);
        ThemeKit.Stretch(container.Transform);
        view.moreGameAdapterContainer = container;
        view.moreGamePridPrefab = GridS.MoreGameGrid.Template;
        // The back key ends in this same handler, so both ways of closing are counted alike.
        PanelKit.CloseButton(card, view.onClickBtnClose);
        return root;
    });
}
