namespace Kolbi.App;

/// <summary>Shows the days and hours that are left of the season, by the device's clock.</summary>
public sealed class CDTextSesonControll : Component
{
    public Label cdObjSeasonText = null!;

    protected override void OnShow() => StartRoutine(CountDown(cdObjSeasonText));

    /// <summary>Never ends.</summary>
    public static Routine CountDown(Label label)
    {
        var waitOneSecond = Wait.Seconds(1);
        while (true)
        {
            var target = MainMenuControll.SeasonEnd(DeviceNow);
            Log.Info("targetDate" + target);
            var left = target - DeviceNow;
            label.Text = $"{left.Days} {Texts.Get("Datepicker_Text_Day")} {left.Hours} {Texts.Get("Focuspicker_Hour")}";
            yield return waitOneSecond;
        }
    }
}
