namespace Zunelo.Platform;

/// <summary>Keys the game and its text fields react to; the device back key arrives as Escape.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    Q,
    V,
    X,
    Space,
}

public enum KeyEventType
{
    Down,
    Up,
}

/// <summary>One key event of the frame, in the order the host delivered it.</summary>
/// <param name="Keypad">The key was pressed on the numeric keypad (its Enter arrives as <see cref="Key.Enter"/> too).</param>
public readonly record struct KeyEvent(KeyEventType Type, Key Key, bool Control = false, bool Shift = false, bool Keypad = false);

/// <summary>What the host tells of the pointer: a press, a move, a release or a wheel turn, in pixels (y down).</summary>
public readonly record struct PointerInput(PointerInputKind Kind, int Id, Vector2 Position, Vector2 Wheel = default);

public enum PointerInputKind
{
    Down,
    Move,
    Up,
    Wheel,
    Cancel,
}

/// <summary>Input queued by the host between frames and the key state of the current frame.</summary>
public sealed class Input
{
    private readonly Queue<PointerInput> pointerQueue = new();
    private readonly List<KeyEvent> incomingKeys = [];
    private readonly List<string> incomingText = [];
    private readonly List<KeyEvent> keys = [];
    private readonly List<string> text = [];
    private readonly HashSet<Key> held = [];

    /// <summary>The key events of this frame.</summary>
    public IReadOnlyList<KeyEvent> KeyEvents => keys;

    /// <summary>Text typed this frame, already composed by the system's input method.</summary>
    public IReadOnlyList<string> TextInput => text;

    /// <summary>Text being composed by the input method, shown at the caret until committed.</summary>
    public string Composition { get; private set; } = "";

    public string? Clipboard { get; set; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool HasFocus { get; set; } = true;

    public bool GetKeyDown(Key key)
    {
        foreach (var e in keys)
            if (e.Key == key && e.Type == KeyEventType.Down)
                return true;
        return false;
    }

    public bool GetKeyUp(Key key)
    {
        foreach (var e in keys)
            if (e.Key == key && e.Type == KeyEventType.Up)
                return true;
        return false;
    }

    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>Takes a key's events out of this frame, so that nothing after the caller sees them (an open list closing on Escape).</summary>
    public void UseKey(Key key) => keys.RemoveAll(e => e.Key == key);

    public void QueuePointer(PointerInput input)
    {
        pointerQueue.Enqueue(input);
        RenderState.Changed();
    }

    public void QueueKey(KeyEvent e) => incomingKeys.Add(e);

    public void QueueText(string typed) => incomingText.Add(typed);

    public void SetComposition(string composition) => Composition = composition;

    internal bool TryTakePointer(out PointerInput input) => pointerQueue.TryDequeue(out input);

    internal bool TryPeekPointer(out PointerInput input) => pointerQueue.TryPeek(out input);

    internal void BeginFrame()
    {
        keys.Clear();
        keys.AddRange(incomingKeys);
        incomingKeys.Clear();
        text.Clear();
        text.AddRange(incomingText);
        incomingText.Clear();
        foreach (var e in keys)
        {
            if (e.Type == KeyEventType.Down)
                held.Add(e.Key);
            else
                held.Remove(e.Key);
        }
    }

    internal void EndFrame() { }
}
