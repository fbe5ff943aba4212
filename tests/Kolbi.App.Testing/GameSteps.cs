/*
 * Drives the daily mini-games through taps on named nodes and waits for the screen to follow.
 * OpenMinigames comes first and ends on the menu. From there the Dba game runs StartDba,
 * ReadScenario, SendPlan in that order, while FinishRps repeats Throw once the RpsGame moves can
 * be tapped.
 */
using ClassManager;

namespace Kolbi.App.Testing;

/// <summary>Steps through the daily mini-games, for journeys and tours.</summary>
public static class GameSteps
{
    public static TestApp OpenMinigames(this TestApp app) =>
        app.Tap("Nav/Play").Run(0.1).Tap("Minigames/Start").UntilDayChecked();

    /// <summary>
    /// The menu must be awaited first: before it appears there is no Busy node either, and
    /// UntilGone would pass at once.
    /// </summary>
    public static TestApp UntilDayChecked(this TestApp app) =>
        app.UntilShown("MinigameMenu").UntilGone("MinigameMenu/Busy").Run(0.3);

    /// <summary>Leaves the round's popup open.</summary>
    public static TestApp Throw(this TestApp app, RPS move) => app.Tap($"RpsGame/{move}").UntilShown("Round");

    /// <summary>Throws until the day's result is on screen.</summary>
    public static TestApp FinishRps(this TestApp app)
    {
        // The cap of 30 rounds keeps a game without a result from looping forever; the wait below
        // then looks for the result once more.
        for (var round = 0; round < 30 && !app.Has("Result"); round++)
            app.Throw(RPS.Paper).Tap("Round/Common_Continue").Run(0.1);
        return app.UntilShown("Result");
    }

    /// <summary>From the menu to the first line.</summary>
    public static TestApp StartDba(this TestApp app)
    {
        app.Tap("MinigameMenu/Dba").UntilShown("DbaGame/Next");
        // The help is optional, so it is looked for only after the game itself is shown.
        return app.Has("DbaHelp") ? app.Tap("DbaHelp/Common_Ok") : app;
    }

    /// <summary>
    /// A line counts as typed once isDoneText is false.
    /// </summary>
    public static TestApp UntilLineTyped(this TestApp app) =>
        app.Until(() => !app.Hub.minigameController.rPS.dBAManger.isDoneText);

    public static TestApp ReadScenario(this TestApp app)
    {
        // Taps through however many lines there are; the answer field marks the end.
        while (!app.Has("DbaGame/Answer"))
            app.UntilLineTyped().Tap("DbaGame/Next");
        return app.Run(Motion.Normal);
    }

    public static TestApp SendPlan(this TestApp app, string plan) => app.Fill("DbaGame/Answer", plan).Tap("DBA_Send");
}
