/*
 * Measures how much of the screen the on-screen keyboard covers and lifts the bottom edge of a
 * text area by that much. UpdateKeyboard starts the delayed measurement when the keyboard comes up
 * and puts the edge back to 0 when it goes down. The last height is kept in a property, which
 * SetBottom's caller reads after measuring.
 */
using Kolbi.Platform;

namespace Kolbi.App;

/// <summary>Keeps a text area above the on-screen keyboard by raising its bottom edge.</summary>
public sealed class KeyboardManager : Component
{
    public Node TextArea = null!;
    public TextField _InputField = null!;

    private IDisposable? keyboard;

    /// <summary>Pixels, as last measured.</summary>
    public int keyBoardAreaHight { get; private set; }

    public bool keyBoardVisible { get; private set; }

    private static IOnScreenKeyboard Device => Service<IOnScreenKeyboard>();

    public void UpdateKeyboard(bool IsDown)
    {
        // IsDown means the keyboard has gone, so the flag is its opposite.
        keyBoardVisible = !IsDown;
        if (IsDown)
            SetBottom(0);
        else
            StartRoutine(DeleyKeyboard());
    }

    /// <summary>Gives the keyboard time to slide in before it is measured.</summary>
    public Routine DeleyKeyboard()
    {
        yield return Wait.Seconds(0.3);
        DeleyKeyboardWithNoDelay();
    }

    public void DeleyKeyboardWithNoDelay()
    {
        GetKeyboardHeight(includeInput: false);
        SetBottom(keyBoardAreaHight);
    }

    public Routine DelayDownTextArea()
    {
        yield return Wait.Seconds(1);
        SetBottom(0);
    }

    /// <summary>
    /// A missing measurement is stored as 0, which leaves the text area at the bottom.
    /// </summary>
    public void GetKeyboardHeight(bool includeInput) => keyBoardAreaHight = Measure(includeInput) ?? 0;

    /// <summary>
    /// Returns the height without storing it, raises a negative one to 0, and turns a missing
    /// measurement or an exception into a logged 0.
    /// </summary>
    public int GetKeyboardHeightAi(bool includeInput)
    {
        try
        {
            if (Measure(includeInput) is { } height)
                return Math.Max(0, height);
            Log.Error("View or dialog is null.");
        }
        catch (Exception error)
        {
            Log.Error($"Exception on Android: {error.Message}");
        }

        return 0;
    }

    public void OpenKeyboard() => keyboard = Device.Open("");

    public void CloseKeyboard()
    {
        // Dropping the handle after disposing it makes a second call do nothing.
        keyboard?.Dispose();
        keyboard = null;
    }

    public void HideKeyboard() => _InputField.Blur();

    protected override void OnCreate() => Device.ConsumesOutsideTouches = false;

    /// <summary>
    /// The covered part is screen minus visible height: 2400 and 1500 give 900, plus the input
    /// window if asked for.
    /// </summary>
    private int? Measure(bool includeInput) =>
        Device.Measure() is { } heights ? heights.Screen - heights.Visible + (includeInput ? heights.InputWindow : 0) : null;

    private void SetBottom(float offset) => TextArea.OffsetMin = TextArea.OffsetMin with { Y = offset };
}
