namespace Kolbi.App;

/// <summary>The selected day, and where the week strip stands.</summary>
public sealed class DateScrollControll : Component
{
    /// <summary>Whole weeks from the week of today.</summary>
    public int CurrenWeek;

    /// <summary>The strip's selected cell, 0 for Sunday.</summary>
    public int indexOfToday;

    /// <summary>The user has picked a cell, so the strip selects by position and not by date.</summary>
    public bool isMannal;

    /// <summary>It may carry a time of day; only its date counts.</summary>
    public DateTime currentDay;

    public Label? MouthText;

    /// <summary>Shown while another day than today is selected.</summary>
    public Node? TodayButton;

    /// <summary>The colour of day numbers in the current month, and of those in any other.</summary>
    public Color main = Palette.Ink;

    public Color next = Palette.SoftInk;

    public void ResetDate() => (currentDay, isMannal, CurrenWeek, indexOfToday) = (DeviceNow, false, 0, (int)DeviceNow.DayOfWeek);

    public void ShowSelectedDay()
    {
        MouthText?.Text = CalendarManager.MonthAndYear(currentDay.Year, currentDay.Month);
        TodayButton?.Active = currentDay.Date != DeviceNow.Date;
    }

    protected override void OnCreate() => indexOfToday = (int)DeviceNow.DayOfWeek;
}
