/*
 * Covers the task page: planning, completing, editing, repeating, deleting, reminders, filters and
 * the choice of day in the week strip and month grid. Most tests build tasks with Task, put them
 * into the record through With, which also opens the page, and then act by taps and drags. The
 * list is rebuilt over time, so Settled has to come before rows are read or touched after a
 * change. A restart near the end of a test shows that the result was saved and not only displayed.
 * Expected dates are counted from Today, and Skip moves the app's clock.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

// Today is Wednesday, 17 March 2027, 09:30.
public class TasksJourney
{
    private static readonly DateTime Today = new(2027, 3, 17);

    [Fact]
    public void ATaskIsPlannedWithEveryPickerAndIsThereAfterARestart()
    {
        // Saving without a name stores nothing and leaves the editor open, so the typing below
        // goes into the same editor.
        using var app = With().UntilShown("EmptyDay").Tap("Add").Tap("Save");
        Assert.Empty(app.Record.mainTasks);

        app.Type("Read").Tap("Task_Date").Tap("DatePicker/'19'").Tap("Confirm");
        app.Tap("Task_Time").Wheel("Hours", -5).Drag("Minutes", 0, 224, seconds: 0.6, rest: true).Tap("Confirm");
        // The 19th picked above is a Friday, so the weekly rule agrees with the chosen day.
        app.Tap("Task_Repeat/Switch").Tap("RepeatPicker/'Every Friday'").Tap("Confirm");
        app.Tap("TaskEditor/Button_Urgent").Tap("Colour5").Tap("Task_FocusTimer/Switch");
        // One step up takes a second off the five-minute break, which gives the 359 seconds
        // checked below.
        app.Tap("Task_ShortBreak").Tap("Seconds/up").Tap("Confirm").Fill("Rounds", "3").Tap("Save").UntilGone("TaskEditor");
        // Both reports are awaited here so that the restart cannot come before them.
        app.Until(() => Reports(app, "TotalTask") == 1 && app.Network.Requests("userAction").Count == 1);

        // Looks at the 26th, a week after the planned day, so the row found there comes from the
        // repeat rule.
        app.Restart().UntilHome().Tap("Nav/Tasks").Tap("NextWeek").Tap("Weeks/'26'").UntilText("25 min 00 s");
        var task = Assert.Single(app.Record.mainTasks);
        Assert.Equal(
            ("Read", new DateTime(2027, 3, 19, 14, 32, 0), TaskRedo.Weekly, Enum_Priority.High, 5),
            (task.Title, task.TaskTime, task.TypeRedo, task.priority, task.Color30));
        Assert.Equal(
            (true, 1500f, 359f, 900f, 3), (task.isPomodoro, task.FocusedTime, task.ShotTime, task.LongTime, task.PomoRound));

        // The details call the priority by the word that the editor and the list use.
        Assert.Contains("Urgent", Settled(app).Tap("Task/'Read'").UntilShown("TaskDetails").ShownTexts("TaskDetails"));
    }

    [Fact]
    public void CompletingIsReportedOnceAndAnEditKeepsTheTasksHistory()
    {
        var task = Task("Stretch", TaskRedo.AllWeek, daysAgo: 3);
        (task.Note, task.HideTask, task.isDateStopShowFuture, task.DateStopShowFuture) =
            ("Slowly", [Today.AddDays(1)], true, Today.AddDays(9));
        // Tapping Complete again and again only asks for confirmation; nothing is reported until
        // ConfirmDone.
        using var app = With(task).Tap("Complete").Tap("Complete").Tap("Complete");
        Assert.Equal(0, Reports(app, "CompleteTask"));
        app.Tap("ConfirmDone").UntilShown("Result").Back().UntilShown("AllDone");

        app.Tap("Completed/'Stretch'").Tap("Edit").Tap("Task_Repeat/'Repeat'");
        Assert.True(app.Find("RepeatPicker/AllWeek").Require<Toggle>().IsOn);
        app.Back().Fill("Name", "Yoga").Press(Key.Enter).UntilShown("Completed/'Yoga'");

        var saved = Assert.Single(app.Restart().UntilHome().Record.mainTasks);
        // The task keeps its first day, three days back, although it was edited from today's list.
        Assert.Equal((Today.AddDays(-3), TaskRedo.AllWeek, "Slowly"), (saved.TaskDate, saved.TypeRedo, saved.Note));
        Assert.Equal((1, 1, true), (saved.Compeleted.Count, saved.HideTask.Count, saved.isDateStopShowFuture));
        // Only a new task sends TotalTask, so the edit must leave that count at 0.
        Assert.Equal((1, 0), (Reports(app, "CompleteTask"), Reports(app, "TotalTask")));
    }

    /// <summary>
    /// The series starts on the 16th, which is completed, and is cut while the 18th is shown. Each
    /// letter stands for a day from the 16th to the 19th: x is completed, o is open and - is no
    /// task. So "xoo-" keeps the 18th and ends the series after it, while "x---" leaves only the
    /// completed day.
    /// </summary>
    [Theory]
    [InlineData("Task_DeleteThisDay", "xo-o", "17 19 20 21 22 23 24")]
    [InlineData("Task_DeleteLater", "xoo-", "17 18")]
    [InlineData("Task_DeleteOpen", "x---", "")]
    public void ASeriesIsCutAsChosenAndSoAreItsReminders(string choice, string fromThe16th, string remindedOn)
    {
        var task = Task("Walk", TaskRedo.AllWeek, daysAgo: 1);
        (task.isAlert, task.Compeleted) = (true, [Today.AddDays(-1)]);
        using var app = With(task);
        Array.Clear(app.Record.DoNotNotic);
        // The task went straight into the record and not through the editor, so its reminders are
        // scheduled here before the series is cut.
        app.Do(app.Hub.ReShotNotic).Tap("Weeks/'18'").Run(0.3).Tap("Open/Delete").Tap("ConfirmDelete").Tap(choice).Tap("Confirm");

        // Nothing is tapped until string.Concat runs the query. It then takes one day at a time:
        // tap, wait for the list, read the letter. Turning the first Select into a list would
        // leave the last day on screen for all four letters.
        var seen = Enumerable.Range(16, 4).Select(day => Settled(app.Tap($"Weeks/'{day}'")))
            .Select(_ => app.Has("Open/Task") ? 'o' : app.Has("Completed/Task") ? 'x' : '-');
        Assert.Equal(fromThe16th, string.Concat(seen));
        var reminders = app.Platform.Get<LocalNotifications>().Scheduled.Where(reminder => reminder.Body.Contains("Walk"));
        Assert.Equal(remindedOn, string.Join(' ', reminders.Select(reminder => reminder.DeliveryTime.Day).Order()));
    }

    [Fact]
    public void ATaskIsDeletedBySlideBySwipeOrFromItsDetails()
    {
        using var app = With(Task("A"), Task("B"), Task("C"), Task("D"));
        // Back drops the first confirmation without deleting, so the slide's button has to be
        // tapped a second time.
        app.Tap("Open/Delete").Tap("ConfirmDelete").Back().Tap("ConfirmDelete").Tap("Confirm");
        Settled(app).Drag("Task/'A'", -300, 0).Tap("DeleteSwipedTask/Confirm");
        Settled(app).Tap("Task/'C'").Tap("TaskDetails/Delete").Tap("Confirm");

        Assert.Equal(["B"], Titles(Settled(app)));
        Assert.Equal("B", Assert.Single(app.Restart().UntilHome().Record.mainTasks).Title);
    }

    [Fact]
    public void AnAlertAsksForPermissionAndItsRemindersFollowTheSwitch()
    {
        var task = Task("Call Mum");
        // Dragging a row to the right opens its editor, where the reminder switch is.
        using var app = With(task).Drag("Task/'Call Mum'", 300, 0).Tap("Task_Reminder/Switch");
        app.Tap("NotiRequest/Common_Continue").Tap("Permission_Allow").Tap("Save");
        // The record holds this same object, so what the editor saves can be read from it
        // directly.
        Assert.NotEmpty(task.TaskNoticId);

        // The permission was given above, so switching the reminder off goes straight to Save.
        Settled(app).Drag("Task/'Call Mum'", 300, 0).Tap("Task_Reminder/Switch").Tap("Save");
        Assert.Empty(task.TaskNoticId);
    }

    [Fact]
    public void TasksAreKeptWhenTheirReportsDoNotGetThrough()
    {
        using var app = With();
        using (app.Network.Disconnect("/v1/"))
        {
            app.Tap("Weeks/'19'").Tap("Add").Type("Offline").Press(Key.Enter).UntilShown("Open/Task");
            app.Tap("Complete").Tap("ConfirmDone").Back().UntilShown("AllDone");
        }
        // The completion is stored under the day that was shown, the 19th, and not under today.
        Assert.Equal([Today.AddDays(2)], app.Restart().UntilHome().Record.mainTasks.Single().Compeleted);
    }

    [Fact]
    public void TheListFiltersAndOnlyItsLatestRebuildMakesRows()
    {
        // Long titles are cut after 20 visible characters, not 20 chars. Each Thai syllable is
        // three chars, so 20 of them take 60; nineteen letters and one surrogate pair take 21. A
        // cut by chars would split a syllable or a pair.
        var (urgent, thai, emoji) =
            (Task("Urgent"), Task(string.Concat(Enumerable.Repeat("ที่", 21))), Task(new string('a', 19) + "𠮷𠮷"));
        urgent.priority = Enum_Priority.High;
        // The 2000 tasks from 40 days ago never show today, but they make a rebuild long enough to
        // be interrupted.
        using var app = With([.. Enumerable.Range(0, 2000).Select(_ => Task("Old", daysAgo: 40)), urgent, thai, emoji]);

        // The second rebuild starts 0.05 seconds into the first. If the first went on as well,
        // titles would appear twice.
        app.Do(() => app.Hub.DayList.CreateList()).Run(0.05).Do(() => app.Hub.DayList.CreateList()).Run(0.15);
        Assert.Equal(["Urgent", thai.Title![..60] + "...", emoji.Title![..21] + "..."], Titles(app));
        Assert.Equal(["Urgent"], Titles(Settled(app.Tap("Filter/Button_Urgent"))));
        Settled(app.Tap("Filter/Button_Moderate"));
        // Tasks hidden by a filter are not an empty or a finished day, so only the message about
        // the filter may show.
        Assert.True(app.Shows(app.Text("Task_NoMatch")) && !app.Has("EmptyDay") && !app.Has("AllDone"));
    }

    [Fact]
    public void TheStripAndTheGridChooseTheSameDayAndEveryVisitStartsOnToday()
    {
        using var app = With([.. Enumerable.Range(0, 5).Select(i => Task($"T{i}", TaskRedo.Weekly))]);
        DateTime Day() => app.Hub.SelectedDay.Date;

        // A flick, a slow drag and a wheel step together move three weeks on, from 17 March to 7
        // April.
        app.Drag("Weeks", -300, 0).Drag("Weeks", -600, 0, seconds: 1, rest: true).Wheel("Weeks", -1);
        Assert.Equal(Today.AddDays(21), Day());
        app.UntilText("April 2027").Tap("PreviousWeek").Tap("View");
        // Five tasks share each Wednesday, yet the total is no multiple of five: a day shows fewer
        // dots than it has tasks.
        Assert.Equal(3 * 4, app.FindAll("MonthGrid/Dot").Count);

        // After the 16th is picked in April's grid, the strip must open on that same week for the
        // 15th to be there to tap.
        app.Drag("Days", -300, 0).Tap("MonthGrid/'16'").Tap("View").Tap("Weeks/'15'");
        Assert.Equal(new DateTime(2027, 4, 15), Day());
        app.Tap("Today");
        Assert.Equal(Today, Day());

        // The clock moves on to the 21st while the 20th is chosen. Switching modes keeps the
        // choice; only leaving the page and coming back selects the new today.
        app.Tap("Weeks/'20'").Skip(TimeSpan.FromDays(4)).Tap("JournalMode").Tap("TasksMode");
        Assert.Equal(Today.AddDays(3), Day());
        app.Back().Tap("Nav/Tasks");
        Assert.Equal(Today.AddDays(4), Day());
    }

    [Fact]
    public void TheDatePickerConfirmsTheDayThatItHighlights()
    {
        using var app = With().Tap("Add").Tap("Task_Date").Tap("DatePicker/'19'").Back().Skip(TimeSpan.FromDays(3));
        // Each call taps Confirm and so closes the picker, which has to be opened again before the
        // next call.
        DateTime Confirmed() => app.Tap("Confirm").Hub.editTask.DateNewTaskReal.Date;

        app.Tap("Task_Date");
        // The 19th was dropped with Back and three days have passed, so the picker offers the
        // 20th.
        Assert.Equal(Today.AddDays(3), Confirmed());
        app.Tap("Task_Date").Tap("NextMonth");
        // Changing the month keeps the day number, so 20 March becomes 20 April.
        Assert.Equal(new DateTime(2027, 4, 20), Confirmed());
        app.Tap("Task_Date").Tap("DatePicker/'12'").Tap("DatePicker/Today");
        Assert.Equal(Today.AddDays(3), Confirmed());
    }

    [Fact]
    public void TheDayStepsMoveTheListAndAQuickAddLandsOnTheDayShown()
    {
        using var app = TestApp.AtHome().Tap("Nav/Tasks");

        // Across the end of the week, and in the month grid too.
        foreach (var step in new[] { "NextDay", "NextDay", "NextDay", "NextDay" })
            app.Tap(step);
        Assert.Equal(Today.AddDays(4), app.Hub.SelectedDay.Date);
        // A quick add opens no editor; the task gets a ready-made name and the day on screen, not
        // today.
        app.Tap("QuickAdd").UntilShown("Open/'New Task'");
        Assert.Equal(Today.AddDays(4), Assert.Single(app.Record.mainTasks).TaskDate);

        app.Tap("View").Tap("PreviousDay").UntilShown("EmptyDay");
        Assert.Equal(Today.AddDays(3), app.Hub.SelectedDay.Date);
        app.Tap("NextDay").UntilShown("Open/'New Task'").Tap("MonthGrid/'21'").UntilShown("Open/'New Task'");
        Assert.Equal("New Task", Assert.Single(app.Restart().UntilHome().Record.mainTasks).Title);
    }

    [Fact]
    public void JanuaryIsPlannedFromLateDecember()
    {
        // Subtracting midnight dates skips whole days, so the time of day stays as it was.
        using var app = TestApp.AtHome().Skip(new DateTime(2027, 12, 28) - Today).Tap("Nav/Tasks");

        app.Tap("Add").Type("Dentist").Tap("Task_Date").Tap("Calendar_NextJanuary").Tap("DatePicker/'20'");
        app.Tap("Confirm").Tap("Save");
        Assert.Equal(new DateTime(2028, 1, 20), Assert.Single(app.Record.mainTasks).TaskDate);

        // A week after 28 December is 4 January, so the strip itself crosses the year before the
        // grid goes back and forth.
        app.Tap("NextWeek").UntilText("January 2028").Tap("View").Tap("Calendar_LastDecember").Tap("Calendar_NextJanuary");
        app.Tap("MonthGrid/'20'").UntilShown("Open/'Dentist'");
        // A new visit returns to today in December, and no January heading may be left over.
        app.Tap("Nav/Home").Tap("Nav/Tasks").UntilShown("EmptyDay");
        Assert.False(app.Shows("January"));
    }

    [Fact]
    public void TheChatsEditorSavesItsOwnChoicesAndKolbiAnswers()
    {
        using var app = TestApp.AtHome().OpenChat().Tap("NewTask").Type("Bake").Tap("Task_Date").Tap("DatePicker/'19'");
        app.Tap("Confirm").Tap("Task_Repeat/Switch").Tap("Monthly").Tap("Confirm").Tap("TaskEditor/Button_Urgent").Tap("Save");

        // Her answer is a text with a "_name" placeholder, filled in here the same way to get the
        // expected line.
        app.UntilText("Kolbi: " + app.Text("Taskchat_Question9").Replace("_name", TestApp.PlayerName));
        var task = Assert.Single(app.Record.mainTasks);
        Assert.Equal((Today.AddDays(2), TaskRedo.Monthly, Enum_Priority.High), (task.TaskDate, task.TypeRedo, task.priority));
    }

    [Fact]
    public void EscapeFirstLeavesANameBeingTypedAndClosesAnUntouchedEditorAtOnce()
    {
        // The first Back only takes the focus from the field. The extra half second would reveal
        // an editor that was closing after all.
        using var app = With(Task("Stretch")).Tap("Add").Type("Water the plants").Back().Run(0.5);
        Assert.True(app.Has("TaskEditor") && app.Shows("Water the plants"));
        Assert.False(app.Find("TaskEditor/Name").Require<TextField>().IsFocused);

        // With the field left, the next Back closes the editor despite the typed name; an
        // untouched new editor needs only one.
        app.Back().UntilGone("TaskEditor").Tap("Add").Back().UntilGone("TaskEditor");
        app.Tap("Task/'Stretch'").Tap("Edit").Back().UntilGone("TaskEditor");
    }

    [Fact]
    public void AClickBesideTheEditorKeepsANameBeingTypedAndClosesAnUntouchedEditor()
    {
        using var app = With(Task("Stretch")).Tap("Add").Type("Water the plants").TapBeside("TaskEditor").Run(0.5);
        Assert.True(app.Has("TaskEditor") && app.Shows("Water the plants"));
        Assert.False(app.Find("TaskEditor/Name").Require<TextField>().IsFocused);

        // Nor does a second one, once the field is left; Escape or the close button still close it.
        app.Tap("TaskEditor/Button_Urgent").TapBeside("TaskEditor").Run(0.5);
        Assert.True(app.Has("TaskEditor") && app.Shows("Water the plants"));
        app.Back().UntilGone("TaskEditor");

        app.Tap("Task/'Stretch'").Tap("Edit").TapBeside("TaskEditor").UntilGone("TaskEditor");
        // The typed name was never saved, so closing the editor must not have added a task.
        Assert.Equal("Stretch", Assert.Single(app.Record.mainTasks).Title);
    }

    [Fact]
    public void TheScreenDoesNotRedrawWhileItIsLeftAlone()
    {
        using var app = With().UntilShown("EmptyDay").Run(1);
        // Run(1) lets opening movements finish and this draw meets any pending request, so a need
        // to draw after five idle seconds comes from something still changing.
        app.Engine.Draw();
        Assert.False(app.Run(5).Engine.Runtime.NeedsDraw);
    }

    /// <summary>
    /// The time is 18:00 on the task's own day, so a task for today still lies ahead when the app
    /// starts in the morning.
    /// </summary>
    private static MainTask Task(string title, TaskRedo rule = TaskRedo.None, int daysAgo = 0) => new()
    {
        Title = title,
        TypeRedo = rule,
        TaskDate = Today.AddDays(-daysAgo),
        TaskTime = Today.AddDays(-daysAgo).AddHours(18),
    };

    /// <summary>
    /// Adds the tasks before the page is opened, so its first list already has them. The caller
    /// owns the returned app and disposes of it.
    /// </summary>
    private static TestApp With(params MainTask[] tasks)
    {
        var app = TestApp.AtHome();
        app.Record.mainTasks.AddRange(tasks);
        return Settled(app.Tap("Nav/Tasks"));
    }

    /// <summary>
    /// A rebuild spreads over several frames, and rows read before its end could be old or
    /// incomplete. Returns the app so that calls can be chained.
    /// </summary>
    private static TestApp Settled(TestApp app) => app.Until(() => !app.Hub.DayList.IsRebuilding);

    /// <summary>
    /// Reads open rows only; completed ones are found under another name.
    /// </summary>
    private static IEnumerable<string> Titles(TestApp app) =>
        app.FindAll("Open/Task").Select(row => row.Require<TaskItemManeger>().NameTask.Text);

    /// <summary>
    /// Counts by a piece of the request's text, so a type contained in a longer one would be
    /// counted with it.
    /// </summary>
    private static int Reports(TestApp app, string type) =>
        app.Network.Requests("saveStatistic").Count(request => request.Text.Contains(type));
}
