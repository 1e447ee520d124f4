/*
 * Types into an input field through the simulated host and checks the text it keeps, the text it
 * shows and the reason an edit ends. Field makes a bare field in the middle of a new canvas, and a
 * tap on it must come before typing, since text sent to an unfocused field is dropped. Most checks
 * read the field or its Editor; the masking and overflow tests also compare rendered frames.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform;

public class InputFieldTests
{
    [Fact]
    public void A_tapped_field_takes_composed_Vietnamese_text_paste_and_keys_and_ends_on_enter()
    {
        using var fx = new EngineFixture();
        var (target, field) = Field(fx);
        var ended = new List<EndEditReason>();
        field.Editor.Ended += ended.Add;
        fx.Host.Step();

        fx.Host.Type("ignored");
        Assert.Equal("", field.Value);

        fx.Host.Tap(target);
        Assert.True(field.IsFocused);
        // Composed text appears in DisplayText before it is committed. The composition is emptied
        // first and the finished word typed after, as an input method would, so the letters are
        // not held twice.
        fx.Engine.Input.SetComposition("Vi");
        fx.Host.Step();
        Assert.Equal("Vi", field.Editor.DisplayText);
        fx.Engine.Input.SetComposition("");
        fx.Host.Type("Việt");
        // The line break must not survive the paste: the value becomes one line, "Việt Nam".
        fx.Engine.Input.Clipboard = " Nam\n";
        fx.Engine.Input.QueueKey(new KeyEvent(KeyEventType.Down, Key.V, Control: true));
        fx.Host.Step();
        Assert.Equal("Việt Nam", field.Value);
        fx.Host.Key(Key.Backspace);
        Assert.Equal("Việt Na", field.Value);
        fx.Host.Key(Key.Enter);
        Assert.Equal([EndEditReason.Submit], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_masked_field_shows_dots_while_it_keeps_and_edits_the_typed_text()
    {
        using var fx = new EngineFixture();
        var (target, field) = Field(fx);
        field.Masked = true;
        fx.Host.Step();

        fx.Host.Tap(target).Type("mật khẩu");
        // Left puts the caret before the final "u", so Backspace removes "ẩ" and seven characters
        // remain, one for each dot expected below.
        fx.Host.Key(Key.Left).Key(Key.Backspace);
        Assert.Equal("mật khu", field.Value);
        Assert.Equal(new string('\u2022', 7), field.ShownText);
        // Copied so that the pixels stay as they were for the comparison with a later render.
        var dotted = fx.Host.Render().Copy();

        field.Masked = false;
        Assert.Equal("mật khu", field.ShownText);
        Assert.True(Zunelo.Tests.Platform.Pixels.Differing(dotted, fx.Host.Render(), 60) > 0, "the text shows once unmasked");
    }

    [Fact]
    public void The_kind_of_field_decides_what_it_keeps_and_whether_it_shows_dots_unless_it_is_custom()
    {
        using var fx = new EngineFixture();
        var (_, field) = Field(fx);
        field.Value = "ab12";

        // Changing the kind filters the text already in the field: "ab12" keeps only its digits.
        field.ContentType = ContentType.Pin;
        Assert.Equal(("12", true), (field.Value, field.Masked));
        field.ContentType = ContentType.Name;
        Assert.False(field.Masked);
        // A mask set by hand outlasts the change to Custom, but the next change to another kind
        // sets it anew.
        field.Masked = true;
        field.ContentType = ContentType.Custom;
        Assert.True(field.Masked);
        field.ContentType = ContentType.EmailAddress;
        Assert.False(field.Masked);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit_and_escape_puts_the_old_text_back()
    {
        using var fx = new EngineFixture();
        var (target, field) = Field(fx);
        field.Value = "Na";
        var ended = new List<EndEditReason>();
        field.Editor.Ended += ended.Add;
        fx.Host.Step();

        fx.Host.Tap(target).Type("m");
        fx.Host.Tap(new Vector2(5, 5));
        Assert.Equal([EndEditReason.LostFocus], ended);
        Assert.Equal("Nam", field.Value);

        // Escape goes back to the text at the start of this edit, "Nam", and not to the "Na" set
        // at first, because the earlier edit was kept when it lost focus.
        fx.Host.Tap(target).Type("!");
        fx.Host.Key(Key.Escape);
        Assert.Equal(EndEditReason.Cancel, ended[^1]);
        Assert.Equal("Nam", field.Value);
    }

    [Fact]
    public void A_text_longer_than_the_field_stays_inside_it_and_slides_to_keep_the_caret_in_view()
    {
        using var fx = new EngineFixture();
        var (target, field) = Field(fx);
        fx.Host.Step();
        // The field is 700 by 110 units in the middle of a 1920 by 1080 canvas drawn at 1280 by 720.
        var (left, right, top, bottom) = (407, 873, 324, 396);
        // Counts dark pixels, those with all three channels under 128. The upper bounds are left
        // out, so neighbouring ranges do not overlap.
        int Ink(SKBitmap frame, int fromX, int toX, int fromY = 0, int toY = 720)
        {
            var count = 0;
            for (var y = fromY; y < toY; y++)
                for (var x = fromX; x < toX; x++)
                    count += frame.GetPixel(x, y) is { Red: < 128, Green: < 128, Blue: < 128 } ? 1 : 0;
            return count;
        }

        fx.Host.Tap(target).Type("12345678901234567890123456789012345678901234567890");
        var atEnd = fx.Host.Render().Copy();
        // Four strips surround the field. They overlap in the corners, which does no harm as the
        // sum has to be 0.
        Assert.Equal(0, Ink(atEnd, 0, left) + Ink(atEnd, right, 1280) + Ink(atEnd, 0, 1280, 0, top) + Ink(atEnd, 0, 1280, bottom, 720));
        // The end of the text, where the caret is, is what shows at the field's right edge.
        Assert.True(Ink(atEnd, right - 40, right, top, bottom) > 0, "the end of the text is in view");

        fx.Host.Key(Key.Home);
        var atStart = fx.Host.Render().Copy();
        Assert.Equal(0, Ink(atStart, right, 1280));
        Assert.True(Pixels.Differing(atEnd, atStart, 60) > 0, "the text slid back to its start");

        // A tap lands on the letters as they are shown, slid or not.
        fx.Host.Key(Key.End);
        fx.Host.Render();
        fx.Host.Tap(new Vector2(right - 20, (top + bottom) / 2));
        // A tap that ignored the slide would be measured from the first letter and give a smaller
        // index than these last few of the 50.
        Assert.InRange(field.Editor.Caret, 45, 50);
    }

    private static (SceneObject Target, InputField Field) Field(EngineFixture fx)
    {
        var target = new SceneObject("field", fx.MakeCanvas());
        target.Transform.SizeDelta = new Vector2(700, 110);
        return (target, target.AddComponent<InputField>());
    }
}
