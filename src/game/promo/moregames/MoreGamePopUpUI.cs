/*
 * Shows the grid of promoted apps and keeps count when an automatic opening is closed. The model
 * carries the app to scroll to, a grid model, and two flags, one raised by a tap on a cell and one
 * by the automatic opening. Binding the view instantiates the grid, which takes its items from
 * GetAdCreatives; closing updates the saved counter that AutoOpenMoreGamePopUpUpdate checks, then
 * detaches the model from its manager.
 */
using CommonLibrary;
using CrossAdsS.AskS.SuccessS;
using CrossAdsS.GridS;

namespace CrossAdsS;

/// <summary>The maker's other apps: a title, a line of text and a grid of apps; close or back ends it.</summary>
public partial class MoreGamePopUpUI : UIBehavior<MoreGamePopUpUI.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { adCreativeOpen = 0, moreGameGrid = 1, alreadyOpenMoreGame = 2, isAutoOpen = 3 }

        public readonly VO<ReferenceData<AdCreative>> adCreativeOpen;
        public readonly VD<MoreGameGrid.UIData> moreGameGrid;
        public readonly VO<bool> alreadyOpenMoreGame;
        public readonly VO<bool> isAutoOpen;

        public UIData()
        {
            adCreativeOpen = new VO<ReferenceData<AdCreative>>(this, (byte)Property.adCreativeOpen, ReferenceData<AdCreative>.Null);
            moreGameGrid = new VD<MoreGameGrid.UIData>(this, (byte)Property.moreGameGrid, null);
            // Made anew with each pop-up model; the grid compares it by reference to tell this
            // opening's cells from those of an earlier one.
            moreGameGrid.v = new MoreGameGrid.UIData { uid = moreGameGrid.makeId() };
            alreadyOpenMoreGame = new VO<bool>(this, (byte)Property.alreadyOpenMoreGame, false);
            isAutoOpen = new VO<bool>(this, (byte)Property.isAutoOpen, false);
        }

        public bool processEvent(KeyEvent keyEvent)
        {
            // The key is consumed only when it is a back key and a view is bound to this model.
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<MoreGamePopUpUI>() is not { } view)
                return false;
            view.onClickBtnClose();
            return true;
        }
    }

    public const string AdFormatNameChoose = AdCreative.Library;
    /// <summary>
    /// Five cells of 320 take 1600 units, which fits the 1800 wide card; check both before raising
    /// it.
    /// </summary>
    public const int CountPerRow = 5;

    public static readonly TxtLanguage txtTitle = Texts.Of("Zunelo's Product", "Thư viện Zunelo",
        (Language.Type.de, "Zunelo's Product"), (Language.Type.fr, "Zunelo's Product"), (Language.Type.pt, "Zunelo's Product"),
        (Language.Type.es, "Zunelo's Product"), (Language.Type.it, "Zunelo's Product"));

    public static readonly TxtLanguage txtDescription = Texts.Of(
        "Discover Zunelo educational program to help your kids develop their creativity and critical thinking",
        "Khám phá chương trình giáo dục sớm theo tiểu chuẩn quốc tế giúp trẻ khám phá tối đa khả năng tư duy và sáng tạo");

    public Text? lbTitle, tvDescription;
    public Template? moreGamePridPrefab;
    public SceneObject? moreGameAdapterContainer;

    public override bool isShouldDisableUpdate() => true;

    public static UIRectTransform createMoreGameAdapterRect() => UIRectTransform.CreateFullRect(100, 100, 390, 150);

    /// <summary>
    /// The grid view is created when its model is added and destroyed when it is removed; with no
    /// container set it hangs under this view's own transform.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(m => m.moreGameGrid)
        .Bound(() => UICommonUtil.InAnimation(SceneObject, 0.86956525f, 1), () => { })
        .Node<MoreGameGrid.UIData>(grid => grid.Also(
            node => UIUtils.Instantiate(node, moreGamePridPrefab, moreGameAdapterContainer?.Transform ?? Transform, createMoreGameAdapterRect()),
            node => node.removeCallBackAndDestroy(typeof(MoreGameGrid))));

    protected override void redraw(UIData model)
    {
        if (lbTitle is not null)
            lbTitle.Value = txtTitle.get();
        if (tvDescription is not null)
            tvDescription.Value = txtDescription.get();
        if (model.moreGameGrid.v is { } grid)
            UIRectTransform.Set(grid, createMoreGameAdapterRect());
    }

    /// <summary>The promoted apps in display order: each campaign's first library creative, one per app id.</summary>
    public static List<AdCreative> GetAdCreatives()
    {
        // The list is new on each call but holds the reply's own creative objects, which the grid
        // matches by reference. Without a successful reply it stays empty, which also holds back
        // the automatic opening.
        var list = new List<AdCreative>();
        if (CrossAdsManager.successReply() is not { } reply)
            return list;
        var apps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var campaign in reply.campaigns.vs)
        {
            if (campaign.alreadyInstalled.v || campaign.ad_creatives.vs.Find(a => a.adformat_name.v == AdFormatNameChoose) is not { } creative)
                continue;
            // An app id is claimed only here, after a creative was found: if an app's first
            // campaign has no library creative, its second can still supply the entry.
            if (apps.Add(campaign.appid.v))
                list.Add(creative);
        }
        return list;
    }

    public void onClickBtnClose()
    {
        if (data is not { } model)
            return;
        if (model.isAutoOpen.v)
        {
            var preferences = Engine.Current.Preferences;
            var closed = preferences.GetInt(AutoOpenMoreGamePopUpUpdate.COUNT_POPUP_ADS_IMPRESSION, 0);
            // Closing without a tap takes the counter from 0 to 1, 2 and 3, and at 3 the automatic
            // opening stops; a tap on an app during the opening, say at 2, sets it back to 0
            // instead. Once past 2 it is no longer written here.
            if (closed <= 2)
            {
                preferences.SetInt(AutoOpenMoreGamePopUpUpdate.COUNT_POPUP_ADS_IMPRESSION, model.alreadyOpenMoreGame.v ? 0 : closed + 1);
                preferences.Save();
            }
        }
        // Unlike the campaign pop-up and the picture banner, this pop-up closes without a click sound.
        if (model.findDataInParent<MoreGamePopUpManager.UIData>() is { } manager)
            manager.moreGamePopUp.v = null;
    }
}
