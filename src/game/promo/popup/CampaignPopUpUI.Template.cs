namespace CrossAdsS;

/// <summary>The campaign's look: its banner on a rounded card over a dim; the whole banner is its button, with a close button at the corner.</summary>
public partial class CampaignPopUpUI
{
    public static readonly Vector2 BannerSize = new(1280, 720);

    public static readonly Template Template = Template.Of<CampaignPopUpUI>("CampaignPopUpUI", parent =>
    {
        var root = new SceneObject("CampaignPopUpUI", parent);
        ThemeKit.Stretch(root.Transform);
        root.AddComponent<HitArea>();
        var view = root.AddComponent<CampaignPopUpUI>();
        var card = ThemeKit.DimmedPanel(root, "background", BannerSize + new Vector2(48)).SceneObject;
        var banner = PromoKit.UrlPicture(card, "image", BannerSize);
        view.image = banner;
        var open = banner.SceneObject.AddComponent<Button>();
        banner.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        open.TargetGraphic = banner.SceneObject.GetComponent<Image>();
        open.Clicked += view.onClickBtnOpen;
        banner.SceneObject.AddComponent<BtnTween>().ctx = banner.SceneObject;
        PanelKit.CloseButton(card, view.onClickBtnClose);
        return root;
    });
}
