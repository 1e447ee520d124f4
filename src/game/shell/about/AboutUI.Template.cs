/// <summary>The About screen's look: the credits on a calm card, the maker's links below, and the reset tucked in a far corner.</summary>
public partial class AboutUI
{
    public static readonly Template Template = Template.Of<AboutUI>("AboutUI", parent =>
    {
        var view = PanelKit.Screen<AboutUI>(parent, "AboutUI");
        var root = view.SceneObject;
        view.parentGatePrefab = ParentGateUI.Template;
        // The dim is the panel's sibling, not its parent, so that hiding the dim leaves the panel on screen.
        view.blackBackground = ThemeKit.Dim(root, "blackBackground");
        var panel = ThemeKit.Card(root, "Panel", new Vector2(1500, 940)).SceneObject;
        view.lbTitle = PanelKit.Heading(panel, view.onClickBtnClose, "lbTitle", 900, 96, 370);
        view.tvContent = ThemeKit.Label(panel, "tvContent", "", new Vector2(1100, 440), 50);
        PanelKit.At(view.tvContent.SceneObject, 0, 50);

        (string name, string text, Action click)[] links =
        [
            ("btnFacebook", "Facebook", view.onClickBtnFacebook), ("btnYoutube", "YouTube", view.onClickBtnYoutube),
            ("btnTwitter", "Twitter", view.onClickBtnTwitter), ("btnWebsite", "Web", view.onClickBtnWebsite),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            var (button, label) = PanelKit.TextButton(panel, links[i].name, new Vector2(240, 100), Theme.Leaf, links[i].click, 38);
            label.Value = links[i].text;
            PanelKit.At(button.SceneObject, (i - 1.5f) * 270, -250);
        }

        // Small, grey and in the bottom left corner, away from the links and the close button a child might tap:
        // a grown-up's control, so smaller than a child's buttons.
        var reset = new SceneObject("btnReset", panel);
        reset.Transform.SizeDelta = new Vector2(170, 56);
        ThemeKit.Pin(reset.Transform, Vector2.Zero, new Vector2(28, 28));
        var face = reset.AddComponent<RoundedBox>();
        (face.Color, face.Radius) = (Theme.Ink.WithAlpha(0.35f), 28);
        view.tvReset = ThemeKit.Label(reset, "tvReset", "", new Vector2(150, 44), 28, Theme.White);
        var resetButton = reset.AddComponent<Button>();
        resetButton.TargetGraphic = face;
        resetButton.Clicked += view.onClickBtnReset;
        reset.AddComponent<BtnTween>().ctx = reset;
        return root;
    });
}
