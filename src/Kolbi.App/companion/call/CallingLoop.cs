/*
 * Rewrites the label every half second from baseText and a count that runs 3, 2, 1 and then 3
 * again, until the routine is stopped.
 */
namespace Kolbi.App;

/// <summary>"Calling" with three, two and one full stops in turn.</summary>
public sealed class CallingLoop : Component
{
    private const int dotCount = 3;

    public Label callingText = null!;
    public string baseText = "Calling";

    protected override void OnShow() => StartRoutine(CountDots());

    private Routine CountDots()
    {
        for (var dots = dotCount; ; dots = dots > 1 ? dots - 1 : dotCount)
        {
            callingText.Text = baseText + new string('.', dots);
            yield return Wait.Seconds(0.5);
        }
    }
}
