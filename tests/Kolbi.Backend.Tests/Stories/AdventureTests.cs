namespace Kolbi.Backend.Tests.Stories;

public class AdventureTests : BackendTest
{
    [Theory]
    [InlineData("English", "Best morning")]
    [InlineData("Thai", "เช้าที่ดีที่สุด")]
    [InlineData("Japanese", "最高の朝")]
    public async Task SuggestedLinesAsTheAppSendsThemLeadToAnEndingThatPaysOnce(string lang, string ending)
    {
        Task<List<Turn>> PlayAsync() => StoryMoves.PlayToTheEndAsync(
            line => Mali.AdventureAsync(line, lang), turn => string.Concat(turn.Choice[0].Where(c => !"{}\",:\\'".Contains(c))));

        var turns = await PlayAsync();
        Assert.Contains(ending, turns[^1].Des);
        Assert.Equal(("58200", 9), (turns[^1].Token, turns.Count));

        // The ending again, for an app that never received it.
        Assert.Equivalent(turns[^1], await Mali.AdventureAsync("hello?", lang));

        await Mali.SendAsync("resetDnD ");
        await PlayAsync();
        Assert.Equal(Balances.New with { Tokens = 56_400, Hearts = 15 }, await Mali.BalancesAsync());
        Assert.Equal("""{"count":18}""", await Mali.SendAsync("countDnD"));
    }

    [Theory]
    [InlineData("lets go by boat", "The miller lends", "beaver")]
    [InlineData("川をのぼりたい", "The miller lends", "beaver")]
    [InlineData("not the boat. we walk", "You tuck", "moths")]
    [InlineData("I steal the boat", "Not like that", "moths")]
    [InlineData("I juggle", "never have thought", "moths")]
    public async Task ATypedLineIsTakenByItsMeaning(string line, string result, string nextScene)
    {
        await Mali.AdventureAsync("START");

        Assert.Matches($"(?s){result}.*{nextScene}", (await Mali.AdventureAsync(line)).Des);
    }

    [Fact]
    public async Task RunningOutOfTokensKeepsThePlaceAcrossARestart()
    {
        await Mali.LowerTokensToAsync(399);
        var opening = await Mali.AdventureAsync("START");

        var refused = await Mali.AdventureAsync(opening.Choice[1]);
        Assert.Equivalent(opening with { Msg = "token not enough", Des = refused.Des }, refused);

        await Backend.RestartAsync();
        await Mali.GrantAsync(new() { Tokens = 1 });
        var resumed = await Mali.AdventureAsync(opening.Choice[1]);
        Assert.Equal(("0", "16"), (resumed.Token, resumed.Process));
    }

    [Theory]
    [InlineData("resetDnD ")]
    [InlineData("resetDnD%20")]
    [InlineData("resetDnD")]
    public async Task AResetForgetsOnlyThisPlayersAdventure(string request)
    {
        var niran = await Backend.NewPlayerAsync();
        await niran.AdventureAsync("START");
        await Mali.AdventureAsync("START");
        await Mali.DateAsync("START");

        Assert.Equal("pass", await Mali.SendAsync(request));

        Assert.Equal("5", (await Mali.AdventureAsync("walk")).Process);
        Assert.Equal("16", (await niran.AdventureAsync("walk")).Process);
        Assert.Equal("""{"Check":"5"}""", await Mali.SendAsync("checkDating"));
    }

    [Fact]
    public async Task TheThirdCharacterIsPaidForOnce()
    {
        Assert.DoesNotContain("sucess", await Mali.SendAsync("unlockRiravu"));
        Assert.Equal("""{"playNum":0,"useTk":0,"riravu":false,"msg":"ok"}""", await Mali.SendAsync("dataDnd"));
        await Mali.GrantAsync(new() { Hearts = 40 });

        Assert.All(await Mali.RaceAsync("unlockRiravu"), reply => Assert.Equal("""{"msg":"unlock riravu sucess"}""", reply));

        Assert.Equal(30, (await Mali.BalancesAsync()).Hearts);
        Assert.True((bool)(await Mali.JsonAsync("dataDnd"))["riravu"]!);
    }

    [Fact]
    public async Task ANewChapterIsOneFileAndCanWaitForTheUnlock()
    {
        var content = Path.Combine(Backend.DataDir, "content");
        var chapters = Directory.CreateDirectory(Path.Combine(content, "words", "stories", "adventures")).FullName;
        foreach (var folder in new[] { "catalogue", "words/chat" })
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(BackendOptions.ShippedContentDir, folder));
        await File.WriteAllTextAsync(Path.Combine(chapters, "7.json"), """
            { "kind": "Adventure", "premise": "", "score": 0, "needsUnlock": true, "asides": [],
              "scenes": [{ "id": "door", "progress": 5, "text": { "en": "A door.", "th": "ประตู", "ja": "扉" } }] }
            """);
        await using var backend = await TestBackend.StartAsync(contentDir: content);
        var niran = await backend.NewPlayerAsync();
        var start = new { text = "START", charName = "7", lang = "English" };

        Assert.Equal("fail", await niran.SendAsync("dnd", start));

        await niran.GrantAsync(new() { Hearts = 10 });
        await niran.SendAsync("unlockRiravu");
        Assert.Equal("A door.", (string?)(await niran.JsonAsync("dnd", start))["des"]);
    }

    [Fact]
    public async Task AChapterThatDoesNotExistCannotBePlayed() =>
        Assert.Equal("fail", await Mali.SendAsync("dnd", new { text = "START", charName = "99", lang = "English" }));
}
