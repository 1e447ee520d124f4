using AppDataS;
using CommonLibrary;

/// <summary>
/// The one app-wide message box: a title, a message, a close button and an optional yes button over a dim.
/// It opens while the root overlay's <c>message</c> holds its model and closes when that becomes null.
/// </summary>
public partial class MessageUI : UIBehavior<MessageUI.UIData>
{
    public Text? tvMessage;
    public Text? tvTitle;
    public Text? tvBtn;
    public SceneObject? background;
    public Button? btnYes;
    public Text? tvYes;

    public static readonly TxtLanguage txtPopUpErrorTitle = Texts.Of("Error", "Lỗi");
    public static readonly TxtLanguage txtPopUpOK = Texts.Of("OK", "Đồng ý");
    public static readonly TxtLanguage txtPopUpTitleConfirm = Texts.Of("Confirm", "Xác nhận");
    public static readonly TxtLanguage txtPopUpAcceptConfirm = Texts.Of("Accept", "Đồng ý");
    public static readonly TxtLanguage txtPopUpCancelConfirm = Texts.Of("Cancel", "Không");
    public static readonly TxtLanguage txtTitle = Texts.Of("Message", "Thông báo");
    public static readonly TxtLanguage txtBtn = Texts.Of("Continue", "Tiếp tục");


    public override bool isShouldDisableUpdate() => true;

    // Changing only the action changes nothing on screen, so it does not redraw.
    protected override void Listen(Listening on) => on
        .Redraw(m => m.keyMessage, m => m.message, m => m.addEndMessage, m => m.keyTitle, m => m.keyBtn,
            m => m.showBackground, m => m.keyBtnYes, m => m.actionYes)
        .Child(m => m.forceLanguage)
        .Node<Language.Force.Have>(kind => kind.Redraw(force => force.language));

    protected override void redraw(UIData model)
    {
        var language = model.forceLanguage.v;
        if (tvMessage is not null)
        {
            tvMessage.Value = model.message.v.Length > 0 ? model.message.v
                : model.keyMessage.v is { } key ? key.get(language) + model.addEndMessage.v
                : "";
        }
        // Texts left out by a caller read as the Vietnamese defaults, whatever the app language.
        if (tvTitle is not null)
            tvTitle.Value = model.keyTitle.v?.get(language) ?? "Thông báo";
        if (tvBtn is not null)
            tvBtn.Value = model.keyBtn.v?.get(language) ?? "Đồng ý";
        if (btnYes is not null && tvYes is not null)
        {
            btnYes.SceneObject.SetActive(model.actionYes.v is not null);
            if (model.actionYes.v is not null && model.keyBtnYes.v is { } yes)
                tvYes.Value = yes.get(language);
        }
        background?.SetActive(model.showBackground.v);
        placeButtons();
    }

    public void onClickBtnClose() => press(model => model.action.v);

    public void onClickBtnYes() => press(model => model.actionYes.v);

    private void press(Func<UIData, Action?> chosen)
    {
        if (data is not { } model)
            return;
        GlobalSoundManager.UIData.instance.playSmallButton();
        chosen(model)?.Invoke();
        close();
    }

    /// <summary>Closes by clearing the overlay above the model; an action that opened another dialog leaves it open.</summary>
    public void close()
    {
        if (data?.findDataInParent<AppLoginUI.UIData>() is { } overlay)
            overlay.message.v = null;
    }
}
