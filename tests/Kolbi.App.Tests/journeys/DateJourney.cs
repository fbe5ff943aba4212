/*
 * Plays the dating story from its opening turn to its ending, and through lost connections, odd
 * replies and an empty wallet. A turn costs 200 of the initial 50,000 tokens, and progress stands
 * at 5% after the opening and 15% after one answer; the expected numbers follow from these.
 * HearHerOut comes between one turn and the next choice or line. The tests compare the screen with
 * the saved state in app.Record and the story system in app.Hub.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class DateJourney
{
    [Theory]
    [InlineData(0, "No plans at all")]
    [InlineData(2, "a first draft")]
    public void TheEndingFollowsHerHappinessAndGrantsFiveHearts(int rank, string lastWords)
    {
        using var app = TestApp.AtHome();
        var date = app.OpenDate().Tap("Date_Start").HearHerOut().Hub.storyAI_System;
        HashSet<string> places = [];
        var answers = 0;
        // The number of answers is not fixed; they are counted so that the log can be checked for
        // one DatingCount each and a single DatingEnd.
        for (; !app.Has("Result"); answers++)
            places.Add(app.Answer(rank).Hub.storyAI_System.currentSprite!.Name);

        Assert.Contains(lastWords, date.TextBox.Text);
        Assert.Equal(
            [.. Enumerable.Repeat("event fire = DatingCount", answers), "event fire = DatingEnd"],
            app.Log.Lines.Where(line => line is "event fire = DatingCount" or "event fire = DatingEnd"));
        Assert.Equal((4, 15), (places.Count, app.Record.personalData.Heart));
        Assert.True(app.Has("Result/heart/'5'"));
        // A finished story is not resumed: the next start opens a new one, again at 5%.
        app.Back().Tap("Date_Start").HearHerOut().UntilShown("Progress/'5%'");
    }

    [Fact]
    public void FailedRequestsKeepTheStoryTheLineAndTheToken()
    {
        using var app = TestApp.AtHome();
        app.Log.Expect("API request failed for kolbiDatingSim");
        var date = app.OpenDate().Tap("Date_Start").HearHerOut().Hub.storyAI_System;
        using (app.Network.Disconnect("kolbiDatingSim"))
            app.Fill("Line", "Lovely ribbon").Tap("Send").UntilText(app.Text("Common_RequestFailed"));
        // The failed turn costs nothing: this is 50,000 less the 200 of the opening, with the
        // typed line still in the box.
        Assert.Equal((49_800, "Lovely ribbon"), (app.Record.personalData.Token, date.InputTextOPT.Text));

        // Leaving in the middle of a line must not leave the text box deaf.
        app.Tap("Send").UntilTyped().Tap("TextBox").Back().Back().Tap("Date/Start").UntilShown("Resume");
        using (app.Network.Disconnect("resetDating"))
            app.Tap("Dnd_Reset").Tap("Confirm").UntilText(app.Text("Dnd_ResetFailed"));
        // 15% shows that the answer given before leaving was kept and that the failed reset
        // changed nothing.
        Assert.True(app.Has("Progress/'15%'"));
        app.Tap("Common_Continue").HearHerOut().UntilText("What do you suggest?");

        app.Back().Tap("Dnd_Reset").Tap("Confirm").UntilShown("Date_Start");
        Assert.True(app.Has("Progress/'0%'"));
    }

    /// <summary>
    /// Unknown names, numbers out of range, a null and a fraction. The values carry their own
    /// quotes because they go into the JSON as they stand, which lets null go in bare.
    /// </summary>
    [Theory]
    [InlineData("\"Lake\"", "\"Wave\"")]
    [InlineData("\"99\"", "\"-1\"")]
    [InlineData("null", "\"2.5\"")]
    public void ATurnThatNamesNoPictureOrPoseIsStillShownAndKept(string background, string animation)
    {
        using var app = TestApp.AtHome();
        var date = app.OpenDate().Hub.storyAI_System;
        var (picture, pose) = (date.currentSprite, date.Kolbi.Skeleton.Current(0)?.AnimationName);
        using (app.Network.Reply("kolbiDatingSim", $$"""
            {"token":"49700","des":"A quiet bench.","choice":["Sit down"],"process":"40","happiness":"55",
             "response":"Hi","background":{{background}},"animation":{{animation}},"question":"Now?"}
            """))
            app.Tap("Date_Start").UntilTyped();

        Assert.Equal(("A quiet bench.", picture), (date.TextBox.Text, date.currentSprite));
        Assert.Equal(pose, date.Kolbi.Skeleton.Current(0)?.AnimationName);
        Assert.Equal((40f, 55f, 49_700), (app.Record.storyAISave.progress, app.Record.storyAISave.hapiness, app.Record.personalData.Token));
        app.HearHerOut().Tap("Choice/'Sit down'");
        Assert.Equal("Sit down", date.InputTextOPT.Text);
    }

    [Fact]
    public void TheEndWaitsForHeartsThatCouldNotBeFetched()
    {
        using var app = TestApp.AtHome();
        var date = app.OpenDate().Tap("Date_Start").HearHerOut().Hub.storyAI_System;
        using (app.Network.Disconnect("plusTokenHeartAcc"))
        {
            // The condition itself sends a line; the body hears her out only if the story goes on,
            // so the ending's text is still waiting afterwards.
            while (!app.Fill("Line", "Lovely").Tap("Send").UntilTyped().Hub.storyAI_System.IsEnding)
                app.HearHerOut();
            app.Tap("TextBox").UntilTyped().Tap("TextBox").UntilText(app.Text("Common_RequestFailed"));
        }

        Assert.Equal(StepDate.Win, date.currentStep);
        Assert.False(app.Has("Result"));
        // The same tap asks for the hearts again, and 15 at the backend shows that the 5 were
        // granted just once.
        app.Tap("TextBox").UntilShown("Result/heart/'5'");
        Assert.Equal("15", app.Ask("getHeart"));
    }

    [Fact]
    public void RunningOutOfTokensKeepsHerPlace()
    {
        using var app = TestApp.AtHome();
        // 450 pays for the opening and one answer at 200 each, and the 50 left cannot pay for the
        // next.
        app.SpendTokensDownTo(450).OpenDate().Tap("Date_Start").HearHerOut().Answer(0);
        app.Fill("Line", "Both").Tap("Send").UntilShown("TokenNotEnough").Back().HearHerOut();
        Assert.Equal((50, 15), (app.Record.personalData.Token, app.Record.storyAISave.progress));
        Assert.Equal("Both", app.Hub.storyAI_System.InputTextOPT.Text);

        app.Fill("Line", "Both").Tap("Send").Tap("Store_GetTokens").UntilGone("Busy").Tap("token1000/Buy")
            .Tap("Store_SandboxBuy").UntilShown("BuySuccess").Back().Back().UntilShown("DatePage");
        // The line has to survive the visit to the shop, since it is sent here without being typed
        // again.
        app.HearHerOut().Tap("Send").HearHerOut();
        // The turn costs 200, so the purchase must have raised the balance from 50 to 2,050.
        Assert.True(app.Record is { personalData.Token: 1_850, storyAISave.progress: > 15 });

        app.SpendTokensDownTo(0).Back().Back().Tap("Date/Start").UntilShown("Tokens/'0'");
        var turns = app.Network.Requests("kolbiDatingSim").Count;
        app.Tap("Common_Continue").UntilShown("TokenNotEnough");
        Assert.Equal(turns, app.Network.Requests("kolbiDatingSim").Count);
    }

    [Fact]
    public void ItsMusicPlaysEachTimeAndLeavesTheVolumeAsTheUserSetIt()
    {
        using var app = TestApp.AtHome();
        var (date, music) = (app.Hub.storyAI_System, app.Hub.soundManager.BGMsource);
        // Leaves after only half a second, when a volume still changing with the music would not
        // be back at 0.3.
        app.Do(() => music.Volume = 0.3f).Do(date.Node.Show).Run(0.5).Back();
        Assert.Equal(0.3f, music.Volume);

        app.Do(date.Node.Show).Run(2.5);
        Assert.True(music is { IsPlaying: true, Volume: 0.3f } && music.Clip!.Name.Contains("date"));
    }
}
