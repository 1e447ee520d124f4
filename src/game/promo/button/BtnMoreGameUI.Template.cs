/*
 * Builds the object tree of the more-games button and wires it to its view. The root carries the
 * view, a stretched child carries what is seen, and the frame inside that child is the tap surface
 * that calls the view's click handler.
 */
namespace CrossAdsS;

/// <summary>The button's look: a round, chunky frame holding the app's icon, with a small shelf badge that says "more games".</summary>
public partial class BtnMoreGameUI
{
    public const float Size = 210;

    public static readonly Template Template = Template.Of<BtnMoreGameUI>("BtnMoreGameUI", parent =>
    {
        var root = new SceneObject("BtnMoreGameUI", parent);
        root.Transform.SizeDelta = new Vector2(Size);
        var view = root.AddComponent<BtnMoreGameUI>();

        var content = new SceneObject("content", root);
        ThemeKit.Stretch(content.Transform);
        // The view switches this child on and off, not the root, so hiding the button leaves the
        // view's own object active to go on with its states.
        view.content = content;
        var frame = ThemeKit.Card(content, "Frame", new Vector2(Size), Theme.Sunny);
        (frame.Radius, frame.Outline, frame.OutlineWidth) = (60, Theme.White, 10);
        frame.ShadowColor = Theme.Ink.WithAlpha(0.25f);
        var press = frame.SceneObject.AddComponent<Button>();
        press.TargetGraphic = frame;
        press.Clicked += view.onClickBtnMoreGame;
        frame.SceneObject.AddComponent<BtnTween>().ctx = frame.SceneObject;
        // The icon measures 166 a side, 44 less than the frame's 210.
        view.appIcon = PromoKit.UrlPicture(frame.SceneObject, "appIcon", new Vector2(Size - 44));

        // A radius of 42 is half of 84, which makes the badge round. It takes no raycasts, so it
        // does not catch taps meant for the frame's button.
        var badge = ThemeKit.Card(frame.SceneObject, "Badge", new Vector2(84), Theme.Grape);
        (badge.Radius, badge.Outline, badge.OutlineWidth, badge.RaycastTarget) = (42, Theme.White, 6, false);
        ThemeKit.Pin(badge.Transform, new Vector2(1, 1), new Vector2(22, 22));
        var tiles = new SceneObject("Icon", badge.SceneObject).AddComponent<Icon>();
        (tiles.Shape, tiles.Color, tiles.Transform.SizeDelta) = (IconShape.Games, Theme.White, new Vector2(50));
        return root;
    });
}
