/*
 * Judges one answer in the death-by-AI game. It reads the day's scenario and remaining rounds,
 * obtains a verdict from the care check or the writer, and then records the round in a separate
 * player step. Any failure on the way answers "ERROR" before a round is recorded.
 */
using Kolbi.Backend.Chat;
using Kolbi.Backend.Games;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories.Verdicts;

/// <summary>"playDeathByAI". A round is used up only together with its verdict.</summary>
internal sealed class VerdictRequest(IWriter writer, Care care, WordFiles files)
{
    private static readonly Reply Error = "ERROR";

    public async Task<Reply> JudgeAsync(Request request)
    {
        var answer = request.Body.Text("ans", ChatFeature.MaxLineLength);
        var language = request.Body.Language("language");
        var (scenario, roundsLeft) = await request.AsPlayerAsync(player =>
        {
            var day = new DeathByAiDay(player);
            return (day.Scenario, day.RoundsLeft);
        });
        // Stops before any judging is done when no round is left or the answer is blank.
        if (roundsLeft == 0 || string.IsNullOrWhiteSpace(answer))
            return Error;

        var prompt = new VerdictPrompt(files.Read<Scenario>("verdicts/" + Reply.Decimal(scenario)), answer, language);

        // Nobody who wrote of harming themselves should be told next that they did not survive.
        var verdict = care.AnswerInGame(answer, language) is { } help
            ? new Verdict(Survived: true, help)
            : await writer.JudgeAsync(prompt, request.Aborted);
        if (verdict is null)
            return Error;

        // The rounds may have changed during judging, so TryFinishRound has the last word, and a
        // refusal discards the verdict. A care answer passes through here too, as a survived
        // round.
        return await request.AsPlayerAsync(player => new DeathByAiDay(player).TryFinishRound(verdict.Survived)
            ? Reply.Json(new { IsGood = verdict.Survived, Ans = verdict.Account })
            : Error);
    }
}
