namespace Kolbi.App;

/// <summary>One week of the strip. Rendering it selects one of its days.</summary>
public sealed class ScrollSnapDateSet : Component
{
    public List<ItemDateSet> day = [];
    public required DateScrollControll CurrenWeek;

    /// <summary>The days show moods instead of task dots.</summary>
    public bool isForJornal;

    /// <summary>The page renders whenever it is shown, and its renders by date rebuild the day list.</summary>
    public bool isEnableStart;

    public void ResetItem() => Setdate(CurrenWeek.CurrenWeek, CurrenWeek.currentDay);

    public void ResetDate() => Setdate(CurrenWeek.CurrenWeek = 0, CurrenWeek.currentDay);

    public void NextSet() => Setdate(++CurrenWeek.CurrenWeek, CurrenWeek.currentDay);

    public void Preves() => Setdate(--CurrenWeek.CurrenWeek, CurrenWeek.currentDay);

    /// <summary>
    /// Selects <paramref name="date"/> if the page has it and the user has not picked a cell; else the same cell.
    /// </summary>
    public void Setdate(int week, DateTime date)
    {
        Preview(week);
        SelectByDate(date);
    }

    public void Setdate(int week)
    {
        Preview(week);
        day[CurrenWeek.indexOfToday].CallSet(rebuild: true);
    }

    public void SetdateStart(int week)
    {
        ShowDates(week);
        SelectByDate(DeviceNow.Date);
    }

    /// <summary>Draws the week without selecting a day, as the pages beside the centred one need.</summary>
    public void Preview(int week)
    {
        ShowDates(week);
        RedrawMarks();
    }

    /// <summary>The days' task dots, or their moods in the journal.</summary>
    public void RedrawMarks()
    {
        foreach (var cell in day)
        {
            if (isForJornal)
                cell.CreateEmo();
            else
                cell.CreateDot();
        }
    }

    public static DateTime GetNextWeekday(DateTime start, DayOfWeek desiredDay, int weeksAhead)
    {
        var diff = desiredDay - start.DayOfWeek;
        return start.AddDays(diff + Weeks.Length * (diff < 0 && weeksAhead == 0 ? 1 : weeksAhead));
    }

    public static List<DateTime> GetDatesInCurrentWeek(DateTime date) =>
        [.. Enumerable.Range(0, Weeks.Length).Select(offset => Weeks.StartOf(date).AddDays(offset))];

    public bool IsDayInCurrentMonth(DateTime date) => date.Month == DeviceNow.Month;

    public void setMouthText() => CurrenWeek.ShowSelectedDay();

    public void DeselectOther(int index)
    {
        foreach (var cell in day.Where(cell => cell != day[index]))
            cell.DeselectSet();
    }

    protected override void OnShow()
    {
        if (isEnableStart)
            ResetItem();
    }

    private void ShowDates(int week)
    {
        foreach (var (cell, date) in day.Zip(GetDatesInCurrentWeek(GetNextWeekday(DeviceNow, DeviceNow.DayOfWeek, week))))
            cell.ShowDate(date);
    }

    private void SelectByDate(DateTime date)
    {
        if (!CurrenWeek.isMannal && day.FindIndex(cell => cell.ThisDate == date) is >= 0 and var match)
            CurrenWeek.indexOfToday = match;
        day[CurrenWeek.indexOfToday].CallSet(isEnableStart);
    }
}
