/*
 * Keeps the more-games pop-up as a child model of one shared instance: a value in the slot means
 * shown, null means closed. A call to open fills and attaches that model, the listening chain
 * pairs it with a view from the prefab, and the pop-up's close handler empties the slot again. The
 * automatic-opening model sits beside it from construction, and its update logic calls open in
 * turn.
 */
namespace CrossAdsS;

/// <summary>Holds the more-games pop-up while it is shown, and the run's automatic opening.</summary>
public sealed class MoreGamePopUpManager : UIBehavior<MoreGamePopUpManager.UIData>
{
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte { moreGamePopUp = 0, autoOpen = 1 }

        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;

        public readonly VD<MoreGamePopUpUI.UIData> moreGamePopUp;

        public readonly VD<AutoOpenMoreGamePopUp> autoOpen;

        public UIData()
        {
            moreGamePopUp = new VD<MoreGamePopUpUI.UIData>(this, (byte)Property.moreGamePopUp, null);
            autoOpen = new VD<AutoOpenMoreGamePopUp>(this, (byte)Property.autoOpen, null);
            autoOpen.v = new AutoOpenMoreGamePopUp { uid = autoOpen.makeId() };
        }

        /// <summary>
        /// With no pop-up shown the key is reported as not handled; otherwise the pop-up's own
        /// answer is passed on.
        /// </summary>
        public bool processEvent(KeyEvent keyEvent) => moreGamePopUp.v is { } shown && shown.processEvent(keyEvent);

        /// <summary>Opens the pop-up, or takes the shown one, with the app to bring into view first (none for the automatic opening).</summary>
        public MoreGamePopUpUI.UIData open(AskS.SuccessS.AdCreative? adCreativeOpen, bool isAutoOpen)
        {
            var popUp = moreGamePopUp.newOrOld<MoreGamePopUpUI.UIData>();
            if (adCreativeOpen is not null)
                popUp.adCreativeOpen.v = new ReferenceData<AskS.SuccessS.AdCreative>(adCreativeOpen);
            // Only raised here: a later call with false on the shown pop-up leaves it marked as
            // automatic.
            if (isAutoOpen)
                popUp.isAutoOpen.v = true;
            // Attached last, so a new model already has its app and flag when listeners meet it.
            moreGamePopUp.v = popUp;
            return popUp;
        }
    }

    public Template? moreGamePopUpPrefab;

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        // A manager that has no model yet binds itself to the shared one.
        if (data is null)
            setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.moreGamePopUp)
        .Child(m => m.autoOpen)
        .View<MoreGamePopUpUI.UIData>(() => moreGamePopUpPrefab)
        .Logic<AutoOpenMoreGamePopUp, AutoOpenMoreGamePopUpUpdate>();

    protected override void redraw(UIData model)
    {
    }
}
