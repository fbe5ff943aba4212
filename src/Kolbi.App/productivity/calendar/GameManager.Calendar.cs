namespace Kolbi.App;

public sealed partial class GameManager
{
    public DateScrollControll dateScrollControll = null!;

    /// <summary>The task screen's month grid.</summary>
    public CalendarManager calendar = null!;
}
