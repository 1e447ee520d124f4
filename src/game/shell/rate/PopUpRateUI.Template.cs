/// <summary>The rate pop-up's look: a small card over a dim, a header, the message and a row of five stars.</summary>
public partial class PopUpRateUI
{
    public static readonly Template Template = Template.Of<PopUpRateUI>("PopUpRateUI", parent =>
    {
        var view = PanelKit.Screen<PopUpRateUI>(parent, "PopUpRateUI");
        var root = view.SceneObject;
        var panel = ThemeKit.DimmedPanel(root, "background", new Vector2(1200, 720)).SceneObject;
        view.lbHeader = PanelKit.Heading(panel, view.onClickBtnClose, "lbHeader", 860, 84, 250);
        // Starts empty because redraw writes the text.
        view.tvMessage = ThemeKit.Label(panel, "tvMessage", "", new Vector2(1000, 200), 50);
        PanelKit.At(view.tvMessage.SceneObject, 0, 60);
        // The row is made before the buttons, since each one takes its hideSprite and each btnStar
        // refers back to it.
        var row = panel.AddComponent<StarContainer>();
        row.btnStars = new Graphic[5];
        for (var star = 1; star <= 5; star++)
        {
            // A for loop shares one variable across its passes, so without this copy every star
            // would report 6 when clicked.
            var count = star;
            var button = ThemeKit.RoundButton(panel, "btnStar" + star, IconShape.Star, 150, row.hideSprite);
            button.Clicked += () => view.onClickBtnStar(count);
            // Centres sit 180 apart around the middle star: star 1 at x -360, star 3 at 0, star 5
            // at 360.
            PanelKit.At(button.SceneObject, (star - 3) * 180, -200);
            var lights = button.SceneObject.AddComponent<btnStar>();
            (lights.starContainer, lights.star) = (row, count);
            row.btnStars[star - 1] = button.TargetGraphic!;
        }
        return root;
    });
}
