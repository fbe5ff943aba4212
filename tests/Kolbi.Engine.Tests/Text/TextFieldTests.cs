/*
 * Drives a TextField as a user would, by keys, typed text, compositions, mouse and clipboard, and
 * checks its text, focus, caret and events. The constructor shows the field with a second one
 * beside it and clicks the first, so each test starts with the keyboard in field. The events list
 * gathers changed, submitted and blurred in the order they are raised. Most host calls return the
 * host, so a chain reads as the user's steps in order.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Text;

public sealed class TextFieldTests : IDisposable
{
    private const KeyModifiers Shift = KeyModifiers.Shift;
    private const KeyModifiers Control = KeyModifiers.Control;
    private const float Line = 40 * TextLayout.LineSpacing;

    private readonly HeadlessHost host = new();
    private readonly TextField field = new();
    private readonly TextField other = new();
    private readonly List<string> events = [];

    public TextFieldTests()
    {
        field.Changed += text => events.Add($"changed {text}");
        field.Submitted += text => events.Add($"submitted {text}");
        field.Blurred += () => events.Add("blurred");
        host.Show(new Node().With(field).AtMiddle(sides: 240), new Node().With(other).AtBottom(100));
        // The second that passes keeps this click apart from a test's own, since clicks in quick
        // succession select words or the whole text.
        host.Click(field.Node).Run(1);
    }

    /// <summary>
    /// Read from the area reported to the keyboard, so it is current only after the host has
    /// handled the input.
    /// </summary>
    private Vector2 Caret => host.Keyboard.CaretArea.Center;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Typing_submitting_and_leaving_are_reported_in_order()
    {
        // The repeated Enter stands for a key held down and must not submit a second time.
        host.Type("a").Press(Key.Left).Type("b").Press(Key.Enter).Send(new KeyPressed(Key.Enter, Repeat: true));
        // The point lies outside both fields, so the click takes the focus away and the text typed
        // next reaches neither.
        host.Click(new Vector2(5, 5)).Type("lost");

        Assert.Equal(["changed a", "changed ba", "submitted ba", "blurred"], events);
        Assert.False(host.Keyboard.TakesText);
    }

    [Fact]
    public void Words_are_selected_cut_and_pasted_by_keyboard()
    {
        host.Type("read the book").Press(Key.Left, Control | Shift).Press(Key.X, Control);
        // Pasting at the start gives "bookread the ", deleting the word ahead gives "book the ",
        // and Backspace removes the space left at the end.
        host.Press(Key.Home).Press(Key.V, Control).Press(Key.Delete, Control).Press(Key.End).Press(Key.Backspace);

        Assert.Equal(("book the", "book"), (field.Text, host.Keyboard.Clipboard));
    }

    [Fact]
    public void The_mouse_places_the_caret_and_selects_by_drag_and_by_repeated_clicks()
    {
        // The text is typed in three pieces only to learn where the caret stands after "one",
        // inside "two" and at the end.
        var afterOne = host.Type("one").Keyboard.CaretArea.Center;
        var insideTwo = host.Type(" t").Keyboard.CaretArea.Center;
        var end = host.Type("wo three").Keyboard.CaretArea.Center;

        host.Drag(afterOne, end - afterOne).Run(1);
        Assert.Equal(" two three", field.SelectedText);
        // Two clicks in a row select the word and a third selects everything.
        host.Click(insideTwo).Click(insideTwo);
        Assert.Equal("two", field.SelectedText);
        host.Click(insideTwo);
        Assert.Equal("one two three", field.SelectedText);
        // The pause ends the series of clicks, so this one merely places the caret and "!"
        // replaces nothing.
        host.Run(1).Click(afterOne).Type("!");
        Assert.Equal("one! two three", field.Text);
    }

    [Fact]
    public void A_composition_is_shown_at_the_caret_and_becomes_text_only_when_it_ends()
    {
        var before = host.Type("ab").Press(Key.Left).Keyboard.CaretArea.Center;

        // While a composition is open, Backspace and Escape leave the field alone: "ab" stays
        // whole and the focus is kept.
        host.Send(new TextComposed("きょう", 3)).Press(Key.Backspace).Press(Key.Escape);
        Assert.Equal(("ab", true), (field.Text, field.IsFocused));
        // The caret moves right by the width of the shown composition, although Text does not
        // contain it yet.
        Assert.Equal(before.X + 60, Caret.X, 2.0);

        host.Type("今日").Type("!");
        Assert.Equal("a今日!b", field.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_Enter_that_ends_a_composition_does_not_submit_wherever_the_system_reports_it(int position)
    {
        // The position puts Enter before, between or after the two events that end the
        // composition. They are pushed together so that one Step handles all three.
        host.Send(new TextComposed("きょう", 3));
        List<InputEvent> ending = [new TextComposed("", 0), new TextTyped("今日")];
        ending.Insert(position, new KeyPressed(Key.Enter));
        ending.ForEach(host.Runtime.Input.Push);

        // The Enter pressed afterwards does submit, so only the one that came with the ending is
        // ignored.
        host.Step().Press(Key.Enter);

        Assert.Equal(["changed 今日", "submitted 今日"], events);
    }

    [Fact]
    public void Hiding_the_field_keeps_the_unfinished_word_and_frees_the_keyboard()
    {
        // Hiding turns the open composition into text, and the change is reported before the blur.
        host.Send(new TextComposed("きょう", 3)).Do(field.Node.Hide);

        Assert.Equal(["changed きょう", "blurred"], events);
        Assert.False(host.Keyboard.TakesText);
    }

    /// <summary>
    /// Enter does what EnterAddsLine says; Shift asks for a line where Enter submits, and Control
    /// submits where Enter adds a line. The field is empty, so nothing follows "submitted ".
    /// </summary>
    [Theory]
    [InlineData(false, KeyModifiers.None, "submitted ")]
    [InlineData(false, Shift, "changed \n")]
    [InlineData(true, KeyModifiers.None, "changed \n")]
    [InlineData(true, Control, "submitted ")]
    public void Enter_in_a_multi_line_field(bool enterAddsLine, KeyModifiers modifiers, string expected)
    {
        (field.Multiline, field.EnterAddsLine) = (true, enterAddsLine);

        host.Press(Key.Enter, modifiers);

        Assert.Equal([expected], events);
    }

    [Fact]
    public void Up_and_Down_keep_their_column_across_a_short_line()
    {
        field.Multiline = true;

        // The caret starts at column 4 of the last line, is held to column 1 on the short line,
        // and returns to column 4 on the first.
        host.Type("mmmmmm\nm\nmmmm").Press(Key.Up).Press(Key.Up).Type("|");

        Assert.Equal("mmmm|mm\nm\nmmmm", field.Text);
    }

    /// <summary>
    /// MaxLines is 3 in both cases, but a single-line field ignores it and stays one line tall.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_huge_paste_stops_growing_the_field_and_the_caret_stays_in_sight(bool multiline, int lines)
    {
        (field.Multiline, field.MaxLines) = (multiline, 3);
        host.Keyboard.Clipboard = string.Concat(Enumerable.Repeat("น้ำ 😀 שלום <b>\u0001\U0010FFF0 ", 5000));

        host.Press(Key.V, Control).Draw();
        Assert.Equal(lines * Line, field.Node.Height, 0.01);
        Assert.True(field.Node.ScreenRect.Inflate(2).Contains(Caret));

        // This selects all the text and moves the caret from its end to its start, so the field
        // has to scroll back. The Delete below then empties it down to one line.
        host.Press(Key.Home, Control | Shift).Draw();
        Assert.True(field.Node.ScreenRect.Inflate(2).Contains(Caret));

        host.Press(Key.Delete);
        Assert.Equal(Line, field.Node.Height, 0.01);
    }

    [Fact]
    public void A_password_shows_a_dot_for_each_grapheme_and_cannot_be_copied()
    {
        // Three typed dots give the place where the caret must stand for any three graphemes. The
        // password below has three, though it is 6 units long (1 + 2 + 3).
        var afterThreeDots = host.Type("•••").Keyboard.CaretArea.Center;
        (field.Text, field.Password) = ("", true);

        host.Type("W😀ที่");
        Assert.Equal(afterThreeDots, Caret);

        // Cut must neither fill the clipboard nor remove the text.
        host.Press(Key.A, Control).Press(Key.C, Control).Press(Key.X, Control);
        Assert.Equal(("W😀ที่", ""), (field.Text, host.Keyboard.Clipboard));
    }

    [Fact]
    public void A_read_only_field_takes_no_input_and_Tab_passes_it_by()
    {
        host.Press(Key.Tab).Type("next");
        field.ReadOnly = true;
        // With field read-only, Tab finds no other field to go to and the focus stays, so "!"
        // lands behind "next". Clicking the read-only field takes the keyboard from other, and
        // "lost" is entered nowhere.
        host.Press(Key.Tab).Type("!").Click(field.Node).Type("lost");

        Assert.Equal(("", "next!"), (field.Text, other.Text));
    }

    [Fact]
    public void A_field_that_an_overlay_covers_loses_the_keyboard_and_sends_nothing()
    {
        host.Type("code").Press(Key.Enter);
        var overlay = host.Show(new Node().Fill().Blocking());
        host.Type("!").Press(Key.Enter);

        Assert.Equal(("code", false), (field.Text, field.IsFocused));
        // Only entries equal to "submitted code" are counted; the changed events from typing do
        // not matter here.
        Assert.Single(events, "submitted code");

        host.Do(overlay.Destroy).Run(1).Click(field.Node).Type("!");
        Assert.Equal("code!", field.Text);
    }

    /// <summary>
    /// Escape always takes the focus from the field, but the screen does not see it if the user has
    /// typed. Text set by code does not count as typing, while text typed into the other field
    /// does, even though this one is empty.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("set", "", true)]
    [InlineData("", "typed", false)]
    [InlineData("set", "typed", false)]
    [InlineData("", "typed beside", false)]
    public void Escape_leaves_the_field_and_reaches_the_screen_unless_that_would_lose_typing(
        string set, string typed, bool reachesTheScreen)
    {
        host.Do(() => field.Text = set);
        if (typed == "typed beside")
            host.Click(other.Node).Type(typed).Click(field.Node);
        else
            host.Type(typed);

        host.Press(Key.Escape);
        Assert.Equal((false, reachesTheScreen), (field.IsFocused, host.Runtime.Input.WasPressed(Key.Escape)));

        // No field has the focus any more, so a second press reaches the screen in every case.
        host.Press(Key.Escape);
        Assert.True(host.Runtime.Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void Only_a_blink_asks_for_a_frame()
    {
        int FramesDrawnInTwoSeconds()
        {
            // Handles any frame still owed before counting starts.
            host.Step().Draw();
            // The 120 steps make up the two seconds. Drawing only when NeedsDraw is set meets the
            // request, so each one counts once.
            return Enumerable.Range(0, 120).Count(_ => host.Step().Runtime.NeedsDraw && host.Draw() is not null);
        }

        Assert.InRange(FramesDrawnInTwoSeconds(), 3, 4);
        host.Do(field.Blur);
        Assert.Equal(0, FramesDrawnInTwoSeconds());
    }
}
