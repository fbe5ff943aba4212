/*
 * Plays the adventure through its screens: chapters to their end, the unlock of a third character,
 * resuming, resets, failed turns, quests and the guide. The usual path is OpenAdventure,
 * OpenChapter with the character's index, Dnd_Begin, UntilMyMove, and then Move or MoveToTheEnd.
 * Tests compare what the screen shows with the saved record and the event log, so a mismatch
 * between them fails. Disconnect and Hold disturb one request until their using block ends. The
 * last test replaces the scripted replies with a fake language model and plays the date as well.
 */
using Kolbi.App.Testing;
using Kolbi.Backend.Tests.Support;
using Microsoft.Extensions.Configuration;

namespace Kolbi.App.Tests.Journeys;

public sealed class AdventureJourney
{
    /// <summary>
    /// Both rows play the same chapter flow, in another language and with another character. The
    /// second playthrough shows that the reward isn't paid again.
    /// </summary>
    [Theory]
    [InlineData(0, Languages.English, Character.Kolbi)]
    [InlineData(1, Languages.Thai, Character.Duroz)]
    public void AChapterIsPlayedToItsEndAndRewardedOnce(int character, string language, Character saved)
    {
        using var app = TestApp.AtHome(language);
        app.OpenAdventure().OpenChapter(character).Tap("Dnd_Begin").UntilMyMove();
        Assert.False(app.Has("Move"));

        // The chapter pays 5 hearts on top of the 10 that a new player has, which gives 15.
        app.MoveToTheEnd().Until(() => app.Record.personalData.Heart == 15);
        Assert.True(app.Has("Result/heart/'5'") && app.Has("Result/token/'10,000'"));
        // Nine charges of 200 tokens and a reward of 10,000 turn 50,000 into 58,200.
        Assert.Equal((saved, 50_000 - 9 * 200 + 10_000), (app.Record.dndSave.character, app.Record.personalData.Token));
        Assert.False(app.Back().Has("Line"));

        app.Tap("Dnd_NewAdventure").Tap("Confirm").UntilGone("AdventureChat");
        app.OpenChapter(character).Tap("Dnd_Begin").UntilMyMove().MoveToTheEnd();
        Assert.True(app.Shows(app.Text("Dnd_RewardedBefore")) && !app.Has("Result/heart"));
    }

    /// <summary>
    /// Suggestions are written out gradually. The tap comes as soon as one is visible, and the
    /// input must still receive the full text from the saved record, not the part shown so far.
    /// </summary>
    [Fact]
    public void ASuggestionTappedWhileItIsTypedIsTakenWhole()
    {
        using var app = TestApp.AtHome();

        app.OpenAdventure().OpenChapter(0).Tap("Dnd_Begin").UntilShown("AdventureChat/Choice").Tap("AdventureChat/Choice");

        Assert.Equal(app.Record.dndSave.savedText[^1].choice![0], app.Hub.dNDController.InputText.Text);
    }

    /// <summary>
    /// Earns the unlock by playing, after a first attempt with too few hearts. The order matters:
    /// refusal, two rewarded chapters, unlock, then the new character's own chapter.
    /// </summary>
    [Fact]
    public void RiravuIsUnlockedWithHeartsAndThenPlayed()
    {
        using var app = TestApp.AtHome(Languages.Japanese);
        app.OpenAdventure().OpenChapter(2).Tap("Dnd_Begin").Tap("UnlockRiravu/Dnd_Unlock").UntilShown("NotUnlocked");

        // The refusal takes the offer's place, and the offer is back when it goes.
        Assert.Equal(0, app.Find("UnlockRiravu").Opacity);
        // Opacity is compared because the offer stays in the tree while the refusal covers its
        // place; looking for its presence would not tell the two states apart.
        Assert.Equal(1, app.Back().UntilGone("NotUnlocked").Find("UnlockRiravu").Opacity);
        app.Back().Back().Back();
        // Two chapters at 5 hearts each raise the starting 10 to 20, and the counter shows 0 after
        // the unlock, so all 20 are spent.
        foreach (var chapter in new[] { 0, 1 })
        {
            app.OpenChapter(chapter).Tap("Dnd_Begin").UntilMyMove().MoveToTheEnd().Back();
            app.Tap("Dnd_NewAdventure").Tap("Confirm").UntilGone("AdventureChat");
        }

        app.Tap("Characters/Next").Run(0.6).Tap("Dnd_Unlock").Tap("UnlockRiravu/Dnd_Unlock").UntilShown("Unlocked");
        app.UntilShown("Hearts/'0'").UntilGone("Busy").Back();
        Assert.False(app.Has("Dnd_Unlock"));
        app.OpenChapter(2).Tap("Dnd_Pictures").Tap("PictureIntro/Next").Tap("PictureIntro/Next");
        // The pictures start at the first, so two taps on Next lead to start3.
        Assert.EndsWith("riravu/start3.svg", app.Hub.dNDController.StoryMain.Sprite!.Name);
        app.Tap("PictureIntro/Dnd_Begin").UntilMyMove().MoveToTheEnd();
        // Three chapters are begun and ended, but only the first two are followed by a new
        // adventure, hence two restarts. Other events are filtered out before comparing.
        Assert.Equal(
            ["DNDstart", "DNDEND", "DNDRestart", "DNDstart", "DNDEND", "DNDRestart", "DNDstart", "DNDEND"],
            app.Log.Lines.Where(line => line is "event fire = DNDstart" or "event fire = DNDEND" or "event fire = DNDRestart")
                .Select(line => line["event fire = ".Length..]));
    }

    /// <summary>
    /// A restart and a failed reset must both leave the story as it was, including a typed line
    /// with braces, which has to come back letter for letter.
    /// </summary>
    [Fact]
    public void ItResumesAfterARestartAndSurvivesAResetThatFails()
    {
        using var app = TestApp.AtHome();
        app.OpenAdventure().OpenChapter(1).Tap("Dnd_Begin").UntilMyMove().Move("Let's walk, slowly: {now}");
        app.Restart().UntilHome().OpenAdventure();
        Assert.Contains("adventure-forest", app.Hub.soundManager.BGMsource.Clip!.Name);

        using (app.Network.Disconnect("resetDnD"))
            app.Tap("Dnd_Reset").Tap("Confirm").UntilText(app.Text("Dnd_ResetFailed"));
        // Read before continuing, because the event checked below carries the progress at which
        // the story was taken up.
        var progress = app.Record.dndSave.proguess;
        app.Tap("Common_Continue");
        Assert.True(app.Shows("Let's walk, slowly: {now}") && !app.Shows("START"));
        // Continuing logs this spelling, while a turn in the next test logs DNDProgress; the two
        // are separate names and can't be swapped.
        Assert.Single(app.Log.Lines, $"event fire = DNDProgess{progress}");
        // This is the second move of the chapter. The first leaves 16, as another test here
        // checks, so the second adds 12.
        Assert.Equal(28, app.Move().Record.dndSave.proguess);
    }

    /// <summary>
    /// One line is refused twice, first by a lost connection and then by an empty purse. It must
    /// stay in the input field until tokens are bought and it can be sent.
    /// </summary>
    [Fact]
    public void ATurnThatFailsOrCannotBePaidLosesNothing()
    {
        using var app = TestApp.AtHome();
        var game = app.OpenAdventure().OpenChapter(0).Tap("Dnd_Begin").UntilMyMove().Hub.dNDController;
        using (app.Network.Disconnect("dndOPT"))
            app.Move("Take the boat");
        Assert.True(app.Shows(app.Text("Dnd_text_5")) && !app.Has("Waiting"));

        app.SpendTokensDownTo(0);
        app.Tap("Send").UntilShown("TokenNotEnough").UntilMyMove();
        // Two saved entries are those of the opening. The refused line isn't among them, so the
        // record holds no turn that was never answered.
        Assert.Equal(("Take the boat", "0", 2), (game.InputText.Text, game.Token.Text, app.Record.dndSave.savedText.Count));

        app.Tap("Store_GetTokens").UntilGone("Busy").Tap("token1000/Buy").Tap("Store_SandboxBuy").UntilShown("BuySuccess");
        app.Back().Back().UntilShown("AdventureChat");
        Assert.Contains("adventure-march", app.Hub.soundManager.BGMsource.Clip!.Name);

        // Bought in the middle, the tokens pay for the line that waited, from the place where it was refused.
        var progress = app.Record.dndSave.proguess;
        app.Tap("Send").UntilMyMove();
        // A turn adds two entries, the player's line and the reply, so the count goes from 2 to 4
        // and the line stands second from the end.
        Assert.Equal(("Take the boat", 4), (app.Record.dndSave.savedText[^2].text, app.Record.dndSave.savedText.Count));
        Assert.True(app.Record.dndSave.proguess > progress);
        // The balance was 0 and a turn costs 200, so the purchase credited 2,000.
        Assert.Equal("1,800", game.Token.Text);
        Assert.Single(app.Log.Lines, "event fire = DNDTokenOut");
        Assert.Equal($"event fire = DNDProgress{app.Record.dndSave.proguess}", app.Log.Lines.Last(line => line.Contains("DNDProgress")));
        app.Back().Back().UntilShown("Adventure/Start");
    }

    /// <summary>
    /// The opening request is held back while the player leaves and returns. It must still be shown
    /// as awaited, and it arrives when the using block releases it.
    /// </summary>
    [Fact]
    public void LeavingWhileTheOpeningIsAwaitedComesBackToIt()
    {
        using var app = TestApp.AtHome();
        app.OpenAdventure().OpenChapter(1);
        using (app.Network.Hold("dndOPT"))
            app.Tap("Dnd_Begin").UntilText(app.Text("Dnd_text_4")).Back().Tap("Adventure/Start").UntilShown("Waiting");
        Assert.Equal(Character.Duroz, app.UntilMyMove().Move().Record.dndSave.character);
        // The same value as after one ordinary first move, so leaving didn't cost or repeat a
        // turn.
        Assert.Equal(16, app.Record.dndSave.proguess);
    }

    /// <summary>
    /// A claim whose transfer fails must stay open, and one that succeeds must pay a single time,
    /// even after the adventure is reset.
    /// </summary>
    [Fact]
    public void AQuestStaysClaimableAfterAFailedTransferAndIsGrantedOnce()
    {
        using var app = TestApp.AtHome();
        app.OpenAdventure().OpenChapter(0).Tap("Dnd_Begin").UntilMyMove().Move().Move().Move().Move();
        // The opening and four moves make five turns, hence 5 of 15.
        app.Tap("AdventureChat/Quests").UntilText("5/15");
        using (app.Network.Disconnect("plusTokenHeartAccArray"))
            app.Tap("Quest0/Claim").UntilText(app.Text("Common_RequestFailed"));
        app.Tap("Quest0/Claim").UntilShown("Quest0/Done").UntilGone("Busy");
        Assert.Equal("50,000", app.Hub.dNDController.Token.Text);

        app.Back().Back().Tap("Dnd_Reset").Tap("Confirm").UntilGone("ResumeAdventure");
        app.Tap("Characters/Quests").UntilGone("Busy").Tap("Quest0/Claim").UntilShown("Quest0/Done");
        // After the reset the quest could be claimed again on screen, but the server's balance is
        // still the 50,000 seen after the first grant.
        Assert.Equal("50000", app.Ask("getToken"));
    }

    /// <summary>
    /// One tap on Next must change the picture from the first to the second, and the prologue must
    /// return to the character choice with its music playing.
    /// </summary>
    [Fact]
    public void TheGuideTurnsItsPictureAndPlaysThePrologue()
    {
        using var app = TestApp.AtHome();
        app.OpenAdventure().Tap("Guide").Tap("AdventureGuide/Next");
        Assert.EndsWith("start2.svg", app.Find("AdventureGuide").Require<Swip>().BGModeIMG.Sprite!.Name);
        app.Tap("Dnd_PlayIntro").ReadToEnd();
        Assert.True(app.Has("Characters") && app.Hub.soundManager.BGMsource.IsPlaying);
    }

    [Fact]
    public async Task BothStoriesAreToldToTheirEndByALanguageModel()
    {
        // Declared before the app, so it is disposed after it and the app never outlives the model
        // it talks to.
        await using var model = await FakeModel.StartAsync();
        // The reply is built again for each request, so page and choice carry the current request
        // count and differ from turn to turn. In this raw string doubled braces insert a value and
        // single ones are JSON. One reply holds the fields for both stories.
        model.Respond = http => FakeModel.Saying($$"""
            {"narration": "Page {{model.Requests.Count}}", "says": "Well!", "question": "And now?", "progress": 100,
             "choices": ["On {{model.Requests.Count}}"], "happiness": 60, "background": "Rooftop", "animation": "FaceHappy"}
            """)(http);
        var settings = new ConfigurationBuilder().AddInMemoryCollection(model.Settings).Build();
        using var app = TestApp.AtHome(backend: options => options with { Configuration = settings });

        app.OpenAdventure().OpenChapter(1).Tap("Dnd_Begin").UntilMyMove().MoveToTheEnd();
        // Shows that the character's description is among the messages sent to the model.
        Assert.Contains(model.LastMessages, message => message.Text.Contains("hears what is wrong with any machine"));

        app.Back().Back().Back().OpenDate().Tap("Date_Start").HearHerOut();
        Assert.Single(app.FindAll("Answers/Choice"));
        // Ends when the result appears. The model offers a single choice, so index 0 is the one
        // that exists.
        while (!app.Has("Result"))
            app.Answer(0);
        // The background named in the model's reply, Rooftop, decides the picture shown.
        Assert.EndsWith("rooftop.svg", app.Hub.storyAI_System.currentSprite!.Name);
    }
}
