using Kolbi.Backend.Players;

namespace Kolbi.Backend.Tests.Stories;

public class DateTests : BackendTest
{
    [Theory]
    [InlineData("you look lovely", "best schedule")]
    [InlineData("hmm", "twelve minutes")]
    [InlineData("this is boring", "first draft")]
    public async Task TheEndingFollowsHerHappinessAndEarnsOneReward(string line, string ending)
    {
        var turns = await StoryMoves.PlayToTheEndAsync(text => Mali.DateAsync(text), _ => line);
        await Mali.DateAsync("once more");

        Assert.Contains(ending, turns[^1].Response);
        Assert.Equal("""{"Check":"100"}""", await Mali.SendAsync("checkDating"));
        Assert.Equal(1, await Backend.WithPlayerAsync(Mali.Id, player => player.Lifetime.Count(Milestones.DatesFinished)));
        Assert.Equal(("5", "50"), await Mali.DateAsync("START") is var anew ? (anew.Process, anew.Happiness) : default);
    }

    [Fact]
    public async Task PicturesAndAnimationsAreNumberedByTheAppsOwnLists()
    {
        var opening = await Mali.DateAsync("START");
        var sulking = await Mali.DateAsync(opening.Choice[2]);

        Assert.Equal(("1", "1"), (opening.Background, opening.Animation));
        Assert.Equal(("1", "", "42"), (sulking.Background, sulking.Animation, sulking.Happiness));
    }

    [Fact]
    public async Task StartResumesForFreeInTheCurrentLanguageUntilAReset()
    {
        await Mali.DateAsync("START");
        var before = await Mali.DateAsync("nice ribbon");

        var resumed = await Mali.DateAsync("START", "Japanese");
        Assert.Equal((before.Process, before.Happiness, before.Token), (resumed.Process, resumed.Happiness, resumed.Token));
        Assert.Equal("どうする？", resumed.Question);

        await Mali.SendAsync("resetDating");
        Assert.Equal("""{"Check":"0"}""", await Mali.SendAsync("checkDating"));
    }
}
