using Kolbi.Backend.Quests;
using Kolbi.Backend.Shares;

namespace Kolbi.Backend.Games;

/// <summary>One best-of-three a day, and one more for sharing it.</summary>
internal readonly struct RockPaperScissorsDay(Player player)
{
    private const string Played = "rockPaperScissors.played";

    public bool IsOpen => player.Today.Count(Played) < Allowed;

    public bool CanReopen => !ShareFeature.HasShared(player, ShareType.RPS);

    private int Allowed => CanReopen ? 1 : 2;

    /// <summary>Uses up a game, grants its points and completes the quest; false when none was left.</summary>
    public bool TryFinishGame(bool won)
    {
        if (!player.Today.TryTake(Played, Allowed))
            return false;

        var rule = player.Rules.RockPaperScissors;
        player.Grant(won ? rule.Won : rule.Lost);
        player.CompleteQuest(DailyCheck.Yingchub);
        return true;
    }
}
