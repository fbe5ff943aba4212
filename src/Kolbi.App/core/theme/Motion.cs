/*
 * Gives entrances and the switch's knob their shared durations.
 */
namespace Kolbi.App;

/// <summary>Seconds.</summary>
public static class Motion
{
    public const float Quick = 0.12f;
    public const float Normal = 0.24f;
    public const float Notice = 3;
}
