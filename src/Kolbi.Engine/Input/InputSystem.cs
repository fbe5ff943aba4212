namespace Kolbi.Engine.Input;

/// <summary>Takes the host's events, hands them to the nodes at the start of a frame, and can be polled during it.</summary>
public sealed class InputSystem
{
    private const float EchoDistancePixels = 24;

    // Quicker than any finger can lift and come down again, and slower than a window manager that replays a click.
    private static readonly TimeSpan EchoTime = TimeSpan.FromMilliseconds(30);

    private readonly Runtime runtime;
    private readonly PointerRouter router;
    // Each event with the number of frames that had taken input before it came.
    private readonly Queue<(InputEvent Input, long After)> queue = new();
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<long> echoes = [];
    private long? routedFinger;
    private long frames;
    private EndedTap? lastTap;
    private bool usedKeysOrWheel;

    internal InputSystem(Runtime runtime, IKeyboardHost keyboard)
    {
        this.runtime = runtime;
        Keyboard = keyboard;
        router = new PointerRouter(this);
    }

    public IKeyboardHost Keyboard { get; }

    /// <summary>In the order in which they came down. One that ended is still here for its last frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>False: further fingers are ignored while one is down.</summary>
    public bool MultiTouch { get; set; } = true;

    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>The modifier keys held at the last event, which a host keeps up to date.</summary>
    public KeyModifiers Modifiers { get; set; }

    /// <summary>A finger is down, or this frame brought a key, typed text or a turn of the wheel.</summary>
    public bool IsUserActive => touches.Count > 0 || usedKeysOrWheel;

    public void Push(InputEvent input) => queue.Enqueue((input, frames));

    /// <summary>The key went down in this frame, not by repetition, and the focused field had no use for it.</summary>
    public bool WasPressed(Key key) => keys.Contains(key);

    /// <summary>Gives the keyboard to <paramref name="target"/>, or to nobody.</summary>
    public void Focus(IKeyboardTarget? target)
    {
        if (Focused == target)
            return;

        var before = Focused;
        Focused = target;
        if (before is not null)
        {
            Keyboard.StopTextInput();
            Guard.Run(before, static field => field.OnBlur());
        }

        if (target is not null && Focused == target)
        {
            Keyboard.StartTextInput();
            Guard.Run(target, static field => field.OnFocus());
        }
    }

    internal void Dispatch()
    {
        frames++;
        keys.Clear();
        usedKeysOrWheel = false;
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        if (Focused is { IsShown: false })
            Focus(null);

        while (queue.TryDequeue(out var queued))
        {
            var input = queued.Input;

            // A fast mouse reports many places a frame; only the last of a run matters.
            if (input is PointerMoved move && queue.TryPeek(out var next)
                && next.Input is PointerMoved later && later.Finger == move.Finger)
                continue;

            usedKeysOrWheel |= input is KeyPressed or TextTyped or TextComposed or WheelTurned;
            if (!IsEcho(input, queued.After))
                Guard.Run(input, Handle);
            runtime.Scenes.UpdateLayout();

            // What follows waits a frame, so that polling code sees every press, release and key.
            if (input is PointerPressed or PointerReleased || keys.Count > 0)
                break;
        }
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerPressed press:
                Press(press);
                break;
            case PointerMoved move:
                Move(move);
                break;
            case PointerReleased release:
                Release(release);
                break;
            case PointerLeft:
                router.Hover(null);
                break;
            case WheelTurned wheel:
                PointerRouter.Wheel(wheel);
                break;
            case KeyPressed key:
                var used = false;
                TellFocused(field => used = field.OnKey(key));
                if (!used && !key.Repeat)
                    keys.Add(key.Key);
                break;
            case TextTyped typed:
                TellFocused(field => field.OnText(typed.Text));
                break;
            case TextComposed composed:
                TellFocused(field => field.OnComposition(composed.Text, composed.Caret));
                break;
        }
    }

    private void Press(PointerPressed press)
    {
        if (IndexOf(press.Finger) >= 0 || (!MultiTouch && touches.Count > 0))
            return;

        touches.Add(new Touch(press.Finger, press.Position, TouchPhase.Began));
        if (routedFinger is not null)
            return;
        routedFinger = press.Finger;
        router.Press(press.Position);
    }

    private void Move(PointerMoved move)
    {
        if (IndexOf(move.Finger) is >= 0 and var index && touches[index].Position != move.Position)
            touches[index] = new Touch(move.Finger, move.Position, TouchPhase.Moved);
        if (routedFinger is null || routedFinger == move.Finger)
            router.Hover(move.Position);
        if (routedFinger == move.Finger)
            router.Drag(move.Position);
    }

    private void Release(PointerReleased release)
    {
        if (IndexOf(release.Finger) is >= 0 and var index)
            touches[index] =
                new Touch(release.Finger, release.Position, release.Canceled ? TouchPhase.Canceled : TouchPhase.Ended);
        if (routedFinger != release.Finger)
            return;

        routedFinger = null;
        lastTap = new EndedTap(release.Finger, release.Position, frames, release.Time);
        router.Release(release.Position, release.Canceled);
        if (release.Finger != 0)
            router.Hover(null);
    }

    /// <summary>
    /// Some systems report one touch twice: once as a finger and once as the mouse, the second only after the first has
    /// lifted; or, as a window manager that holds a click back and then replays it does, twice as the mouse, the second
    /// press within a few milliseconds of the first release. Had it been handled, a tap that closed a sheet would then land
    /// on whatever the sheet had covered. A press at the same place that is such a repeat is that tap again, and it is
    /// dropped with everything its pointer reports until it lifts.
    /// </summary>
    private bool IsEcho(InputEvent input, long cameAfter)
    {
        switch (input)
        {
            case PointerPressed press when lastTap is { } tap && IsRepeat(press, cameAfter, tap)
                && Vector2.Distance(press.Position, tap.Position) <= EchoDistancePixels:
                echoes.Add(press.Finger);
                return true;
            case PointerMoved move:
                return echoes.Contains(move.Finger);
            case PointerReleased release:
                return echoes.Remove(release.Finger);
            default:
                return false;
        }
    }

    // A second finger's press had come by the frame in which the tap ended; the same pointer's came down at once after
    // lifting. Without the system's times, a quick second press of the same pointer is a press of its own.
    private static bool IsRepeat(PointerPressed press, long cameAfter, EndedTap tap) => press.Finger != tap.Finger
        ? cameAfter < tap.Frame
        : press.Time - tap.Time is { } gap && gap >= TimeSpan.Zero && gap <= EchoTime;

    private int IndexOf(long finger) => touches.FindIndex(touch => touch.Finger == finger);

    private void TellFocused(Action<IKeyboardTarget> call)
    {
        if (Focused is not { IsShown: true } field)
            return;

        // Taps cannot reach a field under a busy overlay or a popup, so keys must not either: an Enter there would send
        // the field's request a second time.
        if (HitTest.IsCovered(field.Node))
        {
            Focus(null);
            return;
        }

        Guard.Run(field, call);
    }

    private readonly record struct EndedTap(long Finger, Vector2 Position, long Frame, TimeSpan? Time);
}
