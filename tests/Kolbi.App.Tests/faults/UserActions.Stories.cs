/*
 * Sets out the chapter, mini-game, adventure and date actions as data: a sentence for what the
 * user does, and a delegate that drives a TestApp through it by taps. Needs and AlsoSends hold
 * request names, and FailureText holds a text key. Where an action depends on earlier play, Start
 * points to one of the functions below the list. Those functions build an app, bring it into that
 * state and leave it at home, because the delegates begin from the home screen. The list reaches
 * its readers through All.
 */
using Kolbi.App.Testing;
using Kolbi.App.Tests.Journeys;

namespace Kolbi.App.Tests.Faults;

internal static partial class UserActions
{
    /// <summary>
    /// Built anew on each read, so a caller that needs the same instances twice has to keep the
    /// array.
    /// </summary>
    public static UserAction[] Stories =>
    [
        new("Read a chapter to its end", app => app.Tap("Story").Tap("MainChapter1").ReadToEnd())
        {
            Needs = ["plusTokenHeartAcc"],
            Success = "Result",
        },
        new("Open the mini-games", app => app.Tap("Nav/Play").Run(0.1).Tap("Minigames/Start"))
        {
            Start = AfterTodaysMatch,
            Needs = ["checkYingchub"],
            AlsoSends = ["checkShare"],
        },
        new("Play a match", app => app.OpenMinigames().Tap("Rps").FinishRps()) { IsOnceOnly = true, AlsoSends = ["yingchub"] },
        new("Share for another match", app => app.OpenMinigames().Tap("Minigame_ShareToPlay").Tap("Share_CopyPicture"))
        {
            Start = AfterTodaysMatch,
            Needs = ["shareYingchub"],
        },
        new("Send a plan", app => app.OpenMinigames().StartDba().ReadScenario().SendPlan("I scream"))
        {
            Needs = ["playDeathByAI"],
            Success = "Result",
            Failure = "AnswerFailed",
        },
        new("Buy a round", app => app.OpenMinigames().Tap("Dba").Tap("DBA_TicketBuy"))
        {
            Start = AfterTodaysRounds,
            Needs = ["addDBaRound"],
            Success = "TicketBought",
            Failure = "TicketFailed",
        },
        new("Open the adventure", app => app.Tap("Nav/Play").Tap("AdventureDot").Run(0.6).Tap("Adventure/Start"))
        {
            Needs = ["dataDnd", "countDnD"],
        },
        new("Move in the adventure", app => app.OpenAdventure().Tap("Common_Continue").Fill("Line", "Row on").Tap("Send"))
        {
            Start = InAnAdventure,
            Needs = ["dndOPT"],
            FailureText = "Dnd_text_5",
        },
        new("Reset the adventure", app => app.OpenAdventure().Tap("Dnd_Reset").Tap("Confirm"))
        {
            Start = InAnAdventure,
            Needs = ["resetDnD"],
        },
        new("Unlock a character", app => app.OpenAdventure().OpenChapter(2).Tap("Dnd_Begin").Tap("UnlockRiravu/Dnd_Unlock"))
        {
            Start = WithManyHearts,
            Needs = ["unlockRiravu"],
            Success = "Unlocked",
            Failure = "NotUnlocked",
        },
        new("Open the date", app => app.OpenDate()) { Start = OnADate, Needs = ["checkDating"] },
        new("Go on with the date", app => app.OpenDate().Tap("Common_Continue")) { Start = OnADate, Needs = ["kolbiDatingSim"] },
        new("Reset the date", app => app.OpenDate().Tap("Dnd_Reset").Tap("Confirm")) { Start = OnADate, Needs = ["resetDating"] },
    ];

    /// <summary>
    /// Uses up a match through the real screens. The two actions that start here then meet the
    /// mini-games as they are once a match has been played.
    /// </summary>
    private static TestApp AfterTodaysMatch() => TestApp.AtHome().OpenMinigames().Tap("Rps").FinishRps().GoHome();

    /// <summary>
    /// Sends its requests directly instead of playing through the screens, so the app never leaves
    /// home and needs no GoHome.
    /// </summary>
    private static TestApp AfterTodaysRounds()
    {
        var app = TestApp.AtHome();
        // Two passes, round 0 and round 1, send two plans before the ticket purchase is tried.
        for (var round = 0; round < 2; round++)
            app.Ask("playDeathByAI", "ans", "I scream", "language", Languages.English);
        return app;
    }

    /// <summary>
    /// Plays chapter 0 up to the player's first move and then leaves, so that reopening the
    /// adventure offers to continue or reset it.
    /// </summary>
    private static TestApp InAnAdventure() =>
        TestApp.AtHome().OpenAdventure().OpenChapter(0).Tap("Dnd_Begin").UntilMyMove().GoHome();

    /// <summary>
    /// Starts the date and hears the opening out before leaving, so the actions that continue or
    /// reset it find one under way.
    /// </summary>
    private static TestApp OnADate() => TestApp.AtHome().OpenDate().Tap("Date_Start").HearHerOut().GoHome();

    /// <summary>
    /// Buys hearts in the sandbox store, since a new player's hearts don't cover the unlock.
    /// Waiting for BuySuccess keeps GoHome from leaving before the purchase is through.
    /// </summary>
    private static TestApp WithManyHearts() => TestApp.AtHome().Tap("Home/Hearts/Add").Settled()
        .Tap("heart5/Buy").Tap("Store_SandboxBuy").UntilShown("BuySuccess").GoHome();
}
