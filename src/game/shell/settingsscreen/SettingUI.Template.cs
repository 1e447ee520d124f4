/// <summary>The settings screen's look: a calm card over a dim that takes every tap, with a room for its sub-screens.</summary>
public partial class SettingUI
{
    /// <summary>
    /// Builds the screen in code and fills the view's fields that redraw and Listen read later.
    /// Labels that redraw translates start without text; the link buttons get fixed names here
    /// because redraw does not touch them.
    /// </summary>
    public static readonly Template Template = Template.Of<SettingUI>("SettingUI", parent =>
    {
        var view = PanelKit.Screen<SettingUI>(parent, "SettingUI");
        var root = view.SceneObject;
        var panel = ThemeKit.DimmedPanel(root, "contentContainer", new Vector2(1500, 940)).SceneObject;
        // The panel's parent is kept, not the panel: redraw pops it in and hides it while About is
        // open.
        view.contentContainer = panel.Transform.Parent!.Owner;
        view.lbTitle = PanelKit.Heading(panel, view.onClickBtnClose, "lbTitle", 900, 96, 370);

        var volume = root.AddComponent<ChangeVolume>();
        view.lbSound = volumeRow(panel, "Sound", IconShape.Sound, 210, out volume.sliderSound);
        view.lbMusic = volumeRow(panel, "Music", IconShape.Music, 70, out volume.sliderMusic);
        // Subscribed once volumeRow has filled both sliders. ChangeVolume sets the stored values
        // without notifying, so only later changes reach Settings, from where SettingsUpdate saves
        // them.
        volume.sliderSound.ValueChanged += _ => volume.ChangeVolumeSound();
        volume.sliderMusic.ValueChanged += _ => volume.ChangeVolumeMusic();

        (view.btnLanguage, view.tvLanguage) = PanelKit.TextButton(panel, "btnLanguage", new Vector2(440, 120), Theme.Sky, view.OnClickBtnLanguage);
        PanelKit.At(view.btnLanguage.SceneObject, -480, -80);
        // The flag of the language in use sits before its name, and the name makes room for it.
        var flag = new SceneObject("flagLanguage", view.btnLanguage.SceneObject);
        flag.Transform.SizeDelta = new Vector2(90, 60);
        // The centres of flag and name are 194 apart; their half widths, 45 and 145, make 190, so
        // 4 remain between them.
        PanelKit.At(flag, -142, 0);
        view.flagLanguage = flag.AddComponent<LanguageFlag>();
        view.tvLanguage.Transform.SizeDelta = new Vector2(290, 104);
        PanelKit.At(view.tvLanguage.SceneObject, 52, 0);
        view.tvAbout = button(panel, "btnAbout", 440, Theme.Grape, view.onClickBtnAbout, 0, -80);
        view.tvRate = button(panel, "btnRate", 440, Theme.Sunny, view.onClickBtnRate, 480, -80);

        view.lbContact = ThemeKit.Label(panel, "lbContact", "", new Vector2(1200, 60), 44);
        PanelKit.At(view.lbContact.SceneObject, 0, -200);
        (string name, string text, Action click)[] links =
        [
            ("btnFacebook", "Facebook", view.onClickBtnFacebook), ("btnYoutube", "YouTube", view.onClickBtnYoutube),
            ("btnWebsite", "Web", view.onClickBtnWebsite), ("btnHotline", "Hotline", view.onClickBtnHotline),
            ("btnEmail", "E-mail", view.onClickBtnEmail), ("btnZalo", "Zalo", view.onClickBtnZalo),
            ("btnTwitter", "Twitter", view.onClickBtnTwitter),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            var (button, label) = PanelKit.TextButton(panel, links[i].name, new Vector2(190, 100), Theme.Leaf, links[i].click, 34);
            label.Value = links[i].text;
            // Centres the seven links: i = 0 gives -600, 3 gives 0 and 6 gives 600, with 10
            // between buttons 190 wide. An eighth would need a new middle and a smaller step to
            // fit the 1500 panel.
            PanelKit.At(button.SceneObject, (i - 3) * 200, -300);
        }
        view.tvPrivacyPolicy = ThemeKit.Label(panel, "tvPrivacyPolicy", "", new Vector2(600, 60), 36, Theme.Sky);
        PanelKit.At(view.tvPrivacyPolicy.SceneObject, 0, -410);
        view.tvPrivacyPolicy.RaycastTarget = true;
        view.tvPrivacyPolicy.SceneObject.AddComponent<Button>().Clicked += view.onClickBtnPrivacyPolicy;

        // A child of the root, not of the panel, so About still shows when redraw hides
        // contentContainer.
        var sub = new SceneObject("subContainer", root);
        ThemeKit.Stretch(sub.Transform);
        view.subContainer = sub.Transform;
        view.aboutPrefab = AboutUI.Template;
        view.parentGatePrefab = ParentGateUI.Template;
        view.popUpRatePrefab = PopUpRateUI.Template;
        root.AddComponent<LanguageCheckChangeSetDirty>();
        return root;
    });

    /// <summary>
    /// Builds one row and returns its label; the slider goes out to ChangeVolume's field. The name
    /// only forms object names, such as lbSound, iconSound and sliderSound, while redraw supplies
    /// the visible text.
    /// </summary>
    private static Text volumeRow(SceneObject panel, string name, IconShape shape, float y, out Slider slider)
    {
        var label = ThemeKit.Label(panel, "lb" + name, "", new Vector2(280, 100), 56);
        // Beside its picture, so the picture and the name read as one.
        label.Style = label.Style with { Horizontal = HorizontalAlign.Left };
        PanelKit.At(label.SceneObject, -436, y);
        // A picture of what the row sets, before its name, in the colour of its kind.
        var picture = new SceneObject("icon" + name, panel);
        picture.Transform.SizeDelta = new Vector2(84);
        PanelKit.At(picture, -636, y);
        var icon = picture.AddComponent<Icon>();
        (icon.Shape, icon.Color) = (shape, Theme.ColourOf(shape));
        slider = Theme.Controls.Slider(panel, "slider" + name, 760);
        // With these centres and widths the picture ends at -594, the name runs from -576 to -296
        // and the slider from -220 to 540.
        PanelKit.At(slider.SceneObject, 160, y);
        return label;
    }

    /// <summary>
    /// Returns only the label, which is all redraw needs of About and Rate; the language button is
    /// built apart because the view also keeps the button itself.
    /// </summary>
    private static Text button(SceneObject panel, string name, float width, Color colour, Action click, float x, float y)
    {
        var (button, label) = PanelKit.TextButton(panel, name, new Vector2(width, 120), colour, click);
        PanelKit.At(button.SceneObject, x, y);
        return label;
    }
}
