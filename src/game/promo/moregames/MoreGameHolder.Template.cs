/*
 * Builds one cell of the more-games grid: an outer object that the grid places, a content layer
 * that can be hidden, and a tile carrying picture, name, button and highlight. The parts are
 * handed to MoreGameHolder's fields, which its redraw then fills.
 */
namespace CrossAdsS.GridS;

/// <summary>A cell's look: the app's icon on a rounded paper tile with its name below; the whole tile is the button and wobbles when highlighted.</summary>
public partial class MoreGameHolder
{
    /// <summary>
    /// The grid's template takes its cell size from here too; the 290 by 310 tile leaves 30 units
    /// of width and 20 of height free.
    /// </summary>
    public static readonly Vector2 CellSize = new(320, 330);

    public static readonly Template Template = Template.Of<MoreGameHolder>("MoreGameHolder", parent =>
    {
        var root = new SceneObject("MoreGameHolder", parent);
        root.Transform.SizeDelta = CellSize;
        var view = root.AddComponent<MoreGameHolder>();

        var content = new SceneObject("content", root);
        ThemeKit.Stretch(content.Transform);
        view.content = content;
        var tile = ThemeKit.Card(content, "Tile", new Vector2(290, 310), Theme.White);
        (tile.Radius, tile.OutlineWidth, tile.ShadowDepth) = (44, 6, 8);
        // Sits on the tile, not the root, so the wobble's rotation and scale leave the object the
        // grid positions untouched.
        view.animator = tile.SceneObject.AddComponent<ShakeAnimator>();
        var open = tile.SceneObject.AddComponent<Button>();
        open.TargetGraphic = tile;
        open.Clicked += view.onClickOpen;
        tile.SceneObject.AddComponent<BtnTween>().ctx = tile.SceneObject;

        view.ivAppIcon = PromoKit.UrlPicture(tile.SceneObject, "ivAppIcon", new Vector2(200));
        ThemeKit.Pin(view.ivAppIcon.Transform, new Vector2(0.5f, 1), new Vector2(0, -22));
        view.tvAppName = ThemeKit.Label(tile.SceneObject, "tvAppName", "", new Vector2(262, 70), 38);
        ThemeKit.Pin(view.tvAppName.Transform, new Vector2(0.5f, 0), new Vector2(0, 14));
        return root;
    });
}
