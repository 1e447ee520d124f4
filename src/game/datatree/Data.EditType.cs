using CommonLibrary;

/// <summary>The small value types of a node that the property-editing widgets use, and their option texts.</summary>
public abstract partial class Data
{
    /// <summary>Whether a node asks a server for itself, and whether it needs an identity to do so.</summary>
    public struct NeedRequest
    {
        public bool canRequest;
        public bool needIdentity;
    }

    public enum EditType
    {
        Immediate = 0,
        Later = 1,
    }

    public enum ChangeState
    {
        None = 0,
        Request = 1,
        Requesting = 2,
    }

    public static readonly TxtLanguage txtImmediately = optionText("Immediately", "Ngay lập tức");

    public static readonly TxtLanguage txtLater = optionText("Later", "Sau này");

    private static TxtLanguage optionText(string english, string vietnamese)
    {
        var text = new TxtLanguage(english);
        text.add(Language.Type.vi, vietnamese);
        return text;
    }

    /// <summary>Makes an enumeration row offer exactly the two edit-type texts in the app language.</summary>
    public static void RefreshStrEditType(RequestChangeEnumUI.UIData? requestEditType) =>
        requestEditType?.options.copyList(editTypeTexts());

    /// <summary>Makes a drop-down offer exactly the two edit-type texts in the app language; a destroyed one is left alone.</summary>
    public static void RefreshStrEditType(Dropdown? drEditType)
    {
        if (drEditType is { IsGone: false })
            UIUtils.RefreshDropDownOptions(drEditType, editTypeTexts());
    }

    private static string[] editTypeTexts() => [txtImmediately.get(), txtLater.get()];
}
