namespace Kolbi.App;

// As the week strip, the list goes round three pages: the selected week and the weeks before and after it.
public sealed partial class ScrollSnapList
{
    public bool isDateScroll;
    public DateScrollControll dateScrollControll = null!;

    /// <summary>The page that shows the selected week. It lags behind the centred panel until the week has followed.</summary>
    private int weekPanel;

    public void SetNewDate(bool forward)
    {
        if (!isDateScroll)
            return;
        dateScrollControll.CurrenWeek += forward ? 1 : -1;
        Log.Info($"dateScrollControll.currentDay{dateScrollControll.currentDay}");
        weekPanel = CenteredPanel;
        UpdateOnlyIndate();
    }

    /// <summary>Redraws the selected week, its neighbours and the day list.</summary>
    public void UpdateOnlyIndate()
    {
        var pages = Node.FindAll<ScrollSnapDateSet>().ToList();
        var week = dateScrollControll.CurrenWeek;
        pages[(weekPanel + pages.Count - 1) % pages.Count].Preview(week - 1);
        pages[(weekPanel + 1) % pages.Count].Preview(week + 1);
        pages[weekPanel].Setdate(week);
    }

    /// <summary>The week follows the page that comes to the middle, whether by a step, a swipe or a slow drag.</summary>
    private void FollowWeek()
    {
        if (isDateScroll && CenteredPanel != weekPanel)
            SetNewDate(forward: CenteredPanel == (weekPanel + 1) % Panels.Count);
    }
}
