/*
 * Holds one date and turns a tap or a page render into the selection that all pages share.
 * ShowDate has to run first, because CallSet, the marks and the number's colour all read ThisDate.
 */
namespace Kolbi.App;

/// <summary>One day of the week strip.</summary>
public sealed class ItemDateSet(ScrollSnapDateSet scrollSnapDateSet, int currentIndex) : Component
{
    public DateTime ThisDate;
    public Node Setthis = null!;
    public Node TodayRing = null!;
    public Label DateText = null!;
    public DayMarks Marks = null!;

    private DateScrollControll Selection => scrollSnapDateSet.CurrenWeek;

    public void ShowDate(DateTime date)
    {
        ThisDate = date;
        DateText.Text = $"{date.Day}";
        TodayRing.Active = date == DeviceNow.Date;
        DeselectSet();
    }

    public void setItem()
    {
        // From here on a render by date keeps this position, so a change of week selects the same
        // weekday.
        Selection.isMannal = true;
        Selection.indexOfToday = currentIndex;
        CallSet(rebuild: true);
    }

    public void CallSet(bool rebuild)
    {
        // Written before setMouthText below, which draws the month's name and the today button
        // from currentDay.
        Selection.currentDay = ThisDate;
        Setthis.Show();
        DateText.Color = Color.White;
        scrollSnapDateSet.DeselectOther(currentIndex);
        scrollSnapDateSet.setMouthText();
        if (rebuild)
            Hub.DayList.CreateList(ThisDate);
    }

    public void DeselectSet()
    {
        Setthis.Hide();
        DateText.Color = scrollSnapDateSet.IsDayInCurrentMonth(ThisDate) ? Selection.main : Selection.next;
    }

    public void CreateDot() => Marks.ShowTasks(ThisDate);

    public void CreateEmo() => Marks.ShowMood(ThisDate);
}
