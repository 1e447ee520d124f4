/*
 * Drains SDL's event queue and passes input on to the engine. Pump takes the events one by one and
 * gives each to Handle, which updates the screen size, focus and quit flag itself and sends
 * touches and keys through Finger and Key. Mouse and touch positions are turned into pixels with
 * the engine's Screen, so a resize has to reach Screen before later events are placed. The
 * counters only grow here; whoever reads them sets them back.
 */
using SDL;
using Zunelo.Platform;
using static SDL.SDL3;

namespace Zunelo.Desktop;

/// <summary>Turns SDL events into the engine's pointer, key and text input, in pixels (y down).</summary>
internal sealed unsafe class EventPump(Window window, Engine engine)
{
    /// <summary>
    /// Finger ids start at 1, so 0 can't collide with a touch.
    /// </summary>
    private const int MouseId = 0;

    /// <summary>
    /// Stays true once set; nothing here stops the loop, which has to read it.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Button presses and releases taken since the counts were last cleared; the frame timing reports them.</summary>
    public int Presses { get; set; }

    public int Releases { get; set; }

    /// <summary>Takes every waiting event; waits up to <paramref name="wait"/> ms for the first one.</summary>
    public void Pump(int wait)
    {
        SDL_Event e;
        // Only the first event is waited for. Zero or a negative wait just polls, so an empty
        // queue returns at once.
        var got = wait > 0 ? SDL_WaitEventTimeout(&e, wait) : SDL_PollEvent(&e);
        while (got)
        {
            Handle(e);
            got = SDL_PollEvent(&e);
        }
    }

    /// <summary>Events taken since the loop last cleared the count; any of them keeps the loop at full pace for a while.</summary>
    public int Taken { get; set; }

    private void Handle(SDL_Event e)
    {
        // Counted before the switch, so events with no case count too, such as the user event that
        // Desktop pushes to wake the loop.
        Taken++;
        // SDL gives mouse positions in window points. With a density of 2, a click at (100, 50)
        // reaches the engine as (200, 100).
        var density = engine.Screen.PixelDensity;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // The window hears of the change before its size is read, and the engine then gets
                // pixels and density together. With a stale Screen, touches and clicks would land
                // in the wrong place.
                window.SizeChanged();
                var (w, h, d) = window.PixelSize;
                engine.Screen.Resize(w, h, d);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                RenderState.Changed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.Input.HasFocus = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.Input.HasFocus = false;
                break;
            // Button 1 is the left one; others are dropped. SDL also makes mouse events out of
            // touches, and those are skipped because the finger events already bring the same
            // touch.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1 && e.button.which != SDL_TOUCH_MOUSEID:
                Presses++;
                engine.Input.QueuePointer(new PointerInput(PointerInputKind.Down, MouseId, new(e.button.x * density, e.button.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1 && e.button.which != SDL_TOUCH_MOUSEID:
                Releases++;
                engine.Input.QueuePointer(new PointerInput(PointerInputKind.Up, MouseId, new(e.button.x * density, e.button.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                // Movement counts only while the left button is held, so a drag is reported and
                // plain hovering is not.
                if ((e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0)
                    engine.Input.QueuePointer(new PointerInput(PointerInputKind.Move, MouseId, new(e.motion.x * density, e.motion.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The position is scaled to pixels, but the scroll amount is passed as SDL gives
                // it, since it is not a place on the screen.
                engine.Input.QueuePointer(new PointerInput(PointerInputKind.Wheel, MouseId,
                    new(e.wheel.mouse_x * density, e.wheel.mouse_y * density), new(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger);
                break;
            // The condition belongs to key-down alone; a release always passes. Holding Backspace
            // therefore keeps deleting, while holding Enter gives a single press.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat || IsEditingKey(e.key.key):
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Committed text ends the composition, so the composition is cleared even when the
                // text is empty and nothing is queued.
                if (Utf8(e.text.text) is { Length: > 0 } typed)
                    engine.Input.QueueText(typed);
                engine.Input.SetComposition("");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Null becomes an empty text, which clears the composition.
                engine.Input.SetComposition(Utf8(e.edit.text) ?? "");
                break;
        }
    }

    /// <summary>
    /// Folds the finger id by remainder into 1 to 1,000,000: id 2,500,007 becomes 500,008. The same
    /// finger keeps its id from down to up, so the engine can follow it.
    /// </summary>
    private void Finger(SDL_TouchFingerEvent finger)
    {
        var kind = finger.type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => PointerInputKind.Down,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerInputKind.Up,
            SDL_EventType.SDL_EVENT_FINGER_CANCELED => PointerInputKind.Cancel,
            _ => PointerInputKind.Move,
        };
        // Finger ids are large; fold them into small positive ids apart from the mouse.
        var id = 1 + (int)((ulong)finger.fingerID % 1_000_000);
        // Touch positions are fractions of the window, not points, so they are multiplied by the
        // pixel size and need no density: 0.5 on a screen 1280 pixels wide is 640.
        var position = new System.Numerics.Vector2(finger.x * engine.Screen.Width, finger.y * engine.Screen.Height);
        engine.Input.QueuePointer(new PointerInput(kind, id, position));
    }

    private void Key(SDL_KeyboardEvent key)
    {
        // Keys not listed map to None and are dropped below; typed characters arrive as text input
        // instead.
        var mapped = key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Platform.Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Platform.Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Platform.Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Platform.Key.Delete,
            SDL_Keycode.SDLK_TAB => Platform.Key.Tab,
            SDL_Keycode.SDLK_LEFT => Platform.Key.Left,
            SDL_Keycode.SDLK_RIGHT => Platform.Key.Right,
            SDL_Keycode.SDLK_UP => Platform.Key.Up,
            SDL_Keycode.SDLK_DOWN => Platform.Key.Down,
            SDL_Keycode.SDLK_HOME => Platform.Key.Home,
            SDL_Keycode.SDLK_END => Platform.Key.End,
            SDL_Keycode.SDLK_A => Platform.Key.A,
            SDL_Keycode.SDLK_C => Platform.Key.C,
            SDL_Keycode.SDLK_Q => Platform.Key.Q,
            SDL_Keycode.SDLK_V => Platform.Key.V,
            SDL_Keycode.SDLK_X => Platform.Key.X,
            SDL_Keycode.SDLK_SPACE => Platform.Key.Space,
            _ => Platform.Key.None,
        };
        if (mapped == Platform.Key.None)
            return;
        // Either Ctrl or the GUI key (Command on a Mac) counts as control, so shortcuts work with
        // both.
        var control = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 || (key.mod & SDL_Keymod.SDL_KMOD_GUI) != 0;
        // The clipboard is fetched before the key is queued, so the text is there when the paste
        // is handled. It is read only on this press, not for each key.
        if (key.down && control && mapped == Platform.Key.V)
            engine.Input.Clipboard = SDL_GetClipboardText();
        // Both Enter keys map to the same Key, so the last argument tells the keypad's apart.
        engine.Input.QueueKey(new KeyEvent(key.down ? KeyEventType.Down : KeyEventType.Up, mapped, control,
            (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, key.key == SDL_Keycode.SDLK_KP_ENTER));
    }

    /// <summary>
    /// Keys whose repeats are let through while held.
    /// </summary>
    private static bool IsEditingKey(SDL_Keycode key) =>
        key is SDL_Keycode.SDLK_BACKSPACE or SDL_Keycode.SDLK_DELETE or SDL_Keycode.SDLK_LEFT or SDL_Keycode.SDLK_RIGHT;

    /// <summary>
    /// Copies the text into a managed string, so nothing keeps a pointer into SDL's event memory.
    /// </summary>
    private static string? Utf8(byte* text) => text == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text);
}
