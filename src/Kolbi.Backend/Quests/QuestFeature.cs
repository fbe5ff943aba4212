/*
 * Lets the app report quest actions, ask how the quests stand and claim their rewards. The rules
 * are in DailyQuests; the handlers here read the quest from "type", call those methods and shape
 * the reply.
 */
namespace Kolbi.Backend.Quests;

internal sealed class QuestFeature : IFeature
{
    private static readonly DailyCheck[] All = Enum.GetValues<DailyCheck>();

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        requests.Map("userAction", RecordAction);
        requests.Map("checkCompleteDailyquest", (player, body) => Reply.Json(StateOf(player, QuestIn(body))));
        requests.Map("checkCompleteDailyquestOpt", AllStates);
        requests.Map("claimDailyquest", ClaimWithDetails);
        requests.Map("claimDailyquestOpt", (player, body) => Reply.PassIf(player.TryClaim(QuestIn(body)) is not null));
        requests.Map("claimAllDaily", ClaimAll);
    }

    private static DailyCheck QuestIn(Body body) => body.Name<DailyCheck>("type");

    // Every share also sends the action "Focus", so that quest is completed by the focus statistic instead.
    private static Reply RecordAction(Player player, Body body)
    {
        // Other known actions also get "pass", although nothing is recorded for them.
        if (QuestIn(body) == DailyCheck.Task)
            player.CompleteQuest(DailyCheck.Task);

        return Reply.Pass;
    }

    private static object StateOf(Player player, DailyCheck quest) =>
        new { complete = player.HasCompleted(quest), claim = player.HasClaimed(quest) };

    private static Reply AllStates(Player player) =>
        Reply.Json(All.ToDictionary(quest => quest.ToString(), quest => StateOf(player, quest)));

    /// <summary>
    /// Members are evaluated in the order written, so the claim in status runs first and the two
    /// after it describe the state that it left. Moving status down would report the state before
    /// the claim.
    /// </summary>
    private static Reply ClaimWithDetails(Player player, Body body) => Reply.Json(new
    {
        status = Reply.PassIf(player.TryClaim(QuestIn(body)) is not null).Text,
        CanClaimAll = Reply.Truth(All.Any(quest => player.HasCompleted(quest) && !player.HasClaimed(quest))),
        ClaimedDaily = Reply.Truth(player.HasClaimed(DailyCheck.ClaimDaily)),
    });

    private static Reply ClaimAll(Player player)
    {
        // ToList runs the claims once. Without it the second sum would claim again, find
        // everything claimed already and come to 0. Quests that cannot be claimed give null, which
        // OfType drops.
        var granted = All.Select(player.TryClaim).OfType<Reward>().ToList();
        return Reply.Json(new { relationPoint = granted.Sum(r => r.Points), token = granted.Sum(r => r.Tokens) });
    }
}
