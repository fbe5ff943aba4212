/*
 * Turns a share of the time into a share of the way. Only the in curves are written out. Apply
 * splits the enum value into family and variant, asks In for the family's in curve and mirrors it
 * for the other variants, so it relies on the order of the Ease members.
 */
namespace Kolbi.Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at the share <paramref name="t"/> of the time.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // Makes both ends exact: InExpo would give 2^-10 at 0, not 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);

        // OutCubic is 8: (8 - 1) % 3 = 1, and 8 - 1 = 7 is InCubic.
        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t, inOut: true) / 2 : 1 - In(family, 2 - 2 * t, inOut: true) / 2,
        };
    }

    // Both ways, back overshoots further and elastic swings more slowly, as the usual curves do.
    private static float In(Ease family, float t, bool inOut = false) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => Back(t, inOut ? Overshoot * 1.525f : Overshoot),
        Ease.InElastic => inOut
            ? -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 11.125f) * MathF.Tau / 4.5f)
            : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for 1.70158: the pull back
    /// before the move.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    private static float Bounce(float t)
    {
        // At t = 0.5, 1.375 falls in the second arc: (1.375 - 1.5)^2 + 0.75 = 0.766.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return MathF.Pow(t * 2.75f - centre, 2) + floor;
    }
}
