/*
 * Drains SDL's event queue whenever Pump is called and turns what it finds into calls on the game
 * loop, its input and the window. Every event goes to HandleWindow and then to HandleInput, and
 * each of them ignores the types that it does not list. Wake lets another thread end a wait on
 * that queue by pushing an event of a registered type. Neither handler acts on that event, but
 * Pump counts it. The two methods share a flag that keeps wake events from piling up.
 */
using Quendo.Engine.UI;

namespace Quendo.Desktop;

/// <summary>Hands the window's events to the game loop.</summary>
internal sealed unsafe class EventPump(GameWindow window, GameLoop loop)
{
    /// <summary>
    /// Command on macOS and Ctrl elsewhere both reach the game as Control, so its shortcuts need no
    /// case for the platform.
    /// </summary>
    private static readonly SDL_Keymod ShortcutKey = OperatingSystem.IsMacOS()
        ? SDL_Keymod.SDL_KMOD_GUI
        : SDL_Keymod.SDL_KMOD_CTRL;

    // An event of our own, which wakes a loop that waits for events.
    private readonly uint _wakeType = SDL_RegisterEvents(1);
    /// <summary>
    /// 1 from the first Wake until the next Pump starts, otherwise 0. Threads share it, hence the
    /// Interlocked and Volatile access.
    /// </summary>
    private int _wakePending;

    /// <summary>Wakes a loop that waits for events, once until the next <see cref="Pump"/>. Safe on any thread.</summary>
    public void Wake()
    {
        // Exchange returns the old value, so only the caller that finds 0 pushes an event: three
        // calls between two pumps queue one.
        if (Interlocked.Exchange(ref _wakePending, 1) == 0)
        {
            var e = new SDL_Event { type = _wakeType };
            SDL_PushEvent(&e);
        }
    }

    /// <summary>Answers whether there were any.</summary>
    public bool Pump()
    {
        // Cleared before the queue is drained. Cleared afterwards, a Wake that came between the
        // last poll and the clearing would find 1 and push nothing, and the loop could fall asleep
        // on it.
        Volatile.Write(ref _wakePending, 0);
        SDL_Event e;
        var any = false;
        while (SDL_PollEvent(&e))
        {
            HandleWindow(e.Type);
            HandleInput(e);
            any = true;
        }

        // A wake event alone also makes this true.
        return any;
    }

    /// <summary>
    /// Each mask covers the left and the right key. Caps Lock and Num Lock are dropped, so PressKey
    /// can compare with exactly Alt while they are on.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & ShortcutKey) != 0 ? KeyModifiers.Control : KeyModifiers.None)
        | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>
    /// Goes by the key's meaning in the present layout, not by its place on the keyboard. A key
    /// that is not listed becomes Key.None and is still passed on.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN => Key.Enter,
            SDL_Keycode.SDLK_KP_ENTER => Key.KeypadEnter,
            SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_INSERT => Key.Insert,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_D => Key.D,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => Key.None,
        };

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                loop.RequestQuit();
                break;
            // The window's picture may be gone or of the wrong size, though nothing in the game
            // has changed.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                loop.RequestDraw();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                loop.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                loop.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                // Some desktops never report that a minimised window is back.
                loop.SetPaused(false);
                loop.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocused(false);
                break;
        }
    }

    private void HandleInput(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                loop.Input.LeavePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press lands where the event happened even
                // if no motion was reported before it.
                MovePointer(e.button.x, e.button.y);
                // A press carries the time at which it happened, since it may have waited in the
                // queue during a slow frame.
                loop.Input.PressPointer(WhenItHappened(X11ButtonFilter.Presses.HappenedAt(e.button.timestamp)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MovePointer(e.button.x, e.button.y);
                loop.Input.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                loop.Input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                loop.Input.ReleaseKey(KeyOf(e.key.key), ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                loop.Input.EnterText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                loop.Input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>An event's time on the engine's clock: now, less how long the event waited to be read.</summary>
    private static TimeSpan WhenItHappened(ulong timestampNs)
    {
        // Min treats a timestamp ahead of SDL's clock as the present, so it counts as hardly any
        // wait. A tick is 100 ns: a wait of 5,000,000 ns becomes 50,000 ticks, or 5 ms. Only this
        // difference is carried over, because the two clocks need not start together.
        var waited = TimeSpan.FromTicks((long)(SDL_GetTicksNS() - Math.Min(timestampNs, SDL_GetTicksNS())) / 100);
        return Time.Uptime - waited;
    }

    /// <summary>
    /// The letterbox is worked out anew from the window's present size at each call, so a resize
    /// takes effect with the next event.
    /// </summary>
    private void MovePointer(float x, float y) =>
        loop.Input.MovePointer(window.PointerLetterbox.ToScreen(new Vector2(x, y)));

    private void PressKey(SDL_KeyboardEvent e)
    {
        var (key, modifiers) = (KeyOf(e.key), ModifiersOf(e.mod));
        // F11 with any modifiers, or Enter with exactly Alt, switches full screen and is kept from
        // the game as a press. Ctrl+Alt+Enter does not match and goes to the game.
        if (e.key != SDL_Keycode.SDLK_F11 && (key, modifiers) is not (Key.Enter or Key.KeypadEnter, KeyModifiers.Alt))
        {
            loop.Input.PressKey(key, modifiers);
        }
        else if (!e.repeat)
        {
            // Reached only on the first press, since a held key repeats and would switch the
            // window back and forth.
            window.IsFullScreen = !window.IsFullScreen;
        }
    }
}
