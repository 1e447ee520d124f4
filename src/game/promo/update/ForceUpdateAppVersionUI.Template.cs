/*
 * Builds the pop-up's scene tree and returns its root. The view component is added before the
 * card's parts, because the buttons bind to its click methods and its fields keep the parts. Both
 * texts start empty and are filled by the view's redraw.
 */
namespace CrossAdsS;

/// <summary>The forced update's look: a calm card over a dim that takes every tap, a picture, the message and one big button.</summary>
public partial class ForceUpdateAppVersionUI
{
    public static readonly Template Template = Template.Of<ForceUpdateAppVersionUI>("ForceUpdateAppVersionUI", parent =>
    {
        var root = new SceneObject("ForceUpdateAppVersionUI", parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<HitArea>();
        var view = root.AddComponent<ForceUpdateAppVersionUI>();
        var panel = ThemeKit.DimmedPanel(root, "background", new Vector2(1180, 720)).SceneObject;

        var badge = new SceneObject("badge", panel);
        badge.Transform.SizeDelta = new Vector2(200);
        // The radius of 100 is half the badge's side of 200, which turns the square into a circle;
        // change the two together.
        var disc = badge.AddComponent<RoundedBox>();
        (disc.Color, disc.Radius, disc.Outline, disc.OutlineWidth, disc.ShadowDepth) = (Theme.Sky, 100, Theme.White, 10, 10);
        var arrow = new SceneObject("Icon", badge);
        ThemeKit.Stretch(arrow.Transform);
        // On a stretched transform the size is relative to the parent, so -84 leaves the icon 200
        // - 84 = 116 on a side.
        arrow.Transform.SizeDelta = new Vector2(-84);
        var mark = arrow.AddComponent<Icon>();
        (mark.Shape, mark.Color) = (IconShape.Update, Theme.White);
        PanelKit.At(badge, 0, 200);

        view.tvMessage = ThemeKit.Label(panel, "tvMessage", "", new Vector2(980, 220), 56);
        PanelKit.At(view.tvMessage.SceneObject, 0, -20);
        var (update, label) = PanelKit.TextButton(panel, "btnUpdate", new Vector2(460, 140), Theme.Leaf, view.onClickBtnUpdate, 64);
        view.tvUpdate = label;
        PanelKit.At(update.SceneObject, 0, -230);
        view.btnClose = PanelKit.CloseButton(panel, view.onClickBtnClose);
        return root;
    });
}
