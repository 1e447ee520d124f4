namespace CrossAdsS;

/// <summary>The banner's look: the picture on a rounded card over a dim, the picture its own button, and a close button.</summary>
public partial class ImageBannerUI
{
    public static readonly Vector2 PictureSize = new(1280, 720);

    public static readonly Template Template = Template.Of<ImageBannerUI>("ImageBannerUI", parent =>
    {
        var root = new SceneObject("ImageBannerUI", parent);
        ThemeKit.Stretch(root.Transform);
        var view = root.AddComponent<ImageBannerUI>();
        var content = new SceneObject("contentContainer", root);
        ThemeKit.Stretch(content.Transform);
        // Taps are held back only while the picture is shown: a banner still loading, or one that failed, lets them through.
        content.AddComponent<HitArea>();
        view.contentContainer = content;
        var card = ThemeKit.DimmedPanel(content, "background", PictureSize + new Vector2(48)).SceneObject;
        var picture = PromoKit.UrlPicture(card, "image", PictureSize);
        view.image = picture;
        var face = picture.SceneObject.GetComponent<Image>()!;
        face.RaycastTarget = true;
        var open = picture.SceneObject.AddComponent<Button>();
        open.TargetGraphic = face;
        open.Clicked += view.onClickBtnOpen;
        picture.SceneObject.AddComponent<BtnTween>().ctx = picture.SceneObject;
        PanelKit.CloseButton(card, view.onClickBtnClose);
        return root;
    });
}
