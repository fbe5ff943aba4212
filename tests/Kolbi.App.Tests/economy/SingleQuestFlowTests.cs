/*
 * Drives the quest panel through the operations that claim quest by quest, instead of those its
 * buttons normally carry. Open swaps the click handlers and then shows the panel, so a test has to
 * go through it before it taps a claim button. The tests then watch three things: the requests
 * sent, the amounts in the result window and the wallet on the home screen.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Economy;

/// <summary>The quest panel with its operations bound to the flows that send one request a quest.</summary>
public sealed class SingleQuestFlowTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    private DailyQuestManager Quests => app.Hub.mainMenuControll.dailyQuest;

    /// <summary>
    /// The points come first and the tokens second, as the texts on the screen, hence "3,000" with
    /// its comma.
    /// </summary>
    private string[] Granted => [.. app.ShownTexts("Result/points"), .. app.ShownTexts("Result/token")];

    public void Dispose() => app.Dispose();

    [Fact]
    public void AQuestIsClaimedOnlyAfterASingleCheckAndOnlyOnce()
    {
        // Opening the panel is not enough: without a check of the single quests the tap sends no
        // request.
        Open(app.Complete(DailyCheck.Task)).Tap("QuestTask/Claim").Run(0.2);
        Assert.Empty(app.Network.Requests("claimDailyquest"));

        app.Do(Quests.CheckDailyCountForDot).Until(() => Quests.TaskCanClaim).Tap("QuestTask/Claim").UntilShown("Result");
        Assert.Equal(["10", "500"], Granted);
        // The second claim of the same quest must add nothing: the wallet shows one reward of 500,
        // and one request has gone out.
        app.Do(Quests.DailyCreateTask).UntilWallet("Home", 50500, 10);
        Assert.Single(app.Network.Requests("claimDailyquest"));
    }

    [Fact]
    public void ClaimingAllInTurnEndsWithTheBonusAndNeverCountsFive()
    {
        Open(app.CompleteAllQuests()).Tap("Button_ClaimAll").UntilShown("Result").UntilWallet("Home", 52900, 10);

        // Four quests at 10 points and 500 tokens make 40 and 2,000; the bonus adds 20 and 1,000.
        Assert.Equal(["60", "3,000"], Granted);
        // The count does reach 5 with the bonus, but the text stops at 4/4.
        Assert.Equal((5, "4/4", false), (Quests.VsCount, Quests.SliderCountText.Text, Quests.Reddot.Active));
        Assert.Equal(5, app.EventCount("CompleteDailyQuest"));
    }

    [Fact]
    public void TheRoutineNeedsAnEarlierCheckAndLeavesTheBonusToItsOwnButton()
    {
        Open(app.CompleteAllQuests()).Do(() => Quests.StartRoutine(Quests.ClaimAlls())).Run(0.5);
        Assert.Empty(app.Network.Requests("claimDailyquest"));

        // The same routine sent nothing on its first run, and goes through now with only that run
        // in between.
        app.Do(() => Quests.StartRoutine(Quests.ClaimAlls())).UntilShown("Result");
        Assert.Equal(["40", "2,000"], Granted);

        // The check has to finish before the chest is tapped, so that the bonus can be claimed.
        app.Tap("Result/Close").Engine.Await(Quests.VsCheckDaily);
        app.Tap("Chest").UntilShown("Result").UntilWallet("Home", 52900, 10).Do(() => Assert.False(Quests.CheckForBig()));
        Assert.Equal(["20", "1,000"], Granted);
    }

    [Theory]
    [InlineData("QuestTask/Claim", """{"status":"fail"}""")]
    [InlineData("Button_ClaimAll", "fail")]
    public void ARefusedClaimLeavesTheQuestClaimable(string button, string reply)
    {
        Open(app.Complete(DailyCheck.Task)).Engine.Await(Quests.VsCheckDaily);
        // The refusal lasts only for this block, so the tap after it reaches the real server and
        // is paid once.
        using (app.Network.Reply("claimDailyquest", reply))
            app.Tap(button).UntilText(app.Text("Claim_NotConfirmed")).UntilGone("Busy");
        Assert.Equal((false, 0), (app.Has("Result"), app.EventCount("CompleteDailyQuest")));

        app.UntilShown("QuestTask/'Claim'").Tap(button).UntilShown("Result").UntilWallet("Home", 50500, 10);
    }

    private TestApp Open(TestApp ready)
    {
        // Handlers and buttons are paired by position, with the claim-all button last, so this
        // order must follow dailyClaimButton. Zip stops at the shorter list without complaint.
        Action[] claims =
        [
            Quests.DailyChatWithKolbi, Quests.DailyCreateTask, Quests.DailyFocusMode, Quests.DailyYingChub,
            Quests.DailyCompleteAll, Quests.ClaimAll,
        ];
        var buttons = Quests.dailyClaimButton.Select(face => face.Node.Require<Button>()).Append(Quests.ClaimButtonAll);
        foreach (var (button, claim) in buttons.Zip(claims))
        {
            // Without this a click would also run the operation that the panel bound itself.
            button.ClearListeners();
            button.Clicked += claim;
        }

        return ready.Tap("Quests").UntilGone("Busy");
    }
}
