/*
 * Photographs the minigames in one long session, where a step starts from the screen that the step
 * before it left, so the shots cannot be reordered freely. Run first makes the day check fail in
 * two ways, then lets it pass and hands the same app to RockPaperScissors and DeathByAi. A second
 * app, started with a filmed opponent, adds one last picture.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class GamesTour : ITour
{
    public void Run(Camera camera)
    {
        using (var app = camera.AtHome())
        {
            camera.Shoot(app.Tap("Nav/Play"), "play");
            using (app.Network.Disconnect("checkYingchub"))
                camera.Shoot(app.OpenMinigames(), "minigames-offline");
            using (app.Network.Reply("checkYingchub", "{}"))
                camera.Shoot(app.Tap("Common_Retry").UntilText(app.Text("Minigame_DayFailed")), "minigames-failed");
            // Both network faults have ended by now, so this retry can get through; the games
            // below start from the checked day.
            camera.Shoot(app.Tap("Common_Retry").UntilDayChecked(), "minigames");
            RockPaperScissors(camera, app);
            DeathByAi(camera, app);
        }

        using var filmed = camera.AtHome(app => app.Options.FilmedOpponent = true);
        camera.Shoot(filmed.OpenMinigames().Tap("Rps").Tap("Rock"), "rps-filmed", after: 2.5);
    }

    private static void RockPaperScissors(Camera camera, TestApp app)
    {
        camera.Shoot(app.Tap("Rps"), "rps");
        camera.Shoot(app.Tap("Scissors"), "rps-throw", after: 2);
        camera.Shoot(app.UntilShown("Round"), "rps-round");
        camera.Shoot(app.Back().Run(0.1).FinishRps(), "rps-result", after: 1.5);
        camera.Shoot(app.Back().Back().UntilDayChecked(), "minigames-played");
    }

    private static void DeathByAi(Camera camera, TestApp app)
    {
        camera.Shoot(app.Tap("Tickets"), "dba-ticket");
        camera.Shoot(app.Tap("DBA_TicketBuy").UntilShown("TicketBought"), "dba-ticket-bought").Back().UntilDayChecked();
        camera.Shoot(app, "minigames-ticket");
        camera.Shoot(app.Tap("Dba"), "dba-intro", after: 1);
        camera.Shoot(app.UntilShown("DbaHelp"), "dba-help").Back();
        // A line must finish typing before Next is tapped; after four rounds, the line typed next
        // is the one photographed.
        for (var line = 0; line < 4; line++)
            app.UntilLineTyped().Tap("Next");
        camera.Shoot(app.UntilLineTyped(), "dba-line");
        camera.Shoot(app.Tap("History"), "dba-history").Back();
        camera.Shoot(app.ReadScenario(), "dba-answer");
        var plan = camera.Pick("I throw the bone and tiptoe away", "โยนกระดูกแล้วย่องหนีเงียบ ๆ", "骨を投げて、忍び足で逃げる");
        using (app.Network.Disconnect("playDeathByAI"))
            camera.Shoot(app.SendPlan(plan).UntilShown("AnswerFailed"), "dba-failed").Back();
        // Holding the reply keeps the judging screen up for its picture. The hold ends with this
        // block, as the wait for Result needs the reply.
        using (app.Network.Hold("playDeathByAI"))
            camera.Shoot(app.Tap("DBA_Send"), "dba-judging");
        camera.Shoot(app.UntilShown("Result").Back(), "dba-verdict");
    }
}
