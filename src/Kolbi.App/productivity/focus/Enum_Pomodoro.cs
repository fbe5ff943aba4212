namespace Kolbi.App;

/// <summary>A phase of the focus cycle.</summary>
public enum Enum_Pomodoro
{
    FocusTime,
    ShotBreak,
    LongBreak,
}
