using CommonLibrary;

/// <summary>The grown-ups' settings: volumes, language, About, rating and the maker's links, over a dimmed backdrop.</summary>
public partial class SettingUI : UIBehavior<SettingUI.UIData>
{
    public Text? lbTitle, lbSound, lbMusic, tvLanguage, tvAbout, tvRate, lbContact, tvPrivacyPolicy;
    public SceneObject? contentContainer;

    /// <summary>The language button, and the flag on it that shows the language in use.</summary>
    public Button? btnLanguage;
    public LanguageFlag? flagLanguage;
    public Template? parentGatePrefab, popUpRatePrefab, aboutPrefab;
    public Transform? subContainer;

    /// <summary>The model the pop-in last played for, so that a redraw does not replay it.</summary>
    private UIData? poppedFor;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.parentGate)
        .Child(m => m.popUpRate)
        .Child(m => m.about)
        .View<ParentGateUI.UIData>(() => parentGatePrefab, () => subContainer)
        .Node<ParentGateUI.UIData>(gate => gate.Redraw(g => g.state))
        .View<PopUpRateUI.UIData>(() => popUpRatePrefab, () => subContainer)
        .View<AboutUI.UIData>(() => aboutPrefab, () => subContainer);

    protected override void redraw(UIData model)
    {
        if (!ReferenceEquals(poppedFor, model) && contentContainer is not null)
        {
            poppedFor = model;
            UICommonUtil.InAnimation(contentContainer, UICommonUtil.PopStartScale, 1);
        }
        set(lbTitle, txtTitle);
        set(lbSound, txtSound);
        set(lbMusic, txtMusic);
        set(tvLanguage, txtLanguage);
        if (btnLanguage is not null && flagLanguage is not null)
            flagLanguage.Language = Settings.instance.language.v == Language.Type.en ? Language.Type.en : Language.Type.vi;
        set(tvAbout, txtAbout);
        set(tvRate, txtRate);
        set(tvPrivacyPolicy, txtPrivacyPolicy);
        set(lbContact, txtContact);
        contentContainer?.SetActive(model.about.v is null);
        // A grown-up's answer ends the gate; only the right one lets the waiting action run.
        if (ParentGateUI.UIData.passed(model.parentGate))
            runAction(model.openType.v);
    }

    private static void set(Text? label, TxtLanguage text)
    {
        if (label is not null)
            label.Value = text.get();
    }

    public void onClickBtnClose()
    {
        UICommonUtil.OutAnimation(SceneObject, () =>
        {
            if (data?.findDataInParent<AppDataS.AppLoginUI.UIData>() is not { } overlay)
                return;
            GlobalSoundManager.UIData.instance.playSmallButton();
            overlay.setting.v = null;
        });
    }

    /// <summary>Switches between English and Vietnamese and stores the choice at once; every open text follows.</summary>
    public void OnClickBtnLanguage()
    {
        GlobalSoundManager.UIData.instance.playSmallButton();
        var next = Settings.instance.language.v == Language.Type.en ? Language.Type.vi : Language.Type.en;
        Settings.instance.language.v = next;
        Settings.saveLanguage(next);
    }

    public void onClickBtnAbout()
    {
        if (data is null)
            return;
        GlobalSoundManager.UIData.instance.playSmallButton();
        data.about.v = data.about.newOrOld<AboutUI.UIData>();
    }

    /// <summary>Escapes a text for a query, with spaces as %20, which every mail app reads as a space.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
