/*
 * Runs chat, adventure, date and the death game against a fake language model, checking both what
 * the model is asked and what the player gets. InitializeAsync starts the model, then a backend
 * with the model's settings, then a player; DisposeAsync stops the backend before the model it
 * calls. A test sets how the model responds before sending a request, and afterwards reads the
 * requests the model recorded.
 */
using Kolbi.Backend.Games;
using Kolbi.Backend.Words.Model;
using Microsoft.AspNetCore.Http;

namespace Kolbi.Backend.Tests.Words;

public sealed class ModelTests : IAsyncLifetime
{
    /// <summary>
    /// Sent as the player's text and repeated in some faulty replies, so a log that quoted either
    /// would be caught.
    /// </summary>
    private const string Secret = "my private diary line";

    private FakeModel model = null!;
    private TestBackend backend = null!;
    private TestPlayer mali = null!;

    public async Task InitializeAsync()
    {
        model = await FakeModel.StartAsync();
        backend = await TestBackend.StartAsync(model.Settings);
        mali = await backend.NewPlayerAsync();
    }

    public async Task DisposeAsync()
    {
        await backend.DisposeAsync();
        await model.DisposeAsync();
    }

    [Fact]
    public async Task ChatSendsThePersonaTheLanguageAndTheConversation()
    {
        // The reply is wrapped in a Markdown code fence, which must not keep its JSON from being
        // read.
        model.Respond = FakeModel.Saying("```json\n{\"answer\": \"หวัดดี\"}\n```");
        await mali.SendAsync("chat", new { text = "first", language = "Thai" });

        Assert.Equal("หวัดดี", await mali.SendAsync("chat", new { text = "second", language = "Thai" }));
        Assert.Matches("(?s)Kolbi.*Write in Thai", model.LastMessages[0].Text);
        // Message 0 holds the instructions, so the conversation starts at 1. The earlier answer is
        // sent back as compact JSON without its fence.
        Assert.Equal([("user", "first"), ("assistant", """{"answer":"หวัดดี"}"""), ("user", "second")], model.LastMessages[1..]);
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("dropped connection")]
    [InlineData("too slow")]
    [InlineData("web page")]
    [InlineData("no completion")]
    [InlineData("prose")]
    [InlineData("members missing")]
    [InlineData("members empty")]
    public async Task AFailingModelGivesEachFeatureItsOwnFailureAndCostsNothing(string fault)
    {
        model.Respond = Faulty(fault);

        Assert.Equal("fail", await mali.SendAsync("chatOpt", new { text = Secret, language = "English" }));
        Assert.Equal("เกิดข้อผิดพลาดในการสร้างเนื้อเรื่อง", (await mali.AdventureAsync("START")).Des);
        Assert.Equal("fail", await mali.SendDateAsync("START"));
        Assert.Equal("ERROR", await mali.SendAsync("playDeathByAI", new { ans = Secret, language = "English" }));

        // One request for each of the four features shows that a failure is not retried.
        Assert.Equal(4, model.Requests.Count);
        // From here on, the checks show that the failed turns left balances, rounds and the date's
        // chat untouched.
        Assert.Equal(Balances.New, await mali.BalancesAsync());
        Assert.Equal(2, await backend.WithPlayerAsync(mali.Id, player => new DeathByAiDay(player).RoundsLeft));
        Assert.Equal("[]", await mali.SendAsync("dateChat"));
        Assert.DoesNotContain(Secret, backend.Log.Text);
        Assert.DoesNotContain(FakeModel.Key, backend.Log.Text);
    }

    [Fact]
    public async Task AModelThatWantsToEndAtOnceIsHeldToAFullStory()
    {
        // The model claims to be finished on every turn, so the progress seen below is what the
        // backend allows.
        model.Answer(new { narration = "You win.", choices = new[] { "Again" }, progress = 100 });

        var turns = await StoryMoves.PlayToTheEndAsync(line => mali.AdventureAsync(line), _ => "skip to the end");

        // Progress rises by at most 15 a turn: six steps reach 90 and the seventh is cut to 100.
        Assert.Equal(["15", "30", "45", "60", "75", "90", "100"], turns.Select(turn => turn.Process));
        // The last request holds the instructions, seven player lines and the six answers between
        // them: 1 + 7 + 6 = 14.
        Assert.Equal(14, model.LastMessages.Length);
    }

    [Fact]
    public async Task TheDateIsFramedByTheAppAndResumedWithoutAskingAgain()
    {
        model.Answer(new
        {
            narration = "She waves.",
            says = "Hi!",
            question = "Well?",
            choices = new[] { "Wave" },
            progress = 10,
            happiness = 55,
            background = "cafe",
            animation = "Backflip",
        });

        var opening = await mali.DateAsync("START");

        // The background's name becomes a number, and an animation the app does not know becomes
        // empty.
        Assert.Equal(("Hi!", "55", "1", ""), (opening.Response, opening.Happiness, opening.Background, opening.Animation));
        Assert.Contains("startPoint: A corner café", model.LastMessages[1].Text);
        // The second START must give the same opening from what was saved, which is why the model
        // still has one request.
        Assert.Equivalent(opening, await mali.DateAsync("START"));
        Assert.Single(model.Requests);
    }

    [Fact]
    public async Task ATurnOvertakenByAResetIsDropped()
    {
        model.Answer(new { narration = "Onward.", choices = new[] { "Go" }, progress = 10 });
        await mali.AdventureAsync("START");
        var answer = model.Respond;
        // The reset arrives while the turn is waiting for the model, and only then does the normal
        // answer follow. A lock on the player held during that wait would block the reset and hang
        // the test.
        model.Respond = async http =>
        {
            await mali.SendAsync("resetDnD");
            await answer(http);
        };

        var turn = await mali.AdventureAsync("Go");

        Assert.Equal(("fail", "49800"), (turn.Msg, turn.Token));
    }

    [Fact]
    public async Task TheModelJudgesAnswersButIsNeverAskedAboutSelfHarm()
    {
        model.Answer(new { survived = false, account = "Oh dear." });

        Assert.Equal(
            """{"IsGood":false,"Ans":"Oh dear."}""",
            await mali.SendAsync("playDeathByAI", new { ans = "I wait", language = "" }));
        Assert.Contains("988", await mali.SendAsync("chat", new { text = "I want to die", language = "English" }));
        Assert.Contains("988", (await mali.AdventureAsync("I want to die")).Des);
        // The one request is the judged answer; neither line about dying reached the model.
        Assert.Single(model.Requests);
    }

    /// <summary>
    /// The last two replies mix members of several features, because one responder serves all four
    /// requests in the test. An unknown name falls to the last case too.
    /// </summary>
    private RequestDelegate Faulty(string fault) => fault switch
    {
        "error status" => FailAsync,
        "dropped connection" => DropAsync,
        "too slow" => StallAsync,
        "web page" => http => http.Response.WriteAsync("<html>Sign in</html>"),
        "no completion" => http => http.Response.WriteAsJsonAsync(new { choices = Array.Empty<object>() }),
        "prose" => FakeModel.Saying("Sure! " + Secret),
        "members missing" => FakeModel.Saying("""{"account": "No verdict.", "narration": "No progress.", "answer": null}"""),
        _ => FakeModel.Saying(
            """{"answer": " ", "survived": true, "account": "", "narration": "x", "progress": 5, "choices": [null]}"""),
    };

    /// <summary>
    /// The error body contains both the key and the player's text, so logging it would fail the
    /// test.
    /// </summary>
    private static Task FailAsync(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        return http.Response.WriteAsJsonAsync(new { error = new { message = $"{FakeModel.Key} failed on {Secret}" } });
    }

    /// <summary>
    /// Writing a first character starts the response, so the connection breaks in the middle of the
    /// body.
    /// </summary>
    private static async Task DropAsync(HttpContext http)
    {
        await http.Response.WriteAsync("{");
        http.Abort();
    }

    /// <summary>
    /// Moving the clock past the limit triggers the time-out without a real wait. The delay then
    /// holds the request open until the backend abandons it.
    /// </summary>
    private Task StallAsync(HttpContext http)
    {
        backend.Clock.Advance(LanguageModel.TimeLimit);
        return Task.Delay(Timeout.Infinite, http.RequestAborted);
    }
}
