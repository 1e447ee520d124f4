/*
 * Drives TextEditor through typing, pasting, composing and key presses, and checks the text, the
 * caret and the events that result. The table test writes an edit as a short script, which Apply
 * turns into editor calls one step at a time. The other tests call the editor directly, for
 * composition, for the begin and end of an edit, and for rules that change while text is present.
 */
namespace Zunelo.Tests.Platform.Text;

/// <summary>The field editing model, driven the way the window drives it.</summary>
public sealed class TextEditorTests
{
    // Steps, split by "|": "+text" commits typed text, "P:text" pastes, "~text" composes, "<" ">" "^" "$" move
    // (an "S" in front extends the selection), "B" backspace, "D" delete, "A" select all.
    // The expected text marks the caret with "¦".
    [Theory]
    [InlineData(ContentType.Standard, 0, "+ba\u0300n|<|B", "b¦n")]
    [InlineData(ContentType.Standard, 0, "+x\u0303y|<|B", "¦y")]
    [InlineData(ContentType.Standard, 0, "+a👍🏽b|^|>|D", "a¦b")]
    [InlineData(ContentType.Standard, 0, "+a👍🏽b|<|<|>", "a👍🏽¦b")]
    [InlineData(ContentType.Standard, 0, "+Vie|+\u0323|+\u0302|+t", "Việt¦")]
    [InlineData(ContentType.Standard, 0, "+xin chào|S<|S<|S<|+ba", "xin cba¦")]
    [InlineData(ContentType.Standard, 0, "+abc|A|<", "¦abc")]
    [InlineData(ContentType.Standard, 0, "+abc|A|B", "¦")]
    [InlineData(ContentType.Standard, 0, "+abc|S^|>", "abc¦")]
    [InlineData(ContentType.Standard, 0, "P:Xin\nchào\r\n\t!\u0007\u2028", "Xinchào!¦")]
    [InlineData(ContentType.Standard, 5, "+Tiếng Việt", "Tiếng¦")]
    [InlineData(ContentType.Standard, 5, "+Tiê|+\u0301ng|+x", "Tiếng¦")]
    [InlineData(ContentType.Standard, 3, "+ba\u0300n", "bàn¦")]
    [InlineData(ContentType.Standard, 4, "+abcd|<|<|B|P:xyz", "ax¦cd")]
    [InlineData(ContentType.PhoneNumber, 0, "+ +84 90-123", "+8490123¦")]
    [InlineData(ContentType.PhoneNumber, 0, "P:+84+12", "+8412¦")]
    [InlineData(ContentType.PhoneNumber, 0, "+12|++", "12¦")]
    [InlineData(ContentType.PhoneNumber, 0, "+123|^|++", "+¦123")]
    [InlineData(ContentType.PhoneNumber, 0, "+123|^|++|^|+5", "¦+123")]
    [InlineData(ContentType.IntegerNumber, 0, "+-12a3-", "-123¦")]
    [InlineData(ContentType.IntegerNumber, 0, "+-5|^|+-", "¦-5")]
    [InlineData(ContentType.Standard, 0, "+bò|~xi|~xin|+xin", "bòxin¦")]
    [InlineData(ContentType.Password, 0, "P:mật\tkhẩu 1", "mậtkhẩu 1¦")]
    [InlineData(ContentType.DecimalNumber, 0, "+-2.5kg.1-", "-2.51¦")]
    [InlineData(ContentType.DecimalNumber, 0, "+.5|^|+-|+.", "-¦.5")]
    [InlineData(ContentType.DecimalNumber, 0, "+-5|^|+.", "¦-5")]
    [InlineData(ContentType.Pin, 0, "+-12 a3", "123¦")]
    [InlineData(ContentType.Alphanumeric, 0, "+\u0301Việt Nam!42_", "ViệtNam42¦")]
    [InlineData(ContentType.Alphanumeric, 0, "+Vie|+\u0323|+\u0302|+t", "Việt¦")]
    [InlineData(ContentType.Name, 0, "+  nguyễn  văn-an o'neil 3", "Nguyễn Văn-An O'neil ¦")]
    [InlineData(ContentType.Name, 0, "+-'an|^|+ b", "B¦An")]
    [InlineData(ContentType.EmailAddress, 0, "+bé na@x@y.vn", "bna@xy.vn¦")]
    [InlineData(ContentType.EmailAddress, 0, "+a@b|^|+@c", "c¦a@b")]
    public void EditsByGrapheme(ContentType type, int limit, string steps, string expected)
    {
        // The limit applies to the text after each step. With limit 4, "+abcd|<|<|B|P:xyz" types
        // abcd, moves the caret back to after b, deletes b to leave acd, and then has room for
        // only the x of the paste: axcd, with the caret after x.
        var editor = new TextEditor(contentType: type, characterLimit: limit);
        // The bar separates steps, so a script cannot type one.
        foreach (var step in steps.Split('|'))
            Apply(editor, step);

        // Putting the marker in at the caret checks text and position in a single comparison.
        Assert.Equal(expected, editor.Text.Insert(editor.Caret, "¦"));
        // The text must stay in composed form whatever was typed. That is why b, a, a combining
        // grave and n fit a limit of 3, and why a tone mark typed on its own joins the letter
        // before it.
        Assert.Equal(editor.Text.Normalize(System.Text.NormalizationForm.FormC), editor.Text);
    }

    [Fact]
    public void ShowsTheCompositionInPlaceOfTheSelectionUntilItIsCommitted()
    {
        var editor = new TextEditor("Tô màu bò");
        // Index 7 is the b of "bò", so extending to the end selects the last two characters, 7 to
        // 9.
        editor.PlaceCaret(7);
        editor.MoveEnd(select: true);
        var changes = 0;
        // Subscribed after the setup, so only the composition and its commit are counted.
        editor.TextChanged += () => changes++;

        editor.Compose("gà");
        Assert.Equal("Tô màu bò", editor.Text);
        // Only the display changes: "gà" stands where the selection was, from 7 for 2 characters,
        // with the caret after it at 9.
        Assert.Equal(("Tô màu gà", 9, (7, 2)), (editor.DisplayText, editor.DisplayCaret, editor.CompositionRange));
        // False means the editor did not act on the key; during a composition, Backspace and Enter
        // must not edit or submit the field.
        Assert.False(editor.Press(EditKey.Backspace));
        Assert.False(editor.Press(EditKey.Enter));
        Assert.Equal(0, changes);

        // Committing replaces the selection that the composition covered and raises TextChanged
        // once, not once per character.
        editor.Insert("gà");
        Assert.Equal(("Tô màu gà", "Tô màu gà", 9, 1), (editor.Text, editor.DisplayText, editor.Caret, changes));
    }

    [Fact]
    public void ReportsWhyEditingEndedAndRestoresTheTextOnCancel()
    {
        var editor = new TextEditor("0912", ContentType.PhoneNumber);
        var reasons = new List<EndEditReason>();
        editor.Ended += reasons.Add;

        editor.BeginEdit();
        editor.Insert("345");
        editor.Press(EditKey.Escape);
        // Escape brings back the text as it stood at BeginEdit.
        Assert.Equal("0912", editor.Text);

        editor.BeginEdit();
        editor.Insert("345");
        editor.Press(EditKey.Enter);
        // Enter has already ended this edit, so the loss of focus that follows must add no second
        // reason; the list below holds three entries, not four.
        editor.EndEdit(EndEditReason.LostFocus);
        editor.BeginEdit();
        editor.EndEdit(EndEditReason.LostFocus);

        Assert.Equal("0912345", editor.Text);
        Assert.Equal([EndEditReason.Cancel, EndEditReason.Submit, EndEditReason.LostFocus], reasons);
    }

    [Fact]
    public void FiltersTheTextAgainWhenTheRulesChange()
    {
        var editor = new TextEditor("a+8 4x9");
        editor.ContentType = ContentType.PhoneNumber;
        // The plus survives because the a before it is dropped, which makes it the first character
        // kept.
        Assert.Equal("+849", editor.Text);

        editor.SetText("+84901234567");
        // Lowering the limit cuts existing text from the end, and the caret must lie within what
        // is left.
        editor.CharacterLimit = 5;
        Assert.Equal(("+8490", 5), (editor.Text, editor.Caret));
    }

    private static void Apply(TextEditor editor, string step)
    {
        // Only a two-character step that begins with S extends a selection, so typed text such as
        // "+S" is not mistaken for one.
        var select = step.Length == 2 && step[0] == 'S';
        switch (select ? step[1..] : step)
        {
            // The slice takes everything after the first character, so "++" types a plus and "+<"
            // would type the sign instead of moving.
            case ['+', .. var text]: editor.Insert(text); break;
            case ['~', .. var text]: editor.Compose(text); break;
            case ['P', ':', .. var text]: editor.Paste(text); break;
            case "<": editor.Press(EditKey.Left, select); break;
            case ">": editor.Press(EditKey.Right, select); break;
            case "^": editor.Press(EditKey.Home, select); break;
            case "$": editor.Press(EditKey.End, select); break;
            case "B": editor.Press(EditKey.Backspace); break;
            case "D": editor.Press(EditKey.Delete); break;
            case "A": editor.SelectAll(); break;
            // A mistyped script fails loudly instead of skipping a step.
            default: throw new ArgumentException($"Unknown step {step}");
        }
    }
}
