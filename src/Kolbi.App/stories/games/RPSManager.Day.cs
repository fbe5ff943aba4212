/*
 * Asks the server whether the day's game may be played and sets the menu to match. ResetDay shows
 * the loading node until the answer comes, then either passes the day to StartDay or turns the
 * games off and picks the text that says why the day is unknown. StartDay fills the shared state
 * and the menu's fields first and calls CheckPlayble last.
 */
namespace Kolbi.App;

// The day check of both games.
public sealed partial class RPSManager
{
    private const int FreeDbaRounds = 2;

    public DBAManger dBAManger = null!;
    public MinigamePlaybleCheck CurrentMinigameData = new();

    private static MinigameController Menu => Hub.minigameController;

    public void ResetDay()
    {
        Menu.Loading.Show();
        Hub.apiManager.isRPS((day, reached) =>
        {
            Menu.Loading.Hide();
            (Menu.Games.Active, Menu.DayUnknown.Active) = (day is not null, day is null);
            if (day is not null)
                StartDay(day);
            else
                Menu.DayUnknownText.key = reached ? "Minigame_DayFailed" : "Minigame_DayUnknown";
        });
    }

    /// <summary>Rounds left over the day's free rounds, as the server counts them; tickets can take it beyond them.</summary>
    private static string RoundsLeft(int rounds) => FormattableString.Invariant($"{rounds}/{FreeDbaRounds}");

    private void StartDay(MinigamePlaybleCheck day)
    {
        CurrentMinigameData = day;
        dBAManger.storyIndex = day.dBACheck.GameId;
        // RPS is the text "true" on a playable day; any other text is handed to the menu as its
        // dateTimeString.
        Today.playable = day.RPS == "true";
        if (Today.playable)
        {
            Today.WinCount = Today.TotalPlay = 0;
        }
        else
        {
            Hub.apiManager.isRPSShare(allowed => Menu.ShareButton.Interactable = Menu.isShareAble = allowed);
            Menu.dateTimeString = day.RPS!;
        }
        Menu.dbaTotalPlay.Text = RoundsLeft(day.dBACheck.CanPlay);
        Menu.CheckPlayble();
    }
}
