namespace Kolbi.Platform;

/// <summary>The keyboard that a touch screen puts over the lower part of the app.</summary>
public interface IOnScreenKeyboard
{
    /// <summary>False lets touches outside the keyboard reach the app.</summary>
    bool ConsumesOutsideTouches { get; set; }

    /// <summary>Null while the app's view or the keyboard's input window is not available.</summary>
    KeyboardMetrics? Measure();

    /// <summary>Disposing the result hides the keyboard.</summary>
    IDisposable? Open(string text);
}

/// <summary>
/// Heights in pixels: of the screen, of what the keyboard leaves of it, and of the keyboard's own input window.
/// </summary>
public readonly record struct KeyboardMetrics(int Screen, int Visible, int InputWindow);
