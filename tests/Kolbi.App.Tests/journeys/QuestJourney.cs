/*
 * Completes daily quests and claims their rewards, checking the popup, the quest page and the
 * wallet against each other. A wallet starts with 50,000 tokens and 10 hearts. Completing a quest
 * makes it claimable, and the tokens arrive with the claim, not before.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class QuestJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    private DailyQuestManager Quests => app.Hub.mainMenuControll.dailyQuest;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AChatLightsTheDotAndItsRewardIsClaimedOnceADay()
    {
        Assert.False(app.Has("Quests/RedDot"));
        app.OpenChat().Say("Hello").Back().UntilShown("Quests/RedDot");

        app.Tap("Quests").UntilText("New quests in 14 hr").UntilText("1/4").Tap("QuestChat/Claim").UntilShown("Result");
        Assert.Equal(["10", "500"], [.. app.ShownTexts("Result/points"), .. app.ShownTexts("Result/token")]);
        // The wallet is 50,000 less 100 for the chat message plus the reward of 500, which gives
        // 50,400.
        app.Tap("Result/Close").UntilShown("QuestChat/Claimed").UntilWallet("Home", 50400, 10);
        // The reward is 10 of these 12 points; the other 2 were there before the claim.
        Assert.Equal(("12", "12"), (app.Record.personalData.PlayerRelation, app.Ask("getRelationPoint")));
        Assert.False(app.Has("Quests/RedDot") || app.Has("QuestChat/Claim") || Quests.ClaimButtonAll.Interactable);

        app.Back().Skip(TimeSpan.FromDays(1)).Complete(DailyCheck.Chat).Tap("Quests").UntilGone("QuestChat/Claimed");
        // A day later the same quest pays again: 50,400 - 100 + 500 = 50,800.
        app.Tap("QuestChat/Claim").UntilShown("Result").UntilWallet("Home", 50800, 10);
    }

    [Fact]
    public void ClaimingAllShowsWhatWasGrantedTheBonusIncluded()
    {
        app.CompleteAllQuests().Tap("Quests").UntilText("4/4").Tap("Button_ClaimAll").UntilShown("Result");

        // Four quests at 10 points and 500 tokens make 40 and 2,000. The chest's bonus of 20 and
        // 1,000 brings them to 60 and 3,000.
        Assert.Equal(["60", "3,000"], [.. app.ShownTexts("Result/points"), .. app.ShownTexts("Result/token")]);
        app.Tap("Result/Share").Tap("Share_CopyPicture").UntilShown("Result/Shared");
        app.Tap("Result/Close").UntilShown("Chest/'Claimed'").UntilWallet("Home", 53000, 10);
    }

    [Fact]
    public void TheChestOpensWithTheFourthQuest()
    {
        app.Complete(DailyCheck.Chat, DailyCheck.Task, DailyCheck.Focus).Tap("Quests").UntilText("3/4");
        Assert.False(app.Find("Chest").Require<Button>().Interactable);

        app.Back().Complete(DailyCheck.Yingchub).Tap("Quests").Tap("Chest").UntilShown("Result/token/'1,000'");
        // Only the chest is claimed here, so the wallet is 50,000 - 100 + 1,000.
        app.UntilShown("Result/points/'20'").UntilWallet("Home", 50900, 10);
    }

    [Theory]
    [InlineData("QuestTask/Claim", false)]
    [InlineData("QuestTask/Claim", true)]
    [InlineData("Button_ClaimAll", false)]
    [InlineData("Button_ClaimAll", true)]
    public void AClaimWithoutAnAnswerCelebratesNothingAndShowsWhatTheBackendHas(string button, bool arrives)
    {
        app.Complete(DailyCheck.Task).Tap("Quests");
        // LoseReply lets the claim reach the backend and drops the answer, while Disconnect stops
        // the claim itself. The app can't tell them apart, so it celebrates neither and reads the
        // real state again.
        using (arrives ? app.Network.LoseReply("/claim") : app.Network.Disconnect("/claim"))
            app.Tap(button).UntilText(app.Text("Claim_NotConfirmed")).UntilGone("Busy");

        // A claim that arrived has been paid, 500 tokens on top of 50,000, and shows as claimed.
        // One that didn't arrive can still be claimed.
        app.UntilWallet("Home", arrives ? 50500 : 50000, 10);
        Assert.Equal((false, arrives, !arrives), (app.Has("Result"), app.Has("QuestTask/Claimed"), app.Has("QuestTask/Claim")));
        Assert.Equal(0, app.EventCount("CompleteDailyQuest"));
    }

    [Fact]
    public void AFailedReadSaysSoAndLeavesNoOverlay()
    {
        using (app.Network.Reply("checkCompleteDailyquestOpt", "error"))
            app.Tap("Quests").UntilText(app.Text("Common_RequestError")).UntilGone("Busy");
        app.Back().UntilGone("DailyQuests");
    }
}
