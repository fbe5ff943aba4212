/*
 * Holds the moves of a simulated user who taps, types, drags, jumps in time and breaks the
 * network. Move picks one at random, and the move works through Act, which counts an event, runs
 * the action and checks for errors. Some moves make several events. Choices come from the one
 * seeded random, so adding, removing or reordering a draw changes everything a seed does
 * afterwards. A network fault outlives its move: fault and faultEndsAt carry it until a later
 * Move, or another caller of MendNetwork, ends it.
 */
namespace Kolbi.App.Testing;

public sealed partial class RandomUser
{
    /// <summary>
    /// Picked by index, so a new or moved entry changes what a seed types. The twenty nines
    /// overflow even an unsigned 64-bit integer, and "1,5" is a decimal in some of the cultures a
    /// visit runs under.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Mali", "Water the plants", "a long password", "remind me to call tomorrow at 5", "I feel sad",
        "7", "0", "-1", "1,5", " ", "99999999999999999999",
        "น้ำที่ปู่ดื่ม", "้้้", "今日は何をする？", "👩‍👩‍👧🎉", "<b><color=red>x", "</size>", "{0} _value _name",
        "\"},\\':", "'; DROP TABLE players;--", "../../x", "null", "fail", "2027-03-17T09:30:00",
        "a\nb\tc\r\n", "\u200B\u202Eabc", new string('W', 600),
    ];

    private IDisposable? fault;
    private int faultEndsAt;

    /// <summary>
    /// Each read draws two numbers and gives a new point, so keep it in a local where the same
    /// point is needed twice.
    /// </summary>
    private Vector2 AnyPoint => new Vector2(random.NextSingle(), random.NextSingle()) * Engine.Runtime.ScreenSize;

    private void Move()
    {
        if (events >= faultEndsAt)
            MendNetwork();
        // With a field focused, two moves in three type; the rest fall through to the table.
        if (Engine.Runtime.Input.Focused is not null && random.Next(3) > 0)
        {
            TypeSomething();
            return;
        }

        // The bounds are cumulative, in thousandths: TapControl gets 600, Fumble 620 - 600 = 20,
        // and a restart only the last one.
        Action move = random.Next(1000) switch
        {
            < 600 => TapControl,
            < 620 => Fumble,
            < 670 => TapAnywhere,
            < 760 => Drag,
            < 830 => Wheel,
            < 880 => () => Press(Key.Escape),
            < 910 => PressAnyKey,
            < 920 => TypeSomething,
            < 960 => Pause,
            < 977 => JumpInTime,
            < 984 => Resize,
            < 999 => BreakNetwork,
            _ => () => Act("restart", () => Restart()),
        };
        move();
    }

    private void TapControl()
    {
        if (UsableControl() is not { } control)
        {
            Pause();
            return;
        }

        // Taken once, so a second tap lands on the same spot even if the first moved the control.
        var point = control.ScreenRect.Center;
        var times = random.Next(12) == 0 ? 2 : 1;
        var heldSeconds = random.Next(40) == 0 ? 1.5 : 0;
        Act($"tap {PathOf(control)} x{times}, held {heldSeconds} s", () =>
        {
            // A held tap steps 3 times 0.5 s between press and release; a plain one steps 0 times.
            for (var i = 0; i < times; i++)
                Engine.Send(new PointerPressed(point)).Step(heldSeconds > 0 ? 3 : 0, heldSeconds / 3)
                    .Send(new PointerReleased(point));
        });
    }

    /// <summary>Something else happens while a finger is down and dragging.</summary>
    private void Fumble()
    {
        var from = UsableControl()?.ScreenRect.Center ?? AnyPoint;
        // Half the time the finger stays at its starting point, as OneOf may return from itself.
        var (to, other) = (OneOf(from, AnyPoint), UsableControl()?.ScreenRect.Center ?? AnyPoint);
        Act($"press at {from}, move to {to}", () => Engine.Send(new PointerPressed(from)).Send(new PointerMoved(to)));
        OneOf<Action>(() => Press(Key.Escape), TapWithSecondFinger, PressAnyKey, Wheel, Resize, JumpInTime)();
        // The release is a cancelled one in a quarter of cases.
        Act("let go", () => Engine.Send(new PointerReleased(to, Canceled: random.Next(4) == 0)));

        void TapWithSecondFinger() => Act(
            $"second finger at {other}", () => Engine.Send(new PointerPressed(other, 1)).Send(new PointerReleased(other, 1)));
    }

    private void TapAnywhere()
    {
        var point = AnyPoint;
        Act($"tap at {point}", () => Engine.Click(point));
    }

    private void Drag()
    {
        var from = AnyPoint;
        // The factor keeps the drag horizontal, vertical or free: (30, -80) times UnitX is (30,
        // 0).
        var by = (AnyPoint - from) * OneOf(Vector2.UnitX, Vector2.UnitY, Vector2.One);
        Act($"drag from {from} by {by}", () => Engine.Drag(from, by, seconds: 0.05));
    }

    private void Wheel()
    {
        var turn = new WheelTurned(AnyPoint, new Vector2(0, OneOf(-20, -5, -3, -1, 1, 3, 20)));
        Act($"wheel {turn.Notches.Y} at {turn.Position}", () => Engine.Send(turn));
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Act($"press {key} {modifiers}", () => Engine.Press(key, modifiers));

    private void PressAnyKey()
    {
        // Key.A is an exclusive bound here, so the second branch picks from Enter up to the key
        // before A.
        if (random.Next(4) == 0)
            Press(OneOf(Key.A, Key.C, Key.V, Key.X, Key.Z, Key.Left, Key.Backspace), KeyModifiers.Control);
        else
            Press((Key)random.Next((int)Key.Enter, (int)Key.A), OneOf(KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift));
    }

    private void TypeSomething()
    {
        var line = OneOf(Lines);
        InputEvent input = random.Next(12) == 0 ? new TextComposed(line, line.Length) : new TextTyped(line);
        // The log entry is cut to 30 characters and kept on one line.
        Act($"{input.GetType().Name} {line[..Math.Min(30, line.Length)].ReplaceLineEndings("¶")}", () => Engine.Send(input));
        if (random.Next(3) == 0)
            Press(Key.Enter);
        else if (random.Next(3) == 0)
            PressAnyKey();
    }

    private void Pause() => Act("wait 3 s", () => Engine.Step(6, 0.5));

    private void JumpInTime()
    {
        var minutes = OneOf(1, 1, 5, 26, 26, 600, 1440, 3 * 1440, 45 * 1440, -90, -2 * 1440);
        Act($"the clock jumps {minutes} min", () =>
        {
            // Forward, one step takes the whole jump, so 26 min is a single step of 1560 s.
            // Backward, the clock itself is set.
            if (minutes > 0)
                Engine.Step(1, minutes * 60.0);
            else
                Engine.Clock.AdjustTime(Engine.Clock.GetUtcNow().AddMinutes(minutes));
        });
    }

    private void Resize()
    {
        var size = OneOf<Vector2>(new(540, 960), new(540, 960), new(270, 480), new(1400, 900), new(1200, 480), new(271, 1000));
        Act($"resize to {size}", () => Engine.Runtime.ScreenSize = size);
    }

    private void BreakNetwork()
    {
        // Ends any earlier fault first, since assigning over it would leave it in force with
        // nothing to dispose it.
        MendNetwork();
        var (pattern, kind) = (OneOf("", "/v1/", "/v1/"), OneOf(Enum.GetValues<NetworkFault>()));
        // Counted in events, not time: drawn at event 100, it ends at the first Move from event
        // 103 to 124 on.
        faultEndsAt = events + random.Next(3, 25);
        Act($"network: {kind} for '{pattern}' until event {faultEndsAt}", () => fault = app.Network.Break(pattern, kind));
    }

    private void MendNetwork()
    {
        fault?.Dispose();
        // Cleared so that repeated calls do nothing.
        fault = null;
    }
}
