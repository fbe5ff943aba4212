namespace Kolbi.App;

/// <summary>The task screen's two switches: week strip or month grid, and tasks or journal.</summary>
public sealed class CalenderMode : Component
{
    public EditTask editTask = null!;
    public Node CalendarModeContent = null!;
    public Node CalendarModeContentComplete = null!;

    /// <summary>The month grid and the week strip. Both serve tasks and journal alike.</summary>
    public Node CalendarMode = null!;

    public Node CalendarSlideMode = null!;
    public ScrollSnapList Strip = null!;
    public Image SwitchIcon = null!;
    public Node TaskView = null!;
    public Node JournalView = null!;
    public TaskDetailManager taskDetailManager = null!;

    /// <summary>The row whose deletion <see cref="DeletePopup"/> asks about.</summary>
    public AnimateUI? CurrentItemSelect;

    public Node DeletePopup = null!;

    /// <summary>Where a completed row puts its result popup.</summary>
    public Node Popups = null!;

    /// <summary>The strip is the view shown.</summary>
    public bool isSwitchMode = true;

    private DateTime today;

    private ChangeDayInTaskMain DayList => editTask._addtask._taskDay;

    public void SwitchMode()
    {
        isSwitchMode = !isSwitchMode;
        (CalendarSlideMode.Active, CalendarMode.Active) = (isSwitchMode, !isSwitchMode);
        SwitchIcon.Sprite = Ui.IconSprite(isSwitchMode ? "calendar" : "week");
    }

    public void ShowJournal(bool journal)
    {
        (TaskView.Active, JournalView.Active) = (!journal, journal);
        DayList.ToggelJournal(journal ? "true" : "false");
        foreach (var page in Strip.Node.FindAll<ScrollSnapDateSet>())
            page.isForJornal = journal;
        Refresh();
        if (journal)
            Hub.trackingEventManager.ClickOnJournalButtonEvent();
    }

    /// <summary>Redraws the marks of whichever calendar is shown, and the list.</summary>
    public void Refresh()
    {
        if (!Node.IsShown)
            return;
        if (isSwitchMode)
        {
            Strip.UpdateOnlyIndate();
            return;
        }
        Hub.dateScrollControll.ShowSelectedDay();
        Hub.calendar.CheckMainTask();
        CreateToDaylist();
    }

    /// <summary>Redraws the days' marks of both calendars and leaves the list as it is.</summary>
    public void RefreshMarks()
    {
        foreach (var page in Strip.Node.FindAll<ScrollSnapDateSet>())
            page.RedrawMarks();
        Hub.calendar.CheckMainTask();
    }

    public void GoToToday()
    {
        Hub.dateScrollControll.ResetDate();
        if (!isSwitchMode)
            Hub.calendar.OnClick_Today();
        Refresh();
    }

    /// <summary>Selects the day in whichever calendar is shown, and lists it.</summary>
    public void ShowDay(DateTime day)
    {
        var selection = Hub.dateScrollControll;
        (selection.currentDay, selection.CurrenWeek, selection.indexOfToday) =
            (day.Date, Weeks.Between(DeviceNow, day), (int)day.DayOfWeek);
        if (!isSwitchMode)
            Hub.calendar.EnableCalendar();
        Refresh();
    }

    /// <summary>Starts a task or a journal entry for the selected day.</summary>
    public void Add()
    {
        if (DayList.isJornal)
        {
            Hub.trackingEventManager.AddJournalEvent();
            editTask.addJournal.Open();
            return;
        }
        Hub.trackingEventManager.AddTaskEvent();
        editTask.Node.Show();
        if (Hub.SelectedDay.Date != DeviceNow.Date)
            editTask.SetDate(Hub.SelectedDay);
    }

    public void CreateWorklist(DateTime day) => DayList.CreateList(day, CalendarModeContent, CalendarModeContentComplete);

    public void CreateToDaylist() => CreateWorklist(Hub.SelectedDay);

    public void deleteItemTask()
    {
        CurrentItemSelect?.setDelete();
        DeletePopup.Hide();
    }

    protected override void OnShow() => today = DeviceNow.Date;

    // The week offset counts from today, so at midnight it is worked out again to keep the selected day.
    protected override void OnUpdate()
    {
        if (today == DeviceNow.Date)
            return;
        today = DeviceNow.Date;
        Hub.dateScrollControll.CurrenWeek = Weeks.Between(today, Hub.SelectedDay);
        Refresh();
    }
}
