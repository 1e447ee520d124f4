namespace Zunelo.Platform;

/// <summary>Why editing of a field stopped.</summary>
public enum EndEditReason
{
    /// <summary>Enter, or the keyboard's Done key.</summary>
    Submit,

    /// <summary>Escape: the text goes back to what it was when editing began.</summary>
    Cancel,

    LostFocus,
}

/// <summary>The keys a single-line field handles itself.</summary>
public enum EditKey { Left, Right, Home, End, Backspace, Delete, Enter, Escape }

/// <summary>The editing state of a single-line text field: composed text, caret and selection on grapheme boundaries, and an input method's pending text.</summary>
public sealed partial class TextEditor
{
    private ContentType contentType;
    private int characterLimit;
    private string textAtBegin = "";

    public TextEditor(string text = "", ContentType contentType = ContentType.Standard, int characterLimit = 0)
    {
        this.contentType = contentType;
        this.characterLimit = Math.Max(0, characterLimit);
        SetText(text);
    }

    /// <summary>Raised after every change of <see cref="Text"/>, typed or set.</summary>
    public event Action? TextChanged;

    public event Action<EndEditReason>? Ended;

    /// <summary>The committed text, always composed (NFC).</summary>
    public string Text { get; private set; } = "";

    /// <summary>The caret as a UTF-16 index into <see cref="Text"/>, always between graphemes.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Anchor != Caret;
    public (int Start, int End) Selection => (Math.Min(Anchor, Caret), Math.Max(Anchor, Caret));
    public string SelectedText => Text[Selection.Start..Selection.End];

    /// <summary>What an input method is still composing; shown at the caret but not yet part of the text.</summary>
    public string Composition { get; private set; } = "";

    public bool IsEditing { get; private set; }

    public ContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(Text);
        }
    }

    /// <summary>The most graphemes the text may hold; zero for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(Text);
        }
    }

    /// <summary>The text as shown: the composition replaces the selection until it is committed.</summary>
    public string DisplayText => Composition.Length == 0 ? Text : Text[..Selection.Start] + Composition + Text[Selection.End..];

    /// <summary>The caret in <see cref="DisplayText"/>: after the composition while there is one.</summary>
    public int DisplayCaret => Composition.Length == 0 ? Caret : Selection.Start + Composition.Length;

    /// <summary>Where the composition sits in <see cref="DisplayText"/>, to underline it.</summary>
    public (int Start, int Length) CompositionRange => (Selection.Start, Composition.Length);

    /// <summary>Replaces the text as a program would: filtered and limited like typing, with the caret at the end.</summary>
    public void SetText(string text)
    {
        var accepted = TextFilter.Accept(contentType, "", Graphemes.Nfc(text), "", characterLimit);
        Composition = "";
        Replace(Graphemes.Nfc(accepted), int.MaxValue);
    }

    public void BeginEdit()
    {
        if (IsEditing)
            return;
        IsEditing = true;
        textAtBegin = Text;
    }

    /// <summary>Stops editing for the reason given; a cancel restores the text from when editing began.</summary>
    public void EndEdit(EndEditReason reason)
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        Composition = "";
        if (reason == EndEditReason.Cancel)
            SetText(textAtBegin);
        Ended?.Invoke(reason);
    }

    private void Replace(string text, int caret)
    {
        var changed = text != Text;
        Text = text;
        Caret = Anchor = Graphemes.Floor(text, caret);
        if (changed)
            TextChanged?.Invoke();
    }
}
