namespace Kolbi.App;

/// <summary>Weeks run from Sunday to Saturday everywhere.</summary>
public static class Weeks
{
    public const int Length = 7;

    public static DateTime StartOf(DateTime date) => date.Date.AddDays(-(int)date.DayOfWeek);

    public static int Between(DateTime from, DateTime to) => (StartOf(to) - StartOf(from)).Days / Length;

    /// <summary>The seven short names, over columns of equal width.</summary>
    public static Node DayNames() =>
        Ui.Row(Space.None, Enum.GetValues<DayOfWeek>().Select(day => Ui.Small($"Day_{day}").Centered().Grow())).Tall(56);
}
