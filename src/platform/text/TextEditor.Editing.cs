namespace Zunelo.Platform;

/// <summary>Typing, deleting and moving the caret.</summary>
public sealed partial class TextEditor
{
    /// <summary>Commits text from the window's text input in place of the selection; false when none of it was accepted.</summary>
    public bool Insert(string committed)
    {
        Composition = "";
        var (start, end) = Selection;
        var before = Text[..start];
        var after = Text[end..];
        var accepted = TextFilter.Accept(contentType, before, Graphemes.Nfc(committed), after, characterLimit);
        if (accepted.Length == 0)
            return false;
        // Composing with what comes before lets a separately typed accent join its letter.
        var head = Graphemes.Nfc(before + accepted);
        Replace(Graphemes.Nfc(head + after), head.Length);
        return true;
    }

    /// <summary>Pasted text goes through the same filter as typing, which drops line breaks and control characters.</summary>
    public bool Paste(string clipboard) => Insert(clipboard);

    /// <summary>Shows an input method's unfinished text at the caret; an empty string clears it.</summary>
    public void Compose(string composition) => Composition = composition;

    /// <summary>Removes the selection, or the grapheme before the caret.</summary>
    public bool Backspace() => Remove(Graphemes.Previous(Text, Caret));

    /// <summary>Removes the selection, or the grapheme after the caret.</summary>
    public bool Delete() => Remove(Graphemes.Next(Text, Caret));

    public string DeleteSelection()
    {
        var removed = SelectedText;
        Remove(Caret);
        return removed;
    }

    public void MoveLeft(bool select = false) =>
        Move(HasSelection && !select ? Selection.Start : Graphemes.Previous(Text, Caret), select);

    public void MoveRight(bool select = false) =>
        Move(HasSelection && !select ? Selection.End : Graphemes.Next(Text, Caret), select);

    public void MoveHome(bool select = false) => Move(0, select);
    public void MoveEnd(bool select = false) => Move(Text.Length, select);

    /// <summary>Puts the caret at the grapheme boundary at or before an index, as a click does.</summary>
    public void PlaceCaret(int index, bool select = false) => Move(index, select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = Text.Length;
    }

    /// <summary>Handles a key press; true when the key was one the field uses.</summary>
    public bool Press(EditKey key, bool shift = false)
    {
        // While an input method composes it owns every key, Enter and Escape included: they commit or drop its text.
        if (Composition.Length > 0)
            return false;
        switch (key)
        {
            case EditKey.Left: MoveLeft(shift); break;
            case EditKey.Right: MoveRight(shift); break;
            case EditKey.Home: MoveHome(shift); break;
            case EditKey.End: MoveEnd(shift); break;
            case EditKey.Backspace: Backspace(); break;
            case EditKey.Delete: Delete(); break;
            case EditKey.Enter: EndEdit(EndEditReason.Submit); break;
            case EditKey.Escape: EndEdit(EndEditReason.Cancel); break;
            default: return false;
        }
        return true;
    }

    private bool Remove(int other)
    {
        var (start, end) = HasSelection ? Selection : (Math.Min(Caret, other), Math.Max(Caret, other));
        if (start == end)
            return false;
        // Joining the two sides can compose them, as when a lone accent follows the removed letter.
        var head = Graphemes.Nfc(Text[..start]);
        Replace(Graphemes.Nfc(head + Text[end..]), head.Length);
        return true;
    }

    private void Move(int index, bool select)
    {
        Caret = Graphemes.Floor(Text, index);
        if (!select)
            Anchor = Caret;
    }
}
