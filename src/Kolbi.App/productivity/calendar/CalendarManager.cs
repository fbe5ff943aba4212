namespace Kolbi.App;

/// <summary>
/// A month of days, Sunday first. It chooses the task screen's day, picks a date for the task editor, or marks and opens the
/// days of the chat history.
/// </summary>
public sealed class CalendarManager : Component
{
    private const int FirstYear = 1970;
    private const int LastYear = 2030;
    private const int monthsInYear = 12;
    private static readonly Color OtherMonth = Color.Hex(0xC8C8C8);

    public Label m_Current_Month = null!;
    public List<CalendarDay> m_Days = [];
    public Node PreviousMonth = null!;
    public Node NextMonth = null!;

    /// <summary>The month arrows stop at the year's ends, where these two take their places.</summary>
    public Node LastDecember = null!;

    public Node NextJanuary = null!;

    /// <summary>The days show task dots or moods.</summary>
    public bool Checktask;

    /// <summary>The days show chat-history marks, and a tap opens that history.</summary>
    public bool History;

    /// <summary>The days that have a history, as "yyyy-MM-dd"; other texts are passed over.</summary>
    public Func<IEnumerable<string>> HistoryDays = () => [];

    public Action<string>? OpenHistory;

    /// <summary>The grid is the date picker of <see cref="EditSa"/>.</summary>
    public bool isEditSA;

    public EditTask? EditSa;

    /// <summary>What hides once a date is confirmed; the grid itself without one.</summary>
    public Node? Panel;

    /// <summary>Names <see cref="currenDate"/>.</summary>
    public Label? PickedText;

    public int curYear = 1;
    public int curMonth = 1;
    public int curDay = 1;
    public int firstDayOfWeek;

    /// <summary>The highlighted date, which a picker confirms.</summary>
    public DateTime currenDate;

    private EditTask Editor => EditSa ?? Hub.editTask;

    public static string ConvertIntToMonth(int month) => month is >= 1 and <= monthsInYear
        ? Texts.Get(TimeLabels.MonthKey(month))
        : throw new ArgumentOutOfRangeException(nameof(month), "Month number should be between 1 and 12.");

    public static string MonthAndYear(int year, int month) => TimeLabels.Month(year, month);

    public void EnableCalendar()
    {
        var selected = isEditSA || History ? default : Hub.dateScrollControll.currentDay;
        ShowMonthOf(selected == default ? DeviceNow : selected);
    }

    public void SetCalendarDays(int year, int month)
    {
        var first = new DateTime(year, month, 1);
        m_Current_Month.Text = MonthAndYear(year, month);
        firstDayOfWeek = (int)first.DayOfWeek;
        (PreviousMonth.Active, LastDecember.Active) = (month > 1, month == 1);
        (NextMonth.Active, NextJanuary.Active) = (month < monthsInYear, month == monthsInYear);
        LastDecember.Require<Button>().Interactable = year > FirstYear;
        NextJanuary.Require<Button>().Interactable = year < LastYear;
        foreach (var cell in m_Days)
            cell.ShowDate(first.AddDays(cell._index - firstDayOfWeek));
        if (History)
            CheckHis();
        else
            CheckMainTask();
    }

    /// <summary>Highlights the day's cell, or the month's last day for a day number that the month does not have.</summary>
    public void SetToday(int year, int month, int day)
    {
        var index = firstDayOfWeek - 1 + Math.Min(day, DateTime.DaysInMonth(year, month));
        SetThisDay(index, m_Days[index].thisDay);
    }

    public void DisableToday()
    {
        foreach (var cell in m_Days)
        {
            cell.dayText.Color = cell.thisDay.Month == curMonth ? Palette.Ink : OtherMonth;
            cell.thisDayIm.Hide();
        }
    }

    public void SetThisDay(int index, DateTime date)
    {
        currenDate = date;
        PickedText?.Text = TimeLabels.LongDate(date);
        DisableToday();
        m_Days[index].dayText.Color = Color.White;
        m_Days[index].thisDayIm.Show();
        if (History)
            CheckHis();
    }

    /// <summary>Rings the day that the list shows or that the editor holds, wherever the highlight is.</summary>
    public void MarkChosenDay()
    {
        var chosen = isEditSA ? Editor.DateNewTaskReal : History ? DeviceNow : Hub.SelectedDay;
        foreach (var cell in m_Days)
            cell.ChosenRing.Active = cell.thisDay == chosen.Date;
    }

    public void CheckMainTask()
    {
        if (Checktask && IsShown)
            m_Days.ForEach(cell => cell.CheckTask());
    }

    public void CheckHis() => m_Days.ForEach(cell => cell.CheckTaskHis());

    public void OnClick_Prev_Year() => Render(Math.Max(curYear - 1, FirstYear), curMonth);

    public void OnClick_Next_Year() => Render(Math.Min(curYear + 1, Math.Max(curYear, LastYear)), curMonth);

    public void OnClick_Prev_Month() => Render(curYear, Math.Max(curMonth - 1, 1));

    public void OnClick_Next_Month() => Render(curYear, Math.Min(curMonth + 1, monthsInYear));

    public void ShowLastDecember() => Render(curYear - 1, monthsInYear);

    public void ShowNextJanuary() => Render(curYear + 1, 1);

    public void OnClick_Today() => ShowMonthOf(DeviceNow);

    public void SelectThisDate()
    {
        Editor.SetDate(currenDate);
        (Panel ?? Node).Hide();
    }

    protected override void OnShow() => EnableCalendar();

    private void ShowMonthOf(DateTime date)
    {
        curDay = date.Day;
        Render(date.Year, date.Month);
    }

    private void Render(int year, int month)
    {
        (curYear, curMonth) = (year, month);
        SetCalendarDays(year, month);
        SetToday(year, month, curDay);
        MarkChosenDay();
    }
}
