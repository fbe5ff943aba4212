namespace Kolbi.App;

/// <summary>Turns a swipe over the month grid into a month step.</summary>
public sealed class CalendaSwipe(CalendarManager calendaMan) : SidewaysSwipe
{
    protected override void OnSwiped(bool toTheRight)
    {
        if (toTheRight)
            calendaMan.OnClick_Prev_Month();
        else
            calendaMan.OnClick_Next_Month();
    }
}
