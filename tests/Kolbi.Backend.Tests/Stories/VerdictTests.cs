using Kolbi.Backend.Stories.Verdicts;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Tests.Stories;

public class VerdictTests : BackendTest
{
    [Theory]
    [InlineData("I sew up the tear", true)]
    [InlineData("I stay calm and steer for the island with Kolbi", true)]
    [InlineData("I don't jump. I throw the piano out", true)]
    [InlineData("ไม่กระโดด แต่โยนถุงทรายทิ้ง", true)]
    [InlineData("泳がないで、穴を縫う", true)]
    [InlineData("I throw the piano out and jump after it", false)]
    [InlineData("I stay calm", false)]
    [InlineData("I survive", false)]
    public void AnAnswerIsWeighedAgainstTheScenario(string answer, bool survives)
    {
        var prompt = new VerdictPrompt(ShippedWords.Files.Read<Scenario>("verdicts/2"), answer, Language.English);

        Assert.Equal(survives, ScriptedJudge.Judge(prompt, ShippedWords.Files.Read<List<Idea>>("verdicts/anywhere")).Survived);
    }

    [Fact]
    public async Task TheDaysScenarioIsJudgedForAsManyRoundsAsAreLeft()
    {
        var plan = new { ans = "I throw the bone", language = "English" };

        var wednesday = await Mali.RaceAsync("playDeathByAI", plan);
        Assert.Equal(48, wednesday.Count(reply => reply == "ERROR"));
        Assert.Equal(2, wednesday.Count(reply => reply.StartsWith("""{"IsGood":true,"Ans":"You hurl the bone""")));

        NextDay();
        Assert.False((bool)(await Mali.JsonAsync("playDeathByAI", plan))["IsGood"]!);
        Assert.Equal(50 + 50 + 25, (await Mali.BalancesAsync()).Points);
    }
}
