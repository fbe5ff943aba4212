/*
 * Empties SDL's event queue once per frame and turns what matters into input for the runtime. Pump
 * handles quitting and redraw requests itself, sends the rest through Translate, and then brings
 * the runtime's modifiers and screen size up to date. Positions are converted from SDL's top-left
 * origin to pixels counted from the bottom left. Wake is the one entry meant for other threads: it
 * queues an event of a private type that ends the frame loop's wait, and wakePending keeps such
 * events from piling up.
 */
using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>Hands the window's events to the runtime in the engine's terms.</summary>
internal sealed unsafe class WindowEvents(DesktopWindow window, Runtime runtime, Action quit)
{
    /// <summary>
    /// SDL returns 0 when it has no event type left to give; Wake then does nothing, and waits
    /// simply run to their timeout.
    /// </summary>
    private readonly uint wakeType = SDL_RegisterEvents(1);
    /// <summary>
    /// 1 from the moment a wake event is pushed until Pump takes it out, otherwise 0.
    /// </summary>
    private int wakePending;

    /// <summary>Ends a wait for events, from any thread. Until the next <see cref="Pump"/>, further calls add nothing.</summary>
    public void Wake()
    {
        // The exchange lets just one caller through: if three threads post between two pumps, the
        // first pushes an event and the other two return here.
        if (wakeType == 0 || Interlocked.Exchange(ref wakePending, 1) == 1)
            return;

        var wake = new SDL_Event { type = wakeType };
        SDL_PushEvent(&wake);
    }

    /// <returns>Whether there was any event of the window or the user.</returns>
    public bool Pump()
    {
        // Stays false when only wake events came, so a post from another thread does not pass for
        // user activity in the frame loop's pacing.
        var any = false;
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            if (received.type == wakeType)
            {
                // Cleared while pumping, before the frame's Tick, so that a post arriving from now
                // on pushes a fresh event and is not left waiting.
                Volatile.Write(ref wakePending, 0);
                continue;
            }

            any = true;
            // Input keeps the time at which SDL received it. Its stamps are in nanoseconds and a
            // tick is 100 of them, so 1,500,000 becomes 15,000 ticks, or 1.5 ms.
            if (received.Type is SDL_EventType.SDL_EVENT_QUIT)
                quit();
            else if (received.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED)
                runtime.NeedsDraw = true;
            else if (Translate(received) is { } input)
                runtime.Input.Push(input with { Time = TimeSpan.FromTicks((long)(received.common.timestamp / 100)) });
        }

        // The state after the whole queue has been read. A key press carries the modifiers of its
        // own event instead, as they may have changed since.
        runtime.Input.Modifiers = Modifiers(SDL_GetModState());
        // Comparing sizes on every pump covers a change of pixel density as well as a resize,
        // without handling an event for each.
        if (window.PixelSize is var size && size != runtime.ScreenSize)
            runtime.ScreenSize = size;
        return any;
    }

    /// <summary>
    /// Null means that the runtime hears nothing of the event, as with mouse buttons other than the
    /// left. Fingers pass their id along, so that several touches can be told apart; a cancelled
    /// touch is a release with its last argument true.
    /// </summary>
    private InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(Mouse(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerPressed(Mouse(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerReleased(Mouse(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new WheelTurned(Mouse(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeft(),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => new PointerPressed(Finger(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => new PointerMoved(Finger(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED =>
            new PointerReleased(Finger(e.tfinger), (long)e.tfinger.fingerID, e.Type == SDL_EventType.SDL_EVENT_FINGER_CANCELED),
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is not Key.None and var key =>
            new KeyPressed(key, Modifiers(e.key.mod), e.key.repeat),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => Composition(e.edit.GetText() ?? "", e.edit.start),
        _ => null,
    };

    /// <summary>
    /// SDL gives window coordinates. At density 2 on a screen 1920 pixels high, (100, 50) becomes
    /// (200, 1820).
    /// </summary>
    private Vector2 Mouse(float x, float y) => new(x * window.Density, runtime.ScreenSize.Y - y * window.Density);

    /// <summary>
    /// SDL gives touches as fractions of the window, so on 1080 by 1920 pixels (0.25, 0.25) becomes
    /// (270, 1440).
    /// </summary>
    private Vector2 Finger(SDL_TouchFingerEvent touch) => new Vector2(touch.x, 1 - touch.y) * runtime.ScreenSize;

    // SDL counts the caret in code points.
    private static TextComposed Composition(string text, int caret) =>
        new(text, caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength));

    /// <summary>
    /// Letters are mapped by offset: SDLK_C lies 2 after SDLK_A and gives Key.A + 2, which needs
    /// the letters in Key to be consecutive. Other keys give None, and Translate drops them; the
    /// characters they type arrive as text input.
    /// </summary>
    private static Key KeyOf(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(pressed.key - SDL_Keycode.SDLK_A),
        _ => Key.None,
    };

    private static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // Command takes the part of Control on macOS, so shortcuts need checking for only one
        // modifier.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Only the left Alt counts: on many layouts the right one is AltGr, which is used to type
        // characters.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : 0)
            | ((held & SDL_Keymod.SDL_KMOD_LALT) != 0 ? KeyModifiers.Alt : 0);
    }
}
