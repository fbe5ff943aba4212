/*
 * Holds the mood services that MoodScreen.Build creates and assigns; null before that.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public GlobalUiConroller globalUiConroller = null!;
    public StatisticManagerUI statisticManagerUI = null!;
}
