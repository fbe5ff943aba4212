/*
 * Follows the daily quests from action to claim. A userAction, a statistic or a yingchub request
 * completes a quest, a claim pays for it, and NextDay clears both states. Claims exist singly, in
 * two request forms that share one claimed state, and as claimAllDaily, which also pays the bonus.
 * Balances at the end show what was really paid.
 */
using Kolbi.Backend.Quests;

namespace Kolbi.Backend.Tests.Quests;

public class QuestTests : BackendTest
{
    private static readonly object TaskQuest = new { type = "Task" };

    [Fact]
    public async Task AQuestPaysOnceADayAndOnlyWhenComplete()
    {
        Assert.Equal("fail", await Mali.SendAsync("claimDailyquestOpt", TaskQuest));
        await Mali.SendAsync("userAction", TaskQuest);

        Assert.Single(await Mali.RaceAsync("claimDailyquestOpt", TaskQuest), "pass");
        // The other request form must see the claim just made through claimDailyquestOpt.
        Assert.Equal("fail", (string?)(await Mali.JsonAsync("claimDailyquest", TaskQuest))["status"]);
        Assert.Equal("""{"complete":true,"claim":true}""", await Mali.SendAsync("checkCompleteDailyquest", TaskQuest));

        NextDay();
        Assert.Equal("""{"complete":false,"claim":false}""", await Mali.SendAsync("checkCompleteDailyquest", TaskQuest));
        await Mali.SendAsync("userAction", TaskQuest);
        Assert.Equal("pass", (string?)(await Mali.JsonAsync("claimDailyquest", TaskQuest))["status"]);
        // Two paid days, each worth 500 tokens and 10 points.
        Assert.Equal(Balances.New with { Tokens = 51_000, Points = 20 }, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task ActionsCompleteNoQuestButTheTask()
    {
        // Reports an action under the name of each DailyCheck member, yet only Task may end up
        // complete, because the other quests need their own evidence.
        foreach (var quest in Enum.GetNames<DailyCheck>())
            await Mali.SendAsync("userAction", new { type = quest });

        // Without a type the reply holds the state of all five quests, in the order asserted
        // below.
        var states = (await Mali.JsonAsync("checkCompleteDailyquestOpt")).AsObject();

        Assert.Equal(["Chat", "Task", "Focus", "Yingchub", "ClaimDaily"], states.Select(state => state.Key));
        Assert.Equal("Task", Assert.Single(states, state => (bool)state.Value!["complete"]!).Key);
    }

    [Fact]
    public async Task ClaimingAllReportsWhatItGrantedAndTheBonusNeedsAllFour()
    {
        await Mali.SendAsync("userAction", TaskQuest);
        await Mali.SendAsync("saveStatistic", new { type = "TotalCompleteFocus", value = "1" });
        await Mali.SendAsync("yingchub", new { result = "1" });
        Assert.Equal("""{"relationPoint":30,"token":1500}""", await Mali.SendAsync("claimAllDaily"));

        // Marks Chat as done directly in the player's day record, so no chat has to be held.
        await Backend.WithPlayerAsync(Mali.Id, player => player.Today.TryTake("quest.complete.Chat"));
        var replies = await Mali.RaceAsync("claimAllDaily");

        // The earlier three quests are already paid, so this sum is Chat and the bonus together.
        // Repeats get zeros.
        var paid = Assert.Single(replies, reply => reply != """{"relationPoint":0,"token":0}""");
        Assert.Equal("""{"relationPoint":30,"token":1500}""", paid);
        // 60 points come from the two claims of 30; the focus report and the yingchub request add
        // 5 each.
        Assert.Equal(Balances.New with { Tokens = 53_000, Points = 60 + 5 + 5 }, await Mali.BalancesAsync());
    }
}
