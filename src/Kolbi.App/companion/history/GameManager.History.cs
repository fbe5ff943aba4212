/*
 * Holds the history panel, which HistoryScreen.Build sets, for other code to reach.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public HistoryPanelControll historyPanelControll = null!;
}
