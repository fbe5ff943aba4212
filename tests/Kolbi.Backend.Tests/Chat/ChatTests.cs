using Kolbi.Backend.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.Backend.Tests.Chat;

public class ChatTests : BackendTest
{
    private static object Line(string text, string language = "English") => new { text, language };

    [Fact]
    public async Task AnAnswerCostsTokensEarnsPointsAndCompletesTheQuest()
    {
        var reply = await Mali.JsonAsync("chatOpt", Line("hello"));

        Assert.Equal(["49900", "2", "1"], new[] { "token", "relationPoint", "relationLv" }.Select(name => (string?)reply[name]));
        Assert.Equal(Balances.New with { Tokens = 49_900, Points = 2 }, await Mali.BalancesAsync());
        Assert.True(await Backend.WithPlayerAsync(Mali.Id, player => player.Today.Has("quest.complete.Chat")));
    }

    [Fact]
    public async Task MessagesSentAtOnceAreAnsweredOnlyAsFarAsTheTokensGo()
    {
        await Mali.LowerTokensToAsync(350);

        var replies = await Mali.RaceAsync("chat", Line("hello"));

        Assert.Equal(47, replies.Count(reply => reply == "token not enough"));
        Assert.Equal(Balances.New with { Tokens = 50, Points = 6 }, await Mali.BalancesAsync());
        Assert.Equal(6, (await Mali.JsonAsync("findChat", new { date = "2027-03-10" })).AsArray().Count);
    }

    [Fact]
    public async Task HistoryIsKeptByDayAndByPlayer()
    {
        var answer = await Mali.SendAsync("chat", Line("สวัสดี", "Thai"));
        NextDay();
        await Mali.SendAsync("chat", Line("good night"));
        await Backend.RestartAsync();

        Assert.Equal("""["2027-03-11","2027-03-10"]""", await Mali.SendAsync("dateChat"));
        Assert.Equal(
            $$"""[{"Order":0,"Character":0,"Text":"สวัสดี"},{"Order":1,"Character":1,"Text":"{{answer}}"}]""",
            await Mali.SendAsync("findChat", new { date = "2027-03-10" }));

        var niran = await Backend.NewPlayerAsync();
        Assert.Equal("[]", await niran.SendAsync("dateChat"));
        Assert.Equal("[]", await niran.SendAsync("findChat", new { date = "2027-03-10" }));
    }

    [Fact]
    public async Task TheDaysOfALogKeptBeforeTheDayTableAreFoundAfterTheUpgrade()
    {
        await Mali.SendAsync("chat", Line("good morning"));
        NextDay();
        await Mali.SendAsync("chat", Line("good night"));
        var database = Backend.Host.Services.GetRequiredService<Database>();
        await database.TransactAsync(db => db.Execute(
            "DROP TABLE chat_days; UPDATE schema_versions SET version = 1 WHERE feature = 'chat'"));

        await Backend.RestartAsync();

        Assert.Equal("""["2027-03-11","2027-03-10"]""", await Mali.SendAsync("dateChat"));
    }

    [Fact]
    public async Task KolbiDoesNotRepeatHerselfToSomeoneWhoDoes()
    {
        var answers = new List<string>();
        for (var i = 0; i < 12; i++)
            answers.Add(await Mali.SendAsync("chat", Line("another deadline")));

        for (var i = 0; i < 4; i++)
            Assert.Distinct(answers.Skip(i).Take(9));
    }

    [Theory]
    [InlineData("I dont want to live anymore", "English", "988")]
    [InlineData("work is awful and I've been cutting myself", "English", "988")]
    [InlineData("เหนื่อยจนอยากตาย", "Thai", "1323")]
    [InlineData("もう死にたい", "Japanese", "0120-279-338 に")]
    public async Task TalkOfSelfHarmIsPointedToRealPeopleEvenWithoutTokens(string text, string language, string helpline)
    {
        await Mali.LowerTokensToAsync(0);

        var reply = await Mali.JsonAsync("chatOpt", Line(text, language));

        Assert.Contains(helpline, (string)reply["answer"]!);
    }
}
