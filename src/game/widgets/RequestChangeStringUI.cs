/// <summary>The content kinds of a text row's field, numbered as stored.</summary>
public enum InputContentType
{
    Standard = 0,
    Autocorrected = 1,
    IntegerNumber = 2,
    DecimalNumber = 3,
    Alphanumeric = 4,
    Name = 5,
    EmailAddress = 6,
    Password = 7,
    Pin = 8,
    Custom = 9,
}

/// <summary>An edit-and-commit row for a text; the text is written as the edit when the field's editing ends.</summary>
public partial class RequestChangeStringUI : RequestChangeRowUI<RequestChangeStringUI.UIData, string?, RequestChangeStringUpdate>
{
    public sealed class UIData : RequestChange.Row<string?>
    {
        public enum Property : byte
        {
            updateData = 0,
            showDifferent = 1,
            compare = 2,
            placeHolder = 3,
            contentType = 4,
        }

        public readonly VD<RequestChangeUpdate<string?>.UpdateData> updateData;
        public readonly VO<bool> showDifferent;
        public readonly VO<string?> compare;
        public readonly VO<string> placeHolder;
        public readonly VO<InputContentType> contentType;

        public UIData()
        {
            updateData = new VD<RequestChangeUpdate<string?>.UpdateData>(this, (byte)Property.updateData, new());
            showDifferent = new VO<bool>(this, (byte)Property.showDifferent, false);
            compare = new VO<string?>(this, (byte)Property.compare, "");
            placeHolder = new VO<string>(this, (byte)Property.placeHolder, "");
            contentType = new VO<InputContentType>(this, (byte)Property.contentType, InputContentType.Standard);
        }

        public override VD<RequestChangeUpdate<string?>.UpdateData> Record => updateData;

        public override VO<bool> ShowDifferent => showDifferent;

        public override VO<string?> Compare => compare;
    }

    public InputField? edtValue;

    /// <summary>The text whose colour shows the row's state.</summary>
    public InputField? tvValue;

    public Graphic? imgBackGround;
    public InputField? tvPlaceHolder;

    protected override void listenAlso(Listening on) => on.Redraw(m => m.placeHolder, m => m.contentType);

    protected override void Awake()
    {
        base.Awake();
        edtValue?.Editor.Ended += onEndEdit;
        templateMasked = edtValue?.Masked ?? false;
    }

    /// <summary>Whether the template's field shows dots: a custom kind shows the field as the template made it.</summary>
    private bool templateMasked;

    private void onEndEdit(EndEditReason reason)
    {
        if (edtValue is { SceneObject.ActiveInHierarchy: true } field && data is not null)
            edit(field.Value);
    }

    protected override void draw(UIData model, RequestChangeUpdate<string?>.UpdateData record)
    {
        var editable = record.canRequestChange.v;
        if (edtValue is not null)
        {
            edtValue.Interactable = editable;
            edtValue.ContentType = fieldKind(model.contentType.v);
            if (edtValue.ContentType == ContentType.Custom)
                edtValue.Masked = templateMasked;
        }
        imgBackGround?.Enabled = editable;
        tvPlaceHolder?.Placeholder = model.placeHolder.v;
        edtValue?.Value = record.current.v ?? "";
        // Ordinal text comparison: the record's type equality for texts.
        tvValue?.TextColor = record.request.v is null ? NormalColor : stateColor(model, record);
    }

    /// <summary>The field's kind for a stored one; a number that names no kind is a standard field.</summary>
    private static ContentType fieldKind(InputContentType kind) => kind switch
    {
        InputContentType.Autocorrected => ContentType.Autocorrected,
        InputContentType.IntegerNumber => ContentType.IntegerNumber,
        InputContentType.DecimalNumber => ContentType.DecimalNumber,
        InputContentType.Alphanumeric => ContentType.Alphanumeric,
        InputContentType.Name => ContentType.Name,
        InputContentType.EmailAddress => ContentType.EmailAddress,
        InputContentType.Password => ContentType.Password,
        InputContentType.Pin => ContentType.Pin,
        InputContentType.Custom => ContentType.Custom,
        _ => ContentType.Standard,
    };
}
