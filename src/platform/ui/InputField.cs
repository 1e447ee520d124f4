using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>
/// A single-line text field: a tap focuses it and places the caret; while focused it takes typed and composed text,
/// editing keys and paste, and it ends with submit, cancel or lost focus. The text is drawn inside the field's own
/// rectangle, less its padding, and slides sideways so that the caret stays in view as a long text grows.
/// </summary>
public sealed class InputField : Graphic, IPointerClickHandler, IKeyboardFocus
{
    private SKPaint? caretPaint;
    private TextLayout? layout;
    private string laidOut = "";
    private double focusTime;

    // How far the text is slid to the left, in local units; zero while it fits.
    private float scroll;

    public TextEditor Editor { get; } = new();

    public TextStyle Style { get; set; } = new() { Size = 48, Vertical = VerticalAlign.Middle, Wrap = false, RichText = false };

    public Color TextColor { get; set; } = Color.Hex(0x3b2a33);

    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float Padding { get; set; } = 24;

    /// <summary>
    /// What the field holds. A password or a PIN shows as dots and every other kind shows its text, except
    /// <see cref="ContentType.Custom"/>, which leaves <see cref="Masked"/> as it is set.
    /// </summary>
    public ContentType ContentType
    {
        get => Editor.ContentType;
        set
        {
            if (value != ContentType.Custom)
                Masked = TextFilter.IsMasked(value);
            if (value == Editor.ContentType)
                return;
            Editor.ContentType = value;
            RenderState.Changed();
        }
    }

    /// <summary>When set, each character shows as a dot (a password or a PIN); the value itself is kept as typed.</summary>
    public bool Masked
    {
        get => masked;
        set
        {
            if (masked == value)
                return;
            masked = value;
            layout = null;
            RenderState.Changed();
        }
    }

    private bool masked;

    /// <summary>The text as the field shows it: the editor's text, or as many dots when <see cref="Masked"/>.</summary>
    public string ShownText => masked ? new string(MaskDot, Editor.DisplayText.Length) : Editor.DisplayText;

    // One UTF-16 unit, so the caret's place in the shown text is its place in the edited text.
    private const char MaskDot = '\u2022';

    /// <summary>A field that is not interactable ignores taps, so it never takes the keyboard.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsFocused => Engine.Current.Events.Selected == SceneObject;

    public string Value
    {
        get => Editor.Text;
        set
        {
            Editor.SetText(value);
            RenderState.Changed();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable)
            return;
        if (!Editor.IsEditing)
        {
            Editor.BeginEdit();
            focusTime = Engine.Current.Time.UnscaledNow;
        }
        var local = e.LocalPosition(SceneObject) - Transform.Rect.Min;
        var current = CurrentLayout();
        Editor.PlaceCaret(current.IndexAt(local.X - Padding + scroll, Transform.Size.Y - local.Y));
        RenderState.Changed();
    }

    public void OnFocusLost()
    {
        if (Editor.IsEditing)
            Editor.EndEdit(EndEditReason.LostFocus);
        RenderState.Changed();
    }

    protected override void Update()
    {
        if (!IsFocused || !Interactable)
            return;
        var input = Engine.Current.Input;
        if (!Editor.IsEditing)
            Editor.BeginEdit();
        var changed = false;
        if (input.Composition != Editor.Composition)
        {
            Editor.Compose(input.Composition);
            changed = true;
        }
        foreach (var typed in input.TextInput)
            changed |= Editor.Insert(typed);
        foreach (var key in input.KeyEvents)
        {
            if (key.Type != KeyEventType.Down)
                continue;
            changed = true;
            if (key.Control && key.Key == Key.V && input.Clipboard is { } pasted)
                Editor.Paste(pasted);
            else if (key.Control && key.Key == Key.A)
                Editor.SelectAll();
            else if (Map(key.Key) is { } edit)
            {
                Editor.Press(edit, key.Shift);
                // Enter and Escape end the edit; the field then gives up the keyboard.
                if (!Editor.IsEditing)
                    Engine.Current.Events.SetSelected(null);
            }
        }
        // The caret blinks, so a focused field redraws twice a second.
        var blink = (int)((Engine.Current.Time.UnscaledNow - focusTime) * 2);
        if (changed || blink != lastBlink)
            RenderState.Changed();
        lastBlink = blink;
    }

    private int lastBlink;

    public override void Draw(DrawContext context)
    {
        var rect = Transform.Rect;
        var current = CurrentLayout();
        var empty = Editor.DisplayText.Length == 0;
        var room = MathF.Max(1, rect.Width - 2 * Padding);
        var shown = empty ? Fonts.Default.Layout(Placeholder, Style, room, rect.Height) : current;
        var focused = IsFocused;
        var (caretX, caretTop, caretBottom) = current.Caret(Editor.DisplayCaret);
        scroll = focused ? Follow(scroll, caretX, current.PreferredSize.X, room) : 0;
        context.WithFlippedRect(rect, (canvas, _) =>
        {
            canvas.Save();
            // The caret is as wide as its stroke, so a caret at either end is still drawn whole.
            canvas.ClipRect(new SKRect(Padding - CaretWidth, 0, Padding + room + CaretWidth, rect.Height), antialias: true);
            shown.Draw(canvas, Padding - scroll, 0, empty ? PlaceholderColor : TextColor, context.Alpha);
            var on = ((int)((Engine.Current.Time.UnscaledNow - focusTime) * 2) & 1) == 0;
            if (focused && on)
            {
                caretPaint ??= new SKPaint { IsAntialias = true, StrokeWidth = CaretWidth };
                caretPaint.Color = context.Apply(TextColor);
                var x = Padding - scroll + caretX;
                canvas.DrawLine(x, caretTop, x, caretBottom, caretPaint);
            }
            canvas.Restore();
        });
    }

    private const float CaretWidth = 4;

    /// <summary>
    /// The slide that keeps a caret at <paramref name="caret"/> inside a view <paramref name="room"/> wide: unchanged while
    /// the caret is in view, just far enough to bring it back when it leaves, and never past either end of the text.
    /// </summary>
    private static float Follow(float scroll, float caret, float textWidth, float room)
    {
        if (caret - scroll > room)
            scroll = caret - room;
        if (caret - scroll < 0)
            scroll = caret;
        return Math.Clamp(scroll, 0, MathF.Max(0, textWidth - room));
    }

    private TextLayout CurrentLayout()
    {
        var text = ShownText;
        if (layout == null || laidOut != text)
        {
            layout = Fonts.Default.Layout(text, Style, float.PositiveInfinity, Transform.Size.Y);
            laidOut = text;
        }
        return layout;
    }

    private static EditKey? Map(Key key) => key switch
    {
        Key.Left => EditKey.Left,
        Key.Right => EditKey.Right,
        Key.Home => EditKey.Home,
        Key.End => EditKey.End,
        Key.Backspace => EditKey.Backspace,
        Key.Delete => EditKey.Delete,
        Key.Enter => EditKey.Enter,
        Key.Escape => EditKey.Escape,
        _ => null,
    };
}
