namespace Kolbi.Platform;

/// <summary>A desktop's keyboard: always there, and it covers nothing.</summary>
public sealed class PhysicalKeyboard : IOnScreenKeyboard
{
    public bool ConsumesOutsideTouches { get; set; }

    public KeyboardMetrics? Measure() => new KeyboardMetrics(0, 0, 0);

    public IDisposable? Open(string text) => null;
}
