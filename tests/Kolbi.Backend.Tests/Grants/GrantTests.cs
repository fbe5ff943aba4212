/*
 * Claims rewards from events, codes, story progress, shares and adverts, and checks that the
 * backend decides what is given and how often. The requests name types and amounts of their own,
 * which must have no effect. GrantedAsync asks for a reward by event name, IsGranted reads the
 * outcome from the reply, and CountAsync sets up the progress that story rewards depend on.
 */
using Kolbi.Backend.Players;

namespace Kolbi.Backend.Tests.Grants;

public class GrantTests : BackendTest
{
    private static readonly string[] Kinds = ["heart", "acc"];
    /// <summary>
    /// Paired by position with Kinds: 999,999 hearts and accessory 17, neither of which may turn up
    /// in a reply.
    /// </summary>
    private static readonly string[] Greedy = ["999999", "17"];

    [Fact]
    public async Task TheCatalogueChoosesTheRewardAndGivesItOnce()
    {
        var welcome = new { type = Kinds, amount = Greedy, @event = "WelcomeGift" };
        var events = await Mali.RaceAsync("plusTokenHeartAccArray", welcome);
        // The code is redeemed after the event, so its reply builds on the event's: 52,000 tokens
        // become 53,000, and the hearts stay at 13.
        var codes = await Mali.RaceAsync("redeemCode", new { type = Kinds, amount = Greedy, redeemCode = "DEEPFOCUS" });

        Assert.Equal("""{"token":52000,"heart":13,"acc":[],"msg":"ok"}""", Assert.Single(events, IsGranted));
        Assert.Equal("""{"token":53000,"heart":13,"acc":[6],"msg":"ok"}""", Assert.Single(codes, IsGranted));
        Assert.Equal("[0,1,6]", await Mali.SendAsync("getAllAccessory"));
        // This goes through the call for a single reward, so the gift taken through the array call
        // must count there as well.
        Assert.False(await GrantedAsync("WelcomeGift"));
    }

    [Fact]
    public async Task UnknownClosedAndUnearnedRewardsAreRefused()
    {
        string[] names = ["Anything", "MainChapter11", "EventValentine", "AdventureQuest1", "DatingReward", "checkShareDND"];
        // The name is passed as the message, so a failure tells which reward was wrongly given.
        foreach (var name in names)
            Assert.False(await GrantedAsync(name), name);

        var wrongCase = new { type = Kinds, amount = Greedy, redeemCode = "teatime" };
        Assert.False(IsGranted(await Mali.SendAsync("redeemCode", wrongCase)));
        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task TheDateInANameDoesNotMakeItANewEvent()
    {
        // The backend's own day decides. A later date in the name gains nothing on the same day,
        // and on the next day even a date written day first, in the Thai Buddhist year 2570 for
        // 2027, is accepted.
        Assert.True(await GrantedAsync("DailyHeart3/10/2027 12:00:00 AM"));
        Assert.False(await GrantedAsync("DailyHeart3/11/2027 12:00:00 AM"));

        NextDay();
        Assert.True(await GrantedAsync("DailyHeart11/3/2570 0:00:00"));
    }

    [Fact]
    public async Task StoryRewardsFollowWhatWasPlayed()
    {
        // Two finished dates earn the first two dating rewards but not the third. Five turns are
        // enough for the first adventure quest and too few for the second.
        await CountAsync(Milestones.DatesFinished, 2);
        await CountAsync(Milestones.AdventureTurns, 5);

        Assert.True(await GrantedAsync("DatingReward1"));
        Assert.True(await GrantedAsync("DatingReward2"));
        Assert.False(await GrantedAsync("DatingReward3"));
        Assert.True(await GrantedAsync("AdventureQuest1"));
        Assert.False(await GrantedAsync("AdventureQuest2"));
    }

    [Fact]
    public async Task SharesAndAdvertsPayUpToTheirDailyLimits()
    {
        // Focus and Task each have their own share for the day, and adverts stop at three. These
        // five payments bring 50,000 tokens to 50,500.
        Assert.Single(await Mali.RaceAsync("share", new { type = "Focus" }), "pass");
        Assert.Equal("fail", await Mali.SendAsync("checkShare", new { type = "Focus" }));
        Assert.Equal("pass", await Mali.SendAsync("share", new { type = "Task" }));
        Assert.Equal(3, (await Mali.RaceAsync("watchAd")).Count(reply => reply == "pass"));

        NextDay();
        Assert.Equal("pass", await Mali.SendAsync("checkShare", new { type = "Focus" }));
        Assert.Equal("50500", await Mali.SendAsync("getToken"));
    }

    /// <summary>
    /// Relies on msg being the last field of the reply; a field added after it would make every
    /// grant look refused.
    /// </summary>
    private static bool IsGranted(string reply) => reply.EndsWith("\"msg\":\"ok\"}", StringComparison.Ordinal);

    private async Task<bool> GrantedAsync(string name) =>
        IsGranted(await Mali.SendAsync("plusTokenHeartAcc", new { type = "heart", amount = "500", @event = name }));

    private Task<bool> CountAsync(string milestone, int times) => Backend.WithPlayerAsync(Mali.Id, player =>
    {
        player.Lifetime.Add(milestone, times);
        return true;
    });
}
