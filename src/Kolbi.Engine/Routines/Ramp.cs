namespace Kolbi.Engine.Routines;

/// <summary>A linear change that is a step of a routine: unlike a tween, it stops when that routine does.</summary>
public static class Ramp
{
    public static Routine Between(float from, float to, float seconds, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Runtime.Current.Time.Delta)
        {
            apply(float.Lerp(from, to, elapsed / seconds));
            yield return Wait.Frame;
        }

        apply(to);
    }
}
