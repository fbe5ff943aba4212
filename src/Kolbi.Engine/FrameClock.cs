namespace Kolbi.Engine;

/// <summary>
/// Seconds since the runtime started. Game time follows <see cref="Scale"/>, real time does not. A long frame is never
/// shortened, so a timer that adds up frames stays true at any frame rate.
/// </summary>
public sealed class FrameClock
{
    public float Scale { get; set; } = 1;

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    internal void Advance(double seconds)
    {
        Frame++;
        RealNow += seconds;
        Now += seconds * Scale;
        RealDelta = (float)seconds;
        Delta = (float)(seconds * Scale);
    }
}
