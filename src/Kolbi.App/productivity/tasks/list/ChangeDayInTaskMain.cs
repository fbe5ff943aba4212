namespace Kolbi.App;

/// <summary>The list of one day: its open and completed tasks, or its journal entries.</summary>
public sealed partial class ChangeDayInTaskMain : Component
{
    /// <summary>The day of the quick add.</summary>
    public DateTime _currentDay;

    public Node _scrollContent = null!;
    public Node _scrollContentComplete = null!;
    public Node _scrollContentJournal = null!;

    /// <summary>Above the journal's rows, for the mood bar.</summary>
    public Node JournalHeader = null!;

    /// <summary>The containers whose height follows their rows.</summary>
    public Node[] MainTaskContent = [];

    public MoodBarCal moodBarCal = null!;
    public Template<JornalPrefabController> _itemsTemplateJournal = null!;

    public Template<TaskItemManeger> _itemsTemplate = new(TaskRow.Build);
    public CalenderMode calenderMode = null!;
    public DateScrollControll scrollSnapDateSet = null!;
    public bool isJornal;

    /// <summary>0 lets every task through; 1, 2 and 3 only those of high, medium and low priority.</summary>
    public int CurrentPrio;

    /// <summary>The day's open and completed occurrences, whatever the filter.</summary>
    public int TotalCreate;

    public int TotalCom;

    private RoutineHandle? rebuild;

    public bool IsRebuilding => rebuild is { IsRunning: true };

    private static GameManager gm => GameManager.instance;

    /// <summary>Rebuilds the list over the next frames, in place of a rebuild that is still under way.</summary>
    public void CreateList(DateTime? day = null, Node? content = null, Node? contentCom = null)
    {
        Log.Info("All in CreateList");
        rebuild?.Stop();
        if (Node.IsShown)
            rebuild =
                StartRoutine(Rebuild(day ?? gm.SelectedDay, content ?? _scrollContent, contentCom ?? _scrollContentComplete));
    }

    public void ToggelJournal(string isJornal)
    {
        this.isJornal = isJornal == "true";
        if (this.isJornal)
            moodBarCal.CheckMoodCreate();
    }

    public void ReCreateJournal()
    {
        gm.DayList.CreateList();
        moodBarCal.CheckMoodCreate();
    }

    public void nextDay() => MoveDay(1);

    public void backDay() => MoveDay(-1);

    public void DestoyAllChild(Node? content = null) => (content ?? _scrollContent).DestroyChildren();

    /// <summary>Lets the containers take the height of their rows again.</summary>
    public void RefreshContentSize()
    {
        foreach (var container in MainTaskContent)
            container.Sizing.MinHeight = 0;
    }

    public void CreateMainTask(Node content, Node contentCom, MainTask task, DateTime day)
    {
        var occurrence = TaskOccurrence.On(task, day, DeviceNow);
        var completed = occurrence == Occurrence.Completed;
        if (occurrence != Occurrence.None)
            _itemsTemplate.Spawn(completed ? contentCom : content).SetItem(task, calenderMode, completed);
    }

    public void CreateMainTaskForCount(MainTask task, DateTime day, DateTime today)
    {
        var occurrence = TaskOccurrence.On(task, day, today);
        if (occurrence == Occurrence.Open)
            TotalCreate++;
        else if (occurrence == Occurrence.Completed)
            TotalCom++;
    }

    public static bool IsWeeklyTask(DateTime taskDate, DateTime targetDate) => Repeats(TaskRedo.Weekly, taskDate, targetDate);

    public static bool IsMonthlyTaskUpcoming(DateTime taskDate, DateTime targetDate) =>
        Repeats(TaskRedo.Monthly, taskDate, targetDate);

    public static bool IsYearlyTaskUpcoming(DateTime taskDate, DateTime targetDate) =>
        Repeats(TaskRedo.Yearly, taskDate, targetDate);

    public static bool IsWorkdayTaskUpcoming(DateTime taskDate, DateTime targetDate) =>
        Repeats(TaskRedo.WorkDay, taskDate, targetDate);

    public static bool CheckDateCompare(DateTime d1, DateTime d2) => d1 == d2;

    // Every visit starts on today, also when the date has changed since the last one.
    protected override void OnShow()
    {
        _currentDay = DeviceNow.Date;
        scrollSnapDateSet.ResetDate();
    }

    protected override void OnHide() => scrollSnapDateSet.ResetDate();

    private static bool Repeats(TaskRedo rule, DateTime start, DateTime day) =>
        TaskOccurrence.Repeats(rule, start, day, DeviceNow);

    // The step goes from the day shown, and the calendars follow it, so that the list shows the day that a quick add uses.
    private void MoveDay(int days)
    {
        _currentDay = gm.SelectedDay.Date.AddDays(days);
        DestoyAllChild(isJornal ? _scrollContent : _scrollContentJournal);
        calenderMode.ShowDay(_currentDay);
    }

    // Each row costs a frame, so a long list never blocks one. What makes no row costs none.
    private Routine Rebuild(DateTime day, Node content, Node contentCom)
    {
        // The list keeps its height meanwhile, so that it stays scrolled where it was.
        foreach (var container in MainTaskContent)
            container.Sizing.MinHeight = container.Height;
        foreach (var container in new[] { _scrollContent, content, contentCom, _scrollContentJournal })
            DestoyAllChild(container);
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;

        _currentDay = day.Date;
        Log.Info($"All in CreateList {content.Children.Count} {contentCom.Children.Count}");
        yield return Wait.For(isJornal ? CreateJournalRows(day) : CreateTaskRows(day, content, contentCom));

        var today = DeviceNow;
        TotalCreate = TotalCom = 0;
        foreach (var task in gm.playerData.mainTasks)
            CreateMainTaskForCount(task, day, today);
        CCountForIM(content, contentCom);
        RefreshContentSize();
    }

    private Routine CreateTaskRows(DateTime day, Node content, Node contentCom)
    {
        var today = DeviceNow;
        var tasks =
            gm.playerData.mainTasks.FindAll(task => PassesFilter(task) && TaskOccurrence.On(task, day, today) != Occurrence.None);
        if (tasks.Exists(task => TaskOccurrence.On(task, day, today) == Occurrence.Open))
            ShowSections();
        foreach (var task in tasks)
        {
            CreateMainTask(content, contentCom, task, day);
            yield return Wait.Frame;
        }
        gm.statisticManagerUI.CheckCompeleteTask();
    }

    private Routine CreateJournalRows(DateTime day)
    {
        var entries = gm.playerData.mainJournal.FindAll(entry => entry.dateData.Date == day.Date);
        JournalEmpty.Active = entries.Count == 0;
        foreach (var entry in entries)
        {
            _itemsTemplateJournal.Spawn(_scrollContentJournal).setJournal(entry);
            yield return Wait.Frame;
        }
        moodBarCal.CheckMoodCreate();
    }

    private bool PassesFilter(MainTask task) => (CurrentPrio, task.priority) is
        (0, _) or (1, Enum_Priority.High) or (2, Enum_Priority.Medium) or (3, Enum_Priority.Low);
}
