using AppDataS;

namespace CrossAdsS;

/// <summary>
/// A picture from an opened notification, shown over the game once it has loaded; a tap opens its link (when
/// it is a web address) and closes it, as do the close button and the back key.
/// </summary>
public partial class ImageBannerUI : UIBehavior<ImageBannerUI.UIData>
{
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte { imgBanner = 0, imgBannerLink = 1 }

        public readonly VO<string> imgBanner;
        public readonly VO<string> imgBannerLink;

        public UIData()
        {
            imgBanner = new VO<string>(this, (byte)Property.imgBanner, "");
            imgBannerLink = new VO<string>(this, (byte)Property.imgBannerLink, "");
        }

        public bool processEvent(KeyEvent keyEvent)
        {
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<ImageBannerUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }

    public UrlUI? image;

    /// <summary>The visible banner; shown only while its picture is loaded.</summary>
    public SceneObject? contentContainer;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.imgBanner, m => m.imgBannerLink)
        .Singleton(() => Images.ImageLoader.instance, l => l.changeIndex);

    protected override void redraw(UIData model)
    {
        image?.setUrl(model.imgBanner.v);
        contentContainer?.SetActive(Images.ImageLoader.instance.findImageCache(model.imgBanner.v)?.state.v is Images.Cache.Success);
    }

    public void onClickBtnOpen()
    {
        if (data is null)
            return;
        PromoRules.openLink(data.imgBannerLink.v);
        onClickBtnClose();
    }

    public void onClickBtnClose()
    {
        if (data?.findDataInParent<AppLoginUI.UIData>() is not { } overlay)
            return;
        CommonLibrary.GlobalSoundManager.UIData.instance.playSmallButton();
        overlay.imageBanner.v = null;
    }
}
