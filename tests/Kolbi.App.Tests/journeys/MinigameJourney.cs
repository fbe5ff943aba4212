/*
 * Plays the two minigames, Rps and Dba, through a running test app and compares the screen with
 * the app's record, its event log and what the backend answers. Each test builds its own app, so
 * no state passes between tests. Calls chain on the app, and a return to the games menu is
 * followed by UntilDayChecked, because the menu offers its games and counts once the backend's day
 * check has been answered. Network faults last as long as their using block, so the steps after it
 * show how the app recovers.
 */
using Kolbi.App.Testing;
using Kolbi.Backend.Tests.Support;
using Microsoft.Extensions.Configuration;

namespace Kolbi.App.Tests.Journeys;

public class MinigameJourney
{
    /// <summary>
    /// Runs once with the companion's game and once with the filmed opponent. The opponent's hand
    /// isn't fixed in advance, so the test reads it from the screen and keeps its own score to
    /// compare with the record.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThreeDecidedRoundsCloseTheDayAndEarnWhatThePopupShows(bool filmed)
    {
        using var app = TestApp.AtHome(prepare: app => app.Options.FilmedOpponent = filmed);
        var (game, today) = (app.Hub.minigameController.rPS, app.Record.minigame.minigameRPS);
        // Back is pressed while the round is still running and must not leave the game, which the
        // next assertion checks.
        app.OpenMinigames().Tap("Rps").Tap("Rock").Back();
        Assert.True(app.Has("RpsGame"));

        var (decided, wins) = (0, 0);
        while (true)
        {
            app.UntilShown("Round");
            // The hand is known by its sprite's file name, without folder or extension.
            var theirs = Path.GetFileNameWithoutExtension(game.OpponentHand.Sprite!.Name);
            (decided, wins) = (decided + (theirs == "Rock" ? 0 : 1), wins + (theirs == "Scissors" ? 1 : 0));
            // The player throws Rock each time, so Rock is a tie, Scissors a win and Paper a loss.
            // A tie adds nothing to TotalPlay: the hands Rock, Scissors, Paper, Scissors give
            // (0,0), (1,1), (2,1), (3,2).
            Assert.Equal((decided, wins), (today.TotalPlay, today.WinCount));
            Assert.Equal(theirs switch { "Rock" => "Tie", "Paper" => "Lost", _ => "Won" }, game.ResultText.Text);
            // Back closes the round's popup. After the third decided round the Result popup
            // appears instead of another throw, which is the way out of the loop.
            if (app.Back().Has("Result"))
                break;

            app.Run(0.1).Tap("Rock").Run(0.1);
            var hers = Path.GetFileNameWithoutExtension(game.OpponentHand.Sprite!.Name);
            // The ending is told from the opponent's side, the reverse of the text above: her
            // Paper beats Rock, so the clip is PaperWins while the player reads Lost.
            var ending = hers switch { "Rock" => "Ties", "Paper" => "Wins", _ => "Loses" };
            if (filmed)
                Assert.Equal($"video/rera/{hers}{ending}.webp", game.Vplayer.Clip!.Path);
            else
                Assert.Equal(hers, game.AreaComAnim!.AnimationName);
        }

        // Two or three wins earn 30 points, none or one earns 5. The same figure must appear in
        // the popup and, at the end, in the backend's relation points.
        var points = wins > 1 ? "30" : "5";
        Assert.Equal(3, decided);
        Assert.Equal([points], app.ShownTexts("Result/points"));

        // Only the companion's game records who won each round.
        var (won, lost) = filmed ? (0, 0) : (wins, decided - wins);
        Assert.Equal(
            (won, lost),
            (app.Log.Lines.Count(line => line == "event fire = Winstatewhenwinning"),
                app.Log.Lines.Count(line => line == "event fire = Winstatewhenlosing")));
        // Once the day's game is decided the hand buttons stay on screen but can't be pressed.
        Assert.False(app.Back().Run(0.1).Find("Rock").Require<Button>().Interactable);
        app.Back().UntilDayChecked().UntilText("Next game in 14 h 30 min");
        Assert.Equal(points, app.Ask("getRelationPoint"));
    }

    /// <summary>
    /// Follows one day's allowance: a finished game closes Rps, a share opens it one more time, and
    /// the next day restores both games.
    /// </summary>
    [Fact]
    public void AShareReopensTheGameOnceAndMidnightBringsNewGames()
    {
        using var app = TestApp.AtHome();
        var menu = app.Hub.minigameController;
        // Leaving after a single throw discards that game, so coming back starts at 0/3 whatever
        // the hand was.
        app.OpenMinigames().Tap("Rps").Throw(RPS.Rock).Back().Back().UntilDayChecked().Tap("Rps").UntilText("0/3");
        app.FinishRps().Back().Back().UntilDayChecked();

        app.Tap("Minigame_ShareToPlay").Tap("Share_CopyPicture").Until(() => menu.RpsButton.Interactable).UntilDayChecked();
        app.Tap("Rps").FinishRps().Back().Back().UntilDayChecked();
        // After the second finished game sharing is used up too, so neither button may respond.
        Assert.False(menu.RpsButton.Interactable || menu.ShareButton.Interactable);
        app.StartDba().ReadScenario().SendPlan("I scream").UntilShown("Result").Back().Tap("Common_Done").UntilText("1/2");
        // Two finished Rps games and one Dba plan have been played by now, yet each of these
        // events may be logged just once.
        Assert.Single(app.Log.Lines, "event fire = ShareMiniGamePage");
        Assert.Single(app.Log.Lines, "event fire = MinigameDailyDBA");

        // The countdown in the first test starts at 14 h 30 min, so 15 hours pass midnight by half
        // an hour. Opening the games again makes a new day check, which brings 2/2 back.
        app.Back().Skip(TimeSpan.FromHours(15)).Tap("Minigames/Start").UntilDayChecked().UntilText("2/2");

        Assert.True(menu.RpsButton.Interactable);
        app.Tap("Dba").UntilText(app.Text("DBA_Summary_4"));
    }

    /// <summary>
    /// Null stands for a lost connection and "{}" for a reply that arrives without usable content.
    /// Both must lead to the same message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    public void AResultThatWasNotCountedSaysSoAndLeavesTheGameOpen(string? garbage)
    {
        using var app = TestApp.AtHome();
        using (garbage is null ? app.Network.Disconnect("yingchub") : app.Network.Reply("yingchub", garbage))
            app.OpenMinigames().Tap("Rps").FinishRps().UntilText(app.Text("Rps_NotCounted"));

        // The fault is over here. The uncounted game must not have closed the day, so Rps opens
        // again at 0/3.
        app.Back().Back().UntilDayChecked().Tap("Rps").UntilText("0/3");
    }

    /// <summary>
    /// Three day checks in a row: no connection, an unusable reply, then the real backend. The
    /// first two need different messages, and while the day is unknown no game may be offered.
    /// </summary>
    [Fact]
    public void AFailedDayCheckSaysWhatFailedAndCanBeTriedAgain()
    {
        using var app = TestApp.AtHome();
        using (app.Network.Disconnect("checkYingchub"))
            app.OpenMinigames().UntilText(app.Text("Minigame_DayUnknown"));
        Assert.False(app.Has("Rps") || app.Has("Dba"));

        // A reply that cannot be used is not the connection's fault.
        using (app.Network.Reply("checkYingchub", "{}"))
            app.Tap("Common_Retry").UntilText(app.Text("Minigame_DayFailed"));
        Assert.False(app.Shows(app.Text("Minigame_DayUnknown")) || app.Has("Rps"));

        app.Tap("Common_Retry").UntilDayChecked().UntilText("2/2");
    }

    /// <summary>
    /// The games can be entered from the chat as well, but Back then leads to the page with
    /// Minigames/Start and not to the chat.
    /// </summary>
    [Fact]
    public void TheChatsMenuLeadsToTheGames()
    {
        using var app = TestApp.AtHome();

        app.OpenChat().Tap("More").Tap("Activities").UntilDayChecked();

        Assert.Contains("carousel", app.Hub.soundManager.BGMsource.Clip!.Name);
        app.Back().UntilShown("Minigames/Start");
    }

    [Fact]
    public void TheMusicFollowsTheScreenThereAndBack()
    {
        using var app = TestApp.AtHome();
        // Runs the app for a moment before reading the clip, so that a screen change just made has
        // time to switch the music.
        string Music() => app.Run(0.1).Hub.soundManager.BGMsource.Clip!.Name;
        var home = Music();
        app.OpenMinigames();
        var carousel = Music();

        // The second visit shows that the carousel music comes back repeatedly and not just after
        // the first game.
        for (var visit = 0; visit < 2; visit++)
        {
            app.Tap("Rps");
            Assert.Contains("rock-paper-scissors", Music());
            app.Back().UntilDayChecked();
            Assert.Contains("carousel", Music());
        }

        // The first Back still finds the carousel clip, so the page below the games menu shares
        // its music. The second Back reaches home and its own clip.
        app.Back();
        Assert.Equal(carousel, Music());
        app.Back();
        Assert.Equal(home, Music());
    }

    [Fact]
    public void ACentredPageBringsItsBackgroundAndButtonAndWithoutMusicKeepsTheLast()
    {
        using var app = TestApp.AtHome();
        const string Garden = "art/backgrounds/Garden.svg";
        // The page is added with a background but no music. Its parts are then found by the mode's
        // number, as 9/Start and 9Dot.
        app.Do(() => app.Hub.playScreen.Add(
            new GameModePage((GameMode)9, "Play_Title", "Play_Title", () => { }) { Cover = Ui.Layer(), Background = Garden }));
        // The clip is remembered while another page is centred. The new page's start button must
        // not exist until its dot is tapped.
        var music = app.Tap("Nav/Play").Run(0.1).Hub.soundManager.BGMsource.Clip;
        Assert.False(app.Has("9/Start"));

        app.Tap("9Dot").Run(1);

        Assert.True(app.Has("9/Start") && !app.Has("Minigames/Start"));
        Assert.Equal((Garden, music), (app.Hub.gameModeSystem.bgImage.Sprite!.Name, app.Hub.soundManager.BGMsource.Clip));
    }

    /// <summary>
    /// Uses up both free plans, one that survives for 50 points and one that fails for 25, and then
    /// buys a third with a ticket.
    /// </summary>
    [Fact]
    public void TwoPlansAreJudgedAndAThirdNeedsATicket()
    {
        using var app = TestApp.AtHome();
        // The first visit opens the help by itself and Back closes it. The second visit further
        // down must go straight to the story.
        app.OpenMinigames().Tap("Dba").UntilShown("DbaHelp").Back().ReadScenario();
        app.Type("I throw the bone").Press(Key.Enter).UntilShown("Result");
        Assert.Equal(["50"], app.ShownTexts("Result/points"));
        app.Back().UntilText("You survived!").Tap("Camera").UntilShown("GameCapture").Back().Tap("Verdict/Report");
        Assert.True(app.Hub.redLineSwitchMinigameObj.Active);
        app.Back().Back().UntilDayChecked();

        app.Tap("Dba").UntilShown("Next");
        Assert.False(app.Has("DbaHelp"));
        app.ReadScenario().SendPlan("I scream").UntilShown("Result");
        Assert.Equal(["25"], app.ShownTexts("Result/points"));
        app.Back().Back().UntilDayChecked().UntilText("0/2");
        // Both verdicts have reached the backend: 50 + 25 = 75.
        Assert.Equal("75", app.Ask("getRelationPoint"));

        // The purchase fails first and must cost nothing. The one that succeeds takes a single
        // heart, which leaves the 9 checked below.
        using (app.Network.Disconnect("addDBaRound"))
            app.Tap("Dba").Tap("DBA_TicketBuy").UntilShown("TicketFailed").Back();
        app.Tap("DBA_TicketBuy").UntilShown("TicketBought").Back().UntilDayChecked().UntilText("1/2").StartDba();
        Assert.Equal("9", app.Hub.mainMenuControll.HeartText.Text);
    }

    [Fact]
    public void APlanSentAfterMidnightIsJudgedAgainstTheScenarioThatWasRead()
    {
        using var app = TestApp.AtHome();
        app.OpenMinigames().Tap("Tickets").Tap("DBA_TicketBuy").UntilShown("TicketBought").Back().UntilDayChecked();
        // Plays left are shown over the daily allowance, so a ticket bought before playing gives 3
        // of 2.
        Assert.Equal(["3/2"], app.ShownTexts("Tickets"));
        // The scenario is read before midnight and the plan sent after it. Throwing the bone
        // survives the scenario that was read, but the same plan earns just 25 against the next
        // one, so a verdict on the wrong scenario would fail the test.
        app.StartDba().ReadScenario().Skip(TimeSpan.FromHours(15));
        app.SendPlan("I throw the bone").UntilShown("Result").Back().UntilText("You survived!");

        app.Back().UntilDayChecked().StartDba().ReadScenario().SendPlan("I throw the bone").UntilShown("Result");
        Assert.Equal(["25"], app.ShownTexts("Result/points"));
    }

    [Fact]
    public async Task ALanguageModelGivesTheVerdictAndItsFailureCostsNoRound()
    {
        // No answer has been prepared yet, so the first plan ends in AnswerFailed.
        await using var model = await FakeModel.StartAsync();
        var settings = new ConfigurationBuilder().AddInMemoryCollection(model.Settings).Build();
        using var app = TestApp.AtHome(backend: options => options with { Configuration = settings });
        app.OpenMinigames().StartDba().ReadScenario().SendPlan("I sing a lullaby").UntilShown("AnswerFailed").Back();

        model.Answer(new { survived = true, account = "It curls up and snores." });
        // Sends again without typing, which works because the plan stayed in the field after the
        // failure.
        app.Tap("DBA_Send").UntilShown("Result").Back().UntilText("It curls up and snores.").UntilText("You survived!");
        // The (?s) lets the pattern run across line breaks. The scenario must come before the
        // player's plan in the messages sent to the model.
        Assert.Matches("(?s)dinosaur.*I sing a lullaby", string.Concat(model.LastMessages.Select(message => message.Text)));
        // Two plans were sent but one was judged, so one of two plays is left.
        app.Back().UntilDayChecked().UntilText("1/2");
        Assert.Equal("50", app.Ask("getRelationPoint"));
    }

    /// <summary>
    /// A blank plan isn't sent at all. Each unusable reply leaves the typed plan in its field, and
    /// as none of them is a verdict, the allowance is still 2/2 at the end.
    /// </summary>
    [Fact]
    public void WithoutAVerdictThePlanIsKeptAndTheWayBackReturns()
    {
        using var app = TestApp.AtHome();
        app.OpenMinigames().StartDba().ReadScenario().SendPlan("  ");
        Assert.Empty(app.Network.Requests("playDeathByAI"));

        app.Fill("Answer", "I hide");
        foreach (var reply in new[] { "ERROR", "fail", "{}" })
        {
            using (app.Network.Reply("playDeathByAI", reply))
                app.Tap("DBA_Send").UntilShown("AnswerFailed").Back();
            Assert.Equal("I hide", app.Find("Answer").Require<TextField>().Text);
        }

        app.Tap("DbaGame/Back").UntilDayChecked().UntilText("2/2");
    }

    [Fact]
    public void ALongVerdictScrollsToItsNewestLine()
    {
        using var app = TestApp.AtHome();
        var account = string.Concat(Enumerable.Repeat("And then something else went wrong. ", 25));
        // With two dollar signs only doubled braces insert a value, so the single braces stay part
        // of the JSON.
        using var reply = app.Network.Reply("playDeathByAI", $$"""{"IsGood":false,"Ans":"{{account}}"}""");

        app.OpenMinigames().StartDba().ReadScenario().SendPlan("I wait").Run(10).UntilShown("Result").Run(1);

        var view = app.Hub.minigameController.rPS.dBAManger.contentAnswer;
        // The text has to be taller than its view, or the position below would prove nothing.
        // Position 0 is the lower end.
        Assert.True(view.Content.Height > view.Node.Height);
        Assert.Equal(0, view.VerticalPosition, 0.02);
    }

    [Fact]
    public void LinesTurnByThemselvesUpToTheLastAndChangeTheBackgroundInEveryPlay()
    {
        using var app = TestApp.AtHome().OpenMinigames();
        var game = app.Hub.minigameController.rPS.dBAManger;
        // NextFn is called before the first line has been typed out, and that must not turn to the
        // next line.
        app.StartDba().Do(game.NextFn);
        Assert.Equal(0, game.currentIndex);

        app.UntilLineTyped().Tap("Auto").UntilLineTyped().Run(2.5).Tap("Next").UntilLineTyped().Run(2.5);
        Assert.Equal((2, game.dbaData[2].dbaBG[1]), (game.currentIndex, game.dbaBG.Sprite));
        // Index 5 is the last line. Eight more seconds must not open the answer field without the
        // player, and the history holds one entry for each index from 0 to 5.
        app.Until(() => game.currentIndex == 5).Run(8);
        Assert.False(app.Has("Answer"));
        Assert.Equal(6, game.historyBox.Children.Count);

        app.Back().UntilDayChecked().StartDba();
        Assert.Equal(game.dbaData[2].dbaBG[0], game.dbaBG.Sprite);
        app.Until(() => game.dbaBG.Sprite == game.dbaData[2].dbaBG[1]);
        Assert.Equal(3, game.historyBox.Children.Count);
    }
}
