/*
 * Fills in the forced update pop-up and answers its two buttons. The manager's model holds this
 * view's data while the pop-up is due, and the close button works through that model instead of
 * removing the view itself.
 */
using CommonLibrary;

namespace CrossAdsS;

/// <summary>Asks for the update; its button opens the store page and the pop-up stays. It takes no key.</summary>
public partial class ForceUpdateAppVersionUI : UIBehavior<ForceUpdateAppVersionUI.UIData>
{
    /// <summary>
    /// Carries no values: its presence in the manager's forceUpdateVersionUI is the whole state,
    /// and null there means no pop-up.
    /// </summary>
    public sealed class UIData : Data
    {
    }

    public static readonly TxtLanguage txtMessage = Texts.Of(
        "Please update this app to use the better and more stable version",
        "Vui lòng cập nhật ứng dụng để sử dụng phiên bản mới tốt hơn và ổn định hơn",
        (Language.Type.de, "Bitte aktualisieren Sie diese App, um sie zu verwenden die bessere und stabilere Version"),
        (Language.Type.fr, "Veuillez mettre à jour cette application pour l'utiliser la version meilleure et plus stable"),
        (Language.Type.pt, "Atualize este aplicativo para usar a versão melhor e mais estável"),
        (Language.Type.es, "Actualice esta aplicación para usar la versión mejor y más estable"),
        (Language.Type.it, "Aggiorna questa app per utilizzarla la versione migliore e più stabile"));

    public static readonly TxtLanguage txtUpdate = Texts.Of("Update", "Cập nhật",
        (Language.Type.de, "Aktualisieren"), (Language.Type.fr, "Mettre à jour"), (Language.Type.pt, "Atualizar"),
        (Language.Type.es, "Actualizar"), (Language.Type.it, "Aggiornare"));

    public Text? tvMessage, tvUpdate;

    public Button? btnClose;

    public override bool isShouldDisableUpdate() => true;

    protected override void redraw(UIData model)
    {
        if (tvMessage is not null)
            tvMessage.Value = txtMessage.get();
        if (tvUpdate is not null)
            tvUpdate.Value = txtUpdate.get();
        // The button shows only when the DEVELOPMENT_BUILD setting reads "true" in any letter
        // case; a missing setting hides it.
        btnClose?.SceneObject.SetActive(ForceUpdateVersionManager.IsDevelopmentBuild());
    }

    public void onClickBtnUpdate()
    {
        if (data is not null)
            PopUpRateUI.OpenRate();
    }

    public void onClickBtnClose()
    {
        // Setting the flag makes the manager redraw and put null in forceUpdateVersionUI. Clearing
        // that slot alone would not last, since the next redraw fills it again while the update is
        // still due.
        if (data?.findDataInParent<ForceUpdateVersionManager.UIData>() is { } manager)
            manager.alreadyClose.v = true;
    }
}
