namespace Kolbi.App;

// The full-screen view leaves only Kolbi, the time and a way back. The navigation bar slides out below and back.
public sealed partial class TimePomodoro
{
    /// <summary>Within this distance of its goal, a sliding object jumps the rest of the way.</summary>
    private const float SlideArrival = 0.5f;

    public bool FullScreen;

    /// <summary>The share of what is left that the navigation bar covers in each frame of its slide.</summary>
    public float speed = 0.25f;
    public Node[] _navbar = [];

    /// <summary>Where each <see cref="_navbar"/> object stands when the bar is in sight: where it stood at the start.</summary>
    public Vector2[] _startPosition = [];

    /// <summary>Where each <see cref="_navbar"/> object goes in the full-screen view.</summary>
    public Vector2[] _endPosition = [];
    public Node[] _ItemsToHindOnPlay = [];
    public Node FullScreenView = null!;

    private RoutineHandle? slide;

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

    public void HindNavBar()
    {
        SlideNavBar(_endPosition);
        ShowControls(false);
    }

    public void ShowNavBar()
    {
        SlideNavBar(_startPosition);
        ShowControls(true);
    }

    private void ShowControls(bool shown)
    {
        SetActive(_ItemsToHindOnPlay, shown);
        FullScreenView.Active = !shown;
    }

    // A later slide takes over from where the earlier one had got to.
    private void SlideNavBar(Vector2[] goals)
    {
        slide?.Stop();
        slide = StartRoutine(Sliding(goals));
    }

    // Each frame covers a share of what is left, so the bar eases in; the last fraction of a unit is one jump, so a slide
    // always arrives, and a speed of nothing puts the bar there at once rather than leaving it where it is.
    private Routine Sliding(Vector2[] goals)
    {
        var share = Math.Clamp(speed, 0, 1);
        while (true)
        {
            var arrived = true;
            foreach (var (node, goal) in _navbar.Zip(goals))
            {
                var left = goal - node.Shift;
                if (share == 0 || left.Length() <= SlideArrival)
                    node.Shift = goal;
                else
                {
                    node.Shift += left * share;
                    arrived = false;
                }
            }

            if (arrived)
                yield break;
            yield return Wait.Frame;
        }
    }
}
