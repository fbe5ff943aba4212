/*
 * Builds a DateTime from the wheels and stores it, with its label's text, in the slot chosen by
 * setIndexStatus. Hours and minutes are read from label texts, dates from the wheels themselves.
 * The slot stays chosen until it is set again, and AddTaskController reads the filled arrays.
 */
namespace Kolbi.App;

/// <summary>
/// Turns the wheels' positions into values and their labels. Each operation writes the slot <see cref="index"/>.
/// </summary>
public sealed class SelectTime : Component
{
    private const int RoundsSlot = 3;

    public int index;
    public Label? _hourTextRef;
    public Label? _minuteTextRef;

    /// <summary>The last value built.</summary>
    public DateTime dateTime;

    public bool _start = true;
    public ScrollSnapDateTime day = null!;
    public ScrollSnapDateTime mount = null!;
    public ScrollSnapDateTime year = null!;
    public DateTime[] timePerStatus = new DateTime[4];
    public DateTime[] selectTime = new DateTime[3];
    public DateTime[] selectDate = new DateTime[3];
    public Label[] _timePerStatus = [];
    public Label[] _selectTime = [];
    public Label[] _selectDate = [];

    /// <summary>Dates read "dd MM yyyy" rather than "yyyy/MM/dd".</summary>
    public bool isZerotree;

    /// <summary>
    /// The number must fit the operation that follows: 0 to 2 for dates and times, 0 to 3 for
    /// timePerStatus, with a label in the same slot.
    /// </summary>
    public void setIndexStatus(int i) => index = i;

    public void SelectedTime()
    {
        selectTime[index] = dateTime = TodayAt(TimeLabels.Number(_hourTextRef?.Text));
        _selectTime[index].Text = TimeLabels.Time(dateTime);
    }

    public void SelectDate()
    {
        selectDate[index] = SelectDateReturn();
        _selectDate[index].Text = TimeLabels.Write(dateTime, isZerotree ? TimeLabels.DatePattern : "yyyy/MM/dd");
    }

    /// <summary>
    /// Months and days start on page 1, so their page is their value; the year's page is not, so
    /// its text is read. "2027", page 3 and page 17 give 17 March 2027 at the present time of day.
    /// The constructor throws if the pages form no real date.
    /// </summary>
    public DateTime SelectDateReturn() =>
        dateTime = new DateTime(TimeLabels.Number(year.GetValue()), mount._currentPage, day._currentPage) + DeviceNow.TimeOfDay;

    public void SelectMinute()
    {
        // Only the minute part carries the picked number; the hour is just the current one. In
        // slot 3 that number is a count of rounds, hence the other unit.
        timePerStatus[index] = dateTime = TodayAt(DeviceNow.Hour);
        _timePerStatus[index].Text =
            $"{dateTime.Minute:00}" + (index == RoundsSlot ? TimeLabels.RoundsUnit : TimeLabels.MinutesUnit);
    }

    /// <summary>
    /// A missing or non-numeric minute label counts as 0.
    /// </summary>
    private DateTime TodayAt(int hour) =>
        DeviceNow.Date + new TimeSpan(hour, TimeLabels.Number(_minuteTextRef?.Text), DeviceNow.Second);
}
