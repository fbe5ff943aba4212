namespace Kolbi.App;

// The full-screen view leaves only Kolbi, the time and a way back.
public sealed partial class TimePomodoro
{
    public bool FullScreen;
    public Node _navbar = null!;
    public Node[] _ItemsToHindOnPlay = [];
    public Node FullScreenView = null!;

    public void StartFull()
    {
        FullScreen = !FullScreen;
        if (FullScreen)
        {
            RingPomo.Active = RingTimer.Active = false;
            HindNavBar();
        }
        else
        {
            BackFullScrren();
            ShowNavBar();
        }
    }

    public void BackFullScrren() => (RingPomo.Active, RingTimer.Active) = (!TimerMode, TimerMode);

    public void HindNavBar() => ShowControls(false);

    public void ShowNavBar() => ShowControls(true);

    private void ShowControls(bool shown)
    {
        _navbar.Active = shown;
        SetActive(_ItemsToHindOnPlay, shown);
        FullScreenView.Active = !shown;
    }
}
