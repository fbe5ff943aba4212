namespace Kolbi.App;

// A season ends on the 15th of each month at midnight, by the device's clock.
public sealed partial class MainMenuControll
{
    private static readonly TimeSpan CountdownSpan = TimeSpan.FromDays(7);

    public Node cdObjSeason = null!;
    public Label cdObjSeasonText = null!;

    public static DateTime SeasonEnd(DateTime now)
    {
        var fifteenth = new DateTime(now.Year, now.Month, 15);
        return now > fifteenth ? fifteenth.AddMonths(1) : fifteenth;
    }

    public bool isShowSDay() => SeasonEnd(DeviceNow) - DeviceNow <= CountdownSpan;

    private void ShowSeasonCountdown()
    {
        cdObjSeason.Active = isShowSDay();
        if (cdObjSeason.Active)
            StartRoutine(CDTextSesonControll.CountDown(cdObjSeasonText));
    }
}
