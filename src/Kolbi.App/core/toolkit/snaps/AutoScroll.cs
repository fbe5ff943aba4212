namespace Kolbi.App;

/// <summary>Advances a banner. The list restarts the wait at every change of panel, which also keeps it going.</summary>
public sealed class AutoScroll : Component
{
    private const float PauseSeconds = 3.5f;

    public ScrollSnapList scrollSnap = null!;

    public void ResetSlider()
    {
        StopAllRoutines();
        this.After(Wait.RealSeconds(PauseSeconds), scrollSnap.GoToNextPanel);
    }

    protected override void OnShow() => ResetSlider();
}
