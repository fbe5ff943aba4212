/*
 * Builds the tasks tab: a header, the choice between tasks and journal, the calendars and the
 * day's list, followed by the add button, the editor and the dialogs. Build first creates the
 * selection, editor, mode and list, which refer to one another, and the helper methods then fill
 * their fields with the nodes they make. The order matters, because later steps read what earlier
 * ones assigned, both on these objects and on the hub.
 */
namespace Kolbi.App;

public static class TaskScreen
{
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var selection = hub.dateScrollControll = shell.AddService(new DateScrollControll());
        var editor = hub.editTask = new EditTask();
        var mode = new CalenderMode { editTask = editor, Popups = shell.Popups };
        // EmptyDay is passed as a method, not called: CCountForIM spawns the picture when a day
        // has neither open nor completed tasks.
        var list = new ChangeDayInTaskMain { calenderMode = mode, scrollSnapDateSet = selection, KolbiEmtpy = new(EmptyDay) };
        hub.calendar = new CalendarManager { Checktask = true };

        // The mode receives the four views here, with the month grid and the journal hidden at
        // first. The quick add looks up _addtask at the tap, since that is assigned only further
        // down.
        var body = Ui.Column(
                Space.M,
                WeekStrip.Build(selection, out mode.Strip).Assign(out mode.CalendarSlideMode),
                MonthGrid.Build(hub.calendar).Hidden().Assign(out mode.CalendarMode),
                Tasks(list, () => editor._addtask.addTask()).Assign(out mode.TaskView),
                Journal(list).Hidden().Assign(out mode.JournalView))
            .Pad(new Insets(0, 0, 0, Space.XL));
        // This and the next statement need the body built, as its out assignments supply the
        // nodes. The list holds TaskView at its present height during a rebuild, which keeps the
        // scroll position, and frees it afterwards.
        list.MainTaskContent = [mode.TaskView];
        (mode.CalendarModeContent, mode.CalendarModeContentComplete) = (list._scrollContent, list._scrollContentComplete);

        var screen = Ui.Screen(
            "TaskScreen",
            null,
            Ui.Column(
                    Space.M,
                    Header(mode, selection, list),
                    Ui.Segmented(
                        Ui.Segment("Task_Tasks", () => mode.ShowJournal(false)).Named("TasksMode"),
                        Ui.Segment("Task_Journal", () => mode.ShowJournal(true)).Named("JournalMode")),
                    Ui.Scroll(body).Grow().With(new SoftMask(new Insets(0, 0, 0, Space.XL))))
                // The list ends above the add button, which so never lies over a row's priority or its delete button.
                .Pad(new Insets(Space.Margin, Space.L, Space.Margin, Metrics.NavClearance + Metrics.AddButton + Space.S)),
            Ui.AccentIconButton("plus", mode.Add, Metrics.AddButton).At(Anchor.BottomRight, -Space.Margin, Metrics.NavClearance)
                .Named("Add"));
        // The list has to sit on the tab's node, because CreateList starts a rebuild only while
        // its node is shown.
        shell.AddTab(MainTab.Tasks, screen.With(list, mode, new LanguageListener(mode.Refresh)));

        // Must precede TaskEditorScreen.Add, which reads _addtask from the hub's editor, here the
        // same object.
        editor._addtask = screen.Add(new AddTask(list));
        TaskEditorScreen.Add(shell, editor);
        TaskDialogs.Add(shell, mode);
    }

    /// <summary>
    /// The month label and the Today button are handed to the selection, and the calendar button's
    /// image to the mode, so that those can change them later. Today starts hidden.
    /// </summary>
    private static Node Header(CalenderMode mode, DateScrollControll selection, ChangeDayInTaskMain list) => Ui.Row(
            Space.S,
            Ui.Title().OneLine().Grow().Assign(out Label month).Set(_ => selection.MouthText = month),
            Ui.QuietButton("Common_Today", mode.GoToToday).Named("Today").Hidden().Set(button => selection.TodayButton = button),
            Ui.PlainIconButton("back", list.backDay).Named("PreviousDay"),
            Ui.PlainIconButton("forward", list.nextDay).Named("NextDay"),
            Ui.IconButton("calendar", mode.SwitchMode).Set(button => mode.SwitchIcon = button.IconImage())
                .Named("View"))
        .Tall(Metrics.RowHeight);

    private static Node Tasks(ChangeDayInTaskMain list, Action quickAdd)
    {
        // The order is a contract with FirstDoneItem, which is 3. With no open row and four done,
        // items 0 to 2 are hidden while 3 and 4, the done heading and the completed rows, stay.
        // NoMatch and DoneHeading each sit in a column of their own, so their visibility can be
        // set apart from that of the section.
        list.ZeroItem =
        [
            Ui.Body("Task_ToDo").Bold(),
            Ui.Column(Space.S).Named("Open").Assign(out list._scrollContent),
            Ui.Column(Space.None, Ui.EmptyState("flag", "Task_NoMatch").Hidden().Assign(out list.NoMatch)),
            Ui.Column(Space.None, Ui.Body("Task_Done").Bold().Hidden().Assign(out list.DoneHeading)),
            Ui.Column(Space.S).Named("Completed").Assign(out list._scrollContentComplete),
        ];
        // The quick add stands between the open rows and the rest, which is why the sections are
        // split after two. It is not in ZeroItem, so it remains on an empty day, when the sections
        // are hidden. KolbiBorn is the parent under which the empty day's picture is spawned.
        return Ui.Column(
            Space.S,
            [
                Filter(),
                AllDone().Hidden().Assign(out list.KolbiComEmtpyForDestroy),
                .. list.ZeroItem.Take(2).Select(item => item.Hidden()),
                Ui.QuietButton("Task_QuickAdd", quickAdd, "plus").AlignSelf(Alignment.Start).Named("QuickAdd"),
                .. list.ZeroItem.Skip(2).Select(item => item.Hidden()),
                Ui.Column(Space.None).Assign(out list.KolbiBorn),
            ]);
    }

    /// <summary>
    /// CreateJournalRows shows the blank page only when the day has no entries.
    /// </summary>
    private static Node Journal(ChangeDayInTaskMain list) => Ui.Column(
        Space.M,
        Ui.Column(Space.M).Assign(out list.JournalHeader),
        Ui.Column(Space.S).Named("Entries").Assign(out list._scrollContentJournal),
        Ui.Column(
                Space.XS,
                Ui.Picture("art/tasks/blank-page.svg").Sized(640, 440).AlignSelf(Alignment.Center),
                Ui.Heading("Task_JournalEmptyTitle").Centered(),
                Ui.Caption("Task_JournalEmpty").Centered())
            .Pad(0, Space.M).Hidden().Assign(out list.JournalEmpty));

    private static Node Filter()
    {
        var group = new ToggleGroup();
        // A key's position becomes the filter's number, and PassesFilter reads 1 as high, 2 as
        // medium and 3 as low. UrgentFirst must therefore keep that order, behind the 0 that lets
        // everything through.
        string[] keys = ["Task_All", .. Priorities.UrgentFirst.Select(Priorities.Key)];
        return Ui.Row(Space.S, keys.Select((key, value) =>
        {
            var filter = new ValueChageTextColor(value);
            // The first chip starts as chosen without a notification, matching CurrentPrio, which
            // is 0 by default.
            return Ui.Chip(key, _ => filter.ChangeColorBW(), group).Assign(out filter.cText).Assign(out filter.cToggle)
                .Set<Toggle>(chip => chip.SetWithoutNotify(value == 0)).With(filter);
        })).Named("Filter");
    }

    /// <summary>
    /// The banner component is attached to the returned row, because CCountForIM finds it there to
    /// set the count.
    /// </summary>
    private static Node AllDone()
    {
        var banner = new CompleteAllTaskControll();
        return Ui.Row(
                Space.M,
                Ui.Picture("art/tasks/all-done.svg").Sized(176),
                Ui.Column(
                    Space.None,
                    Ui.Heading("Task_AllDone").Tinted(Palette.CalmText),
                    Ui.Caption().Tinted(Palette.Ink).Assign(out banner._text)).Grow())
            .Pad(Space.L, Space.M).Background(Palette.CalmTint, Metrics.Corner).With(banner, Entrance.Pop()).Named("AllDone");
    }

    private static Node EmptyDay()
    {
        // A new figure is made and dressed at each call, as the list destroys the old picture
        // before it spawns another.
        var kolbi = new SkeletonView(Ui.KolbiRig) { Frame = "bust", StartsWith = "Greeting", StillAt = 0.9f };
        Hub.apiManager.Dress(kolbi);
        var picture = Ui.Layer(
            Ui.Picture("art/tasks/empty-day.svg"),
            Ui.Layer().With(kolbi).Sized(436, 500).At(Anchor.Top),
            Ui.Picture("art/tasks/empty-day-desk.svg"));
        return Ui.Column(
                Space.XS,
                picture.Sized(720, 560).AlignSelf(Alignment.Center),
                Ui.Heading("Task_EmptyTitle").Centered(),
                Ui.Caption("Task_EmptyHint").Centered())
            .Pad(0, Space.L).Named("EmptyDay");
    }
}
