using CrossAdsS.AskS.SuccessS;
using CrossAdsS.MoreGameS;

namespace CrossAdsS;

/// <summary>
/// Decides whether the floating more-games button exists, and feeds it one promoted app at a time once that app's
/// icon is ready: it exists only while a reply passed the version gate.
/// </summary>
public sealed class BtnMoreGameManagerUI : UIBehavior<BtnMoreGameManagerUI.UIData>
{
    public sealed class UIData : Data
    {
        public enum Property : byte { canShow = 0, state = 1, btnMoreGame = 2 }

        /// <summary>Whether the screen lets the button's content show; the button reads it.</summary>
        public readonly VO<bool> canShow;
        public readonly VD<State> state;
        public readonly VD<BtnMoreGameUI.UIData> btnMoreGame;

        public UIData()
        {
            canShow = new VO<bool>(this, (byte)Property.canShow, true);
            state = new VD<State>(this, (byte)Property.state, null);
            state.v = new Hide { uid = state.makeId() };
            btnMoreGame = new VD<BtnMoreGameUI.UIData>(this, (byte)Property.btnMoreGame, null);
        }

        public abstract class State : Data
        {
            public enum Type { Hide = 0, Show = 1 }

            public abstract Type getType();
        }
    }

    /// <summary>Where the button rests, and where it slides to while its icon changes.</summary>
    public Transform? startPos, targetPos;

    public Template? btnMoreGamePrefab;

    public readonly ServerAppVersionCheckChange serverAppVersionCheckChange = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(new UIData());
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.state)
        .Child(m => m.btnMoreGame)
        .Watch(serverAppVersionCheckChange)
        .Logic<Hide, HideUpdate>()
        .Logic<Show, ShowUpdate>()
        .View<BtnMoreGameUI.UIData>(() => btnMoreGamePrefab);

    protected override void redraw(UIData model)
    {
        if (CrossAdsManager.reply() is not null && AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(false))
        {
            model.state.v = model.state.newOrOld<Show>();
            return;
        }
        model.state.v = model.state.newOrOld<Hide>();
        model.btnMoreGame.v = null;
    }
}
