using CommonLibrary;

/// <summary>Who made the app, the maker's pages, and a small reset that forgets every picture's progress, each behind the grown-ups' sum.</summary>
public partial class AboutUI : UIBehavior<AboutUI.UIData>
{
    /// <summary>The open About screen, inside the settings model.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            blackBackground = 0,
            parentGate = 1,
            openType = 2,
        }

        public enum OpenType
        {
            Facebook = 0,
            Youtube = 1,
            Twitter = 2,
            Website = 3,

            /// <summary>Not a link: the reset of every picture, which waits behind the gate as the links do.</summary>
            Reset = 4,
        }

        public readonly VO<bool> blackBackground;

        /// <summary>The open parental gate in front of a link, at most one.</summary>
        public readonly VD<ParentGateUI.UIData> parentGate;

        /// <summary>The link, or the reset, waiting for the gate.</summary>
        public readonly VO<OpenType> openType;

        public UIData()
        {
            blackBackground = new VO<bool>(this, (byte)Property.blackBackground, true);
            parentGate = new VD<ParentGateUI.UIData>(this, (byte)Property.parentGate, null);
            openType = new VO<OpenType>(this, (byte)Property.openType, OpenType.Facebook);
        }

        /// <summary>An open gate takes the back key first; otherwise the back key closes About and the settings with it.</summary>
        public bool processEvent(KeyEvent keyEvent)
        {
            if (parentGate.v is { } gate && gate.processEvent(keyEvent))
                return true;
            return BackKey.Close<AboutUI>(this, keyEvent, view => view.onClickBtnClose());
        }
    }

    public static readonly TxtLanguage txtTitle = Texts.Of("About us", "Giới thiệu");

    public static readonly TxtLanguage txtContent = Texts.Of(credits(
        "Project Manager: ", "Art Director: ", "Graphic Designer: ", "Programmer: ", "Animator: ", "Sound Producer: "),
        credits("Quản lý dự án: ", "Chỉ đạo sản xuất: ", "Thiết kế: ", "Lập trình: ", "Hoạt hình: ", "Âm thanh: "));

    // The app is the team's work, so every role credits the team rather than made-up names.
    private static string credits(params string[] roles) =>
        string.Join("\n", roles.Select(role => role + "<color=#e8506a>Zunelo Team</color>"));

    public static readonly TxtLanguage txtReset = Texts.Of("Reset", "Đặt lại");

    public Text? lbTitle, tvContent, tvReset;
    public SceneObject? blackBackground;
    public Template? parentGatePrefab;

    public override bool isShouldDisableUpdate() => true;

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        if (data is not null)
            UICommonUtil.InAnimation(SceneObject, UICommonUtil.PopStartScale, 1);
    }

    protected override void Listen(Listening on) => on
        .Redraw(m => m.blackBackground, m => m.openType)
        .Child(m => m.parentGate)
        .View<ParentGateUI.UIData>(() => parentGatePrefab)
        .Node<ParentGateUI.UIData>(gate => gate.Redraw(g => g.state));

    protected override void redraw(UIData model)
    {
        if (lbTitle is not null)
            lbTitle.Value = txtTitle.get();
        if (tvContent is not null)
            tvContent.Value = txtContent.get();
        if (tvReset is not null)
            tvReset.Value = txtReset.get();
        blackBackground?.SetActive(model.blackBackground.v);
        // Only a grown-up's right answer lets the waiting link open or the reset run; closing the gate drops it.
        if (!ParentGateUI.UIData.passed(model.parentGate))
            return;
        if (model.openType.v == UIData.OpenType.Reset)
            reset(model);
        else
            openLink(model.openType.v);
    }
}
