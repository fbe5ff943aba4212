/*
 * Maps a task's priority to its text key and its ink colour, and lists the priorities for display.
 * Any value other than High or Medium is treated like Low.
 */
namespace Kolbi.App;

public static class Priorities
{
    public static IReadOnlyList<Enum_Priority> UrgentFirst { get; } =
        [Enum_Priority.High, Enum_Priority.Medium, Enum_Priority.Low];

    public static string Key(Enum_Priority priority) => priority switch
    {
        Enum_Priority.High => "Button_Urgent",
        Enum_Priority.Medium => "Button_Moderate",
        _ => "Button_Noturgent",
    };

    public static Color Ink(Enum_Priority priority) => priority switch
    {
        Enum_Priority.High => Palette.Danger,
        Enum_Priority.Medium => Palette.TokenText,
        _ => Palette.CalmText,
    };
}
