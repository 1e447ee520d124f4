using AppDataS;
using CommonLibrary;

public partial class MessageUI
{
    /// <summary>What the dialog says and does: its texts, its buttons' actions and the language it is read in.</summary>
    public sealed class UIData : Data, BackKeyHandler
    {
        public enum Property : byte
        {
            keyMessage = 0,
            message = 1,
            addEndMessage = 2,
            keyTitle = 3,
            keyBtn = 4,
            showBackground = 5,
            action = 6,
            keyBtnYes = 7,
            actionYes = 8,
            forceLanguage = 9,
        }

        public readonly VO<TxtLanguage?> keyMessage;

        /// <summary>A literal text; when not empty it is shown in place of the localised one.</summary>
        public readonly VO<string> message;

        public readonly VO<string> addEndMessage;
        public readonly VO<TxtLanguage?> keyTitle;
        public readonly VO<TxtLanguage?> keyBtn;
        public readonly VO<bool> showBackground;

        /// <summary>Runs when the dialog is closed by its close button or the back key.</summary>
        public readonly VO<Action?> action;

        public readonly VO<TxtLanguage?> keyBtnYes;

        /// <summary>Runs from the yes button, which exists only while this is set.</summary>
        public readonly VO<Action?> actionYes;

        public readonly VD<Language.Force> forceLanguage;

        public UIData()
        {
            keyMessage = new VO<TxtLanguage?>(this, (byte)Property.keyMessage, null);
            message = new VO<string>(this, (byte)Property.message, "");
            addEndMessage = new VO<string>(this, (byte)Property.addEndMessage, "");
            keyTitle = new VO<TxtLanguage?>(this, (byte)Property.keyTitle, txtTitle);
            keyBtn = new VO<TxtLanguage?>(this, (byte)Property.keyBtn, txtBtn);
            showBackground = new VO<bool>(this, (byte)Property.showBackground, true);
            action = new VO<Action?>(this, (byte)Property.action, null);
            keyBtnYes = new VO<TxtLanguage?>(this, (byte)Property.keyBtnYes, null);
            actionYes = new VO<Action?>(this, (byte)Property.actionYes, null);
            forceLanguage = new VD<Language.Force>(this, (byte)Property.forceLanguage, new Language.Force.None());
        }

        /// <summary>The back key closes the dialog as its close button does, when a dialog shows this model.</summary>
        public bool processEvent(KeyEvent keyEvent) => BackKey.Close<MessageUI>(this, keyEvent, view => view.onClickBtnClose());
    }
}
