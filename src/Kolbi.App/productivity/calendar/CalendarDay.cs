/*
 * Shows one date in the month grid and handles a tap on it. CalendarManager assigns the dates
 * through ShowDate and then asks each cell to refresh its task, mood or history marks. In a picker
 * a tap only moves the highlight; elsewhere it changes the day of the task screen.
 */
namespace Kolbi.App;

/// <summary>One cell of the month grid.</summary>
public sealed class CalendarDay(CalendarManager calendarManager, int index) : Component
{
    private const string HistoryPattern = "yyyy-MM-dd";

    /// <summary>
    /// The cell's position in the grid, from which CalendarManager computes its date.
    /// </summary>
    public readonly int _index = index;
    public DateTime thisDay;
    public Label dayText = null!;

    /// <summary>The highlight.</summary>
    public Node thisDayIm = null!;

    public Node ChosenRing = null!;
    public DayMarks Marks = null!;
    public Image HistoryMark = null!;

    /// <summary>The cell belongs to a date picker.</summary>
    public bool isUseForTask;

    public void ShowDate(DateTime date) => (thisDay, dayText.Text) = (date, $"{date.Day}");

    public void CheckDate()
    {
        if (isUseForTask)
        {
            calendarManager.SetThisDay(_index, thisDay);
            return;
        }

        var hub = GameManager.instance;
        var selection = hub.dateScrollControll;
        (selection.currentDay, selection.CurrenWeek, selection.indexOfToday) =
            (thisDay, GetCurrentWeek(thisDay), (int)thisDay.DayOfWeek);
        selection.ShowSelectedDay();
        // The ring follows hub.SelectedDay, so the new selection is written first.
        calendarManager.MarkChosenDay();
        hub.DayList.calenderMode.CreateWorklist(hub.SelectedDay);
        CheckTask();
    }

    public void CheckHis() => calendarManager.OpenHistory?.Invoke(TimeLabels.Write(thisDay, HistoryPattern));

    public void CheckTask()
    {
        if (Hub.DayList.isJornal)
            Marks.ShowMood(thisDay);
        else
            Marks.ShowTasks(thisDay);
    }

    public void CheckTaskHis()
    {
        // HistoryDays holds texts, so the date must be written in exactly the same pattern to be
        // found.
        HistoryMark.Node.Active = calendarManager.HistoryDays().Contains(TimeLabels.Write(thisDay, HistoryPattern));
        // On the highlighted day the mark stands on the accent disc.
        HistoryMark.Color = thisDayIm.Active ? Color.White : Palette.Accent;
    }

    public int GetCurrentWeek(DateTime date) => Weeks.Between(DeviceNow, date);
}
