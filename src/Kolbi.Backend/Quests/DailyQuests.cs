/*
 * Keeps a player's daily quests as pairs of counters in Player.Today, one for completion and one
 * for the claim. TryClaim ties them together: it checks completion, marks the claim and grants the
 * reward.
 */
namespace Kolbi.Backend.Quests;

internal static class DailyQuests
{
    private static readonly DailyCheck[] BeforeBonus = [DailyCheck.Chat, DailyCheck.Task, DailyCheck.Focus, DailyCheck.Yingchub];

    public static void CompleteQuest(this Player player, DailyCheck quest) => player.Today.TryTake(Complete(quest));

    /// <summary>
    /// The bonus has no completion of its own: it is complete once the four others are, whether or
    /// not those were claimed.
    /// </summary>
    public static bool HasCompleted(this Player player, DailyCheck quest) =>
        quest == DailyCheck.ClaimDaily ? BeforeBonus.All(player.HasCompleted) : player.Today.Has(Complete(quest));

    public static bool HasClaimed(this Player player, DailyCheck quest) => player.Today.Has(Claimed(quest));

    /// <returns>What was granted, or null when the quest is not complete or was claimed today.</returns>
    public static Reward? TryClaim(this Player player, DailyCheck quest)
    {
        // The order matters: TryTake marks the claim, so an attempt before completion would
        // otherwise use up the day's claim.
        if (!player.HasCompleted(quest) || !player.Today.TryTake(Claimed(quest)))
            return null;

        var reward = quest == DailyCheck.ClaimDaily ? player.Rules.QuestBonus : player.Rules.Quest;
        player.Grant(reward);
        return reward;
    }

    private static string Complete(DailyCheck quest) => $"quest.complete.{quest}";

    private static string Claimed(DailyCheck quest) => $"quest.claimed.{quest}";
}
