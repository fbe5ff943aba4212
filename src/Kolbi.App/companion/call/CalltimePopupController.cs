/*
 * Splits the balance, held in seconds, into minutes and seconds at each showing, and caps
 * maxCallDuration at 600 seconds or the balance, whichever is less.
 */
namespace Kolbi.App;

/// <summary>Shows the whole balance before a call, and sets how long the call may last.</summary>
public sealed class CalltimePopupController : Component
{
    private const int LongestCallSeconds = 600;

    public Label minutesText = null!;
    public Label minutesLabel = null!;
    public Label secondsText = null!;
    public Label secondsLabel = null!;

    protected override void OnShow()
    {
        var balance = Hub.playerData.personalData.CallTime;
        var (minutes, seconds) = Math.DivRem(balance, 60);
        (minutesText.Text, secondsText.Text) = (minutes.ToString(), seconds.ToString());
        // A zero part is hidden: 65 shows 1 and 5, 120 shows 2 minutes alone, 45 shows seconds
        // alone. A balance of 0 keeps its zero seconds, so the row is not empty.
        minutesText.Node.Active = minutesLabel.Node.Active = minutes > 0;
        secondsText.Node.Active = secondsLabel.Node.Active = seconds > 0 || balance == 0;

        Hub.voiceCall.maxCallDuration = Math.Min(balance, LongestCallSeconds);
        Log.Info(balance >= LongestCallSeconds ? "set time 10 min" : "set time real min");
    }
}
