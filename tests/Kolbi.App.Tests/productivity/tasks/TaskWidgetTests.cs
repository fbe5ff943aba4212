/*
 * Covers the task widgets: quick add and day steps in the running app, and labels, cards, panels
 * and colour pickers built as fixtures. Fixture tests keep a reference to the component they
 * build, call its methods or tap its nodes, let the app run so that animations end, and then read
 * the nodes back.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public sealed class TaskWidgetTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_quick_add_shows_its_row_and_saves()
    {
        app.Tap("Nav/Tasks").UntilShown("EmptyDay").Do(app.Hub.editTask._addtask.addTask);

        Assert.True(app.Has("Open/'New Task'") && !app.Has("EmptyDay"));
        var strip = app.Hub.DayList.calenderMode.Strip.Node;
        var day = strip.FindAll<ItemDateSet>().First(cell => cell.ThisDate == app.Hub.SelectedDay);
        // The strip has to refresh the selected day's cell at once, with one dot for the one new
        // task.
        Assert.Single(day.Marks.contentForDot.Children, dot => dot.Active);
        // The restarted app has only what was stored, so finding the title there proves that the
        // quick add saved the task.
        Assert.Equal("New Task", Assert.Single(app.Restart().UntilHome().Record.mainTasks).Title);
    }

    [Fact]
    public void The_day_steps_go_from_the_day_shown_and_select_the_day_that_the_quick_add_dates()
    {
        var list = app.Tap("Nav/Tasks").Hub.DayList;
        // From the 17th, two days on and one back give the 18th, which both the new task and the
        // selection must have.
        app.Do(list.nextDay).Do(list.nextDay).Do(list.backDay).Run(0.2).Do(app.Hub.editTask._addtask.addTask);

        Assert.Equal((18, 18), (app.Record.mainTasks.Single().TaskDate.Day, app.Hub.SelectedDay.Day));
    }

    [Fact]
    public void A_forms_small_widgets_answer_to_its_buttons_and_to_the_back_key()
    {
        var choices = new SubTaskManager();
        app.ShowFixture(() =>
        {
            var (lit, dark) = (Ui.Body().Literal("lit"), Ui.Body().Literal("dark"));
            // The lamp starts with the second node shown, and only the shown one of the two
            // appears in ShownTexts.
            var lamp = new ToggleOnOff(lit, dark);
            return Ui.Column(
                    Space.S,
                    lit,
                    dark,
                    Ui.PrimaryButton("Common_Done", lamp.turnOnOrOff).With(new EnableAddButton(), new ErrorCreateTrack()),
                    Ui.SecondaryButton("Common_Save", () => choices.SetCustomTime(lit.Require<Label>())))
                .With(lamp, choices);
        });
        Assert.Equal("dark", app.ShownTexts("Fixture").First());

        // Back has to press the Done button exactly once: a second press would turn the lamp to
        // dark again. Save then copies the text of the lit label into customTime.
        app.Back().Tap("Fixture/Common_Save");
        Assert.Equal(("lit", "lit"), (app.ShownTexts("Fixture").First(), choices.customTime));
    }

    [Fact]
    public void A_plain_label_takes_its_text_and_colour()
    {
        Image fill = null!;
        app.ShowFixture(() => Ui.Layer(Ui.Body().Assign(out Label text)).Background(Palette.Card).Tall(96).Assign(out fill)
            .With(new TaskItem(fill, text)).Named("Item"));
        // The colour comes as hex text without "#" and must read as the same value as
        // Palette.Calm.
        app.Do(() => app.Find("Item").Require<TaskItem>().SetItem("Read", "3F9C93")).UntilText("Read");

        Assert.Equal(Palette.Calm, fill.Color);
    }

    [Fact]
    public void The_summary_card_spells_out_a_task()
    {
        DetailChatTask card = null!;
        // The 5th of March tells day from month in the expected 05/03/2027, and 14:30 tells a
        // 24-hour clock from a 12-hour one.
        var when = new DateTime(2027, 3, 5, 14, 30, 0);
        // 1510 seconds are 25 minutes and 10 seconds, and the priority Medium is worded "Moderate"
        // on the card.
        var task = new MainTask
        {
            Title = "Read",
            TaskDate = when,
            TaskTime = when,
            FocusedTime = 1510,
            priority = Enum_Priority.Medium,
        };
        app.ShowFixture(() => TaskCards.Summary(withFocus: true, out card)).Do(() => card.SetDetail(task));

        Assert.All(
            ["05/03/2027", "14:30:00", "25 min 10 sec", "Moderate"],
            text => Assert.Contains(text, app.ShownTexts("TaskSummary")));
    }

    [Fact]
    public void A_panel_moves_between_its_stops_and_a_section_folds()
    {
        var animate = new AddtaskAnimate { isSizeByContent = true };
        app.ShowFixture(() =>
        {
            // The three stops differ only in height, while Items starts at x 40. A move must take
            // over the stop's y and leave x alone.
            animate.endPosition = [.. new[] { 0, 100, 200 }.Select(y => Ui.Gap(10).At(Anchor.Center, y: y))];
            (animate.Items, animate.FocusTwo) = (Ui.Gap(10).At(Anchor.Center, x: 40), [Ui.Layer(), Ui.Layer()]);
            (animate.FinishActivity, animate.content) = (Ui.Gap(500).At(Anchor.Top), Ui.Gap(600).At(Anchor.Top));
            return Ui.Layer([.. animate.endPosition, animate.Items, animate.FinishActivity, animate.content]).With(animate);
        });
        Vector2 After(Action move)
        {
            // Half a second lets the move finish, and rounding removes what little the animation
            // leaves over.
            app.Do(move).Run(0.5);
            return Vector2.Round(animate.Items!.AnchoredPosition);
        }

        Assert.Equal(new Vector2(40, 100), After(animate.MoreSetting));
        Assert.Equal(new Vector2(40, 200), After(animate.AddFocusMode));
        After(animate.HindFinishedActivity);
        // The first call folds the section to 144 and the second opens it to the 600 of its
        // content, not to the 500 it was built with.
        Assert.Equal((144, 180), (animate.FinishActivity.Height, animate.Items!.Rotation));
        After(animate.HindFinishedActivity);
        Assert.Equal((600, 90), (animate.FinishActivity.Height, animate.Items.Rotation));

        // Only a collapsed section is resized to content that has changed.
        animate.content.Height = 700;
        // Adding the delegates runs both updates one after the other in a single move.
        After(animate.UpdateSizeOnDate + (Action)animate.UpdateSizeFinish);
        Assert.Equal(600, animate.FinishActivity.Height);
        After(animate.HindFinishedActivity);
        // The section was folded just before, so this update brings it to the new content height
        // of 700.
        After(animate.UpdateSizeOnDate);
        Assert.Equal(700, animate.FinishActivity.Height);

        // The same "0" leaves the panel at 200 here but sends it to 0 after "1", so these three
        // calls depend on their order.
        Assert.Equal(200, After(() => animate.MoreJornal("0")).Y);
        Assert.Equal(100, After(() => animate.MoreJornal("1")).Y);
        Assert.Equal(0, After(() => animate.MoreJornal("0")).Y);
    }

    [Fact]
    public void A_colour_is_tried_before_it_is_confirmed()
    {
        SelectItems picker = null!;
        app.ShowFixture(() =>
        {
            // The tap handlers capture picker before it is assigned, which works because they run
            // only when a circle is tapped. The index i must match the circle's place in all the
            // picker's arrays.
            Node[] circles = [.. new[] { Palette.Accent, Palette.Calm }.Select((color, i) =>
                Ui.Layer(Ui.Body()).Background(color).Sized(Metrics.Target).OnTapQuietly(() => picker.ColorSelected(i))
                    .Named($"Circle{i}"))];
            picker = new SelectItems
            {
                _colorIcon = Ui.Box(Color.White).Require<Image>(),
                _contentText = Ui.Body().Require<Label>(),
                _buttonToClick = [.. circles.Select(
                    circle => new SetColorAddTask(Ui.Box(circle.Require<Image>().Color).Require<Image>(), new Label()))],
                _selectCircle = circles,
                _selectCircleText = [.. circles.Select(circle => circle.Require<Label>())],
                _setAleartAddTask = [],
            };
            return Ui.Row(Space.S, circles).With(picker);
        });

        app.Tap("Circle0").Tap("Circle1");
        // Choosing Circle1 dims its text to half and restores that of Circle0, while the icon
        // stays white until confirmColor.
        Assert.Equal([1, 0.5f], picker._selectCircleText.Select(label => label.Color.A));
        Assert.Equal(Color.White, picker._colorIcon.Color);
        app.Do(picker.confirmColor);
        Assert.Equal(Palette.Calm, picker._colorIcon.Color);
    }

    /// <summary>
    /// The last pair is alpha and defaults to FF when left out, so 00FF0000 is a green of zero
    /// alpha, distinct from a failed read. One leading "#" is accepted, a second is not.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", "FF0000FF")]
    [InlineData("00FF0000", "00FF0000")]
    [InlineData("##FF0000", "00000000")]
    [InlineData("orange", "00000000")]
    public void A_hex_colour_that_does_not_read_is_transparent_black(string hex, string read) =>
        Assert.Equal(read, TaskItem.ColorToHex(TaskItem.HexToColor(hex)));
}
