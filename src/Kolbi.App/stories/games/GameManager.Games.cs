/*
 * Holds the hub's references to the games, which the screen builders set.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public GameModeSystem gameModeSystem = null!;
    public PlayScreen playScreen = null!;
    public MinigameController minigameController = null!;
}
