/*
 * Reads the player's log and balance, has the writer narrate outside any player transaction, then
 * charges and logs the turn in a second one. Because narration comes between the two, the second
 * step checks again that the story and the balance still allow the turn. Endings retold, care
 * answers, resumed scenes and failures return earlier, without charge or log entry.
 */
using Kolbi.Backend.Chat;
using Kolbi.Backend.Stories.Scripts;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories;

/// <summary>Plays one turn of a story. Only a turn that moves the story on is charged and kept.</summary>
internal sealed class Storyteller(IWriter writer, Care care, WordFiles files)
{
    public async Task<TurnResult> PlayAsync(Request request, Story story, StoryFrame frame)
    {
        var line = request.Body.Text("text", ChatFeature.MaxLineLength);
        var language = request.Body.Language("lang");
        var script = files.Read<Script>(story.ScriptFile);
        var (stored, tokens) = await request.AsPlayerAsync(player => (new StoryLog(player, story.Name).Turns(), player.Tokens));

        var isStart = line == StoryTurn.Start;
        // Starting after an ending begins afresh, but the old turns remain in the log until the
        // new opening is paid for. The stored list is kept apart because the later check compares
        // against it.
        var turns = isStart && stored is [.., { Passage.IsEnding: true }] ? [] : stored;
        // With no turns yet, whatever was typed yields the opening, since there is no scene for it
        // to answer.
        var prompt = new StoryPrompt(script, frame, language, turns, isStart || turns.Count == 0 ? null : line);
        var standing = prompt.Last ?? new Passage { Narration = "", Score = script.Score };

        // A line after the ending means that the ending never reached the app.
        if (standing.IsEnding)
            return new TurnResult(TurnOutcome.Told, standing, tokens);
        if (care.AnswerInGame(line, language) is { } help)
            return new TurnResult(TurnOutcome.Told, Interrupt(standing, help, language), tokens);

        var resumes = isStart && turns.Count > 0;
        // Checked before narrating so that no passage is written for a turn that cannot be paid.
        // Resuming is free and skips it.
        if (!resumes && tokens < story.TokenPrice)
            return OutOfTokens(standing, language, tokens);
        if (await writer.NarrateAsync(prompt, request.Aborted) is not { } passage)
            return new TurnResult(TurnOutcome.Failed, standing, tokens);
        if (resumes)
            return new TurnResult(TurnOutcome.Told, passage, tokens);

        return await request.AsPlayerAsync(player =>
        {
            var log = new StoryLog(player, story.Name);
            // Another turn or a reset may have landed during narration. If the last id was 7 and
            // is now 8, this passage continues an outdated story, so it is dropped uncharged.
            if (log.Turns().LastOrDefault()?.Id != stored.LastOrDefault()?.Id)
                return new TurnResult(TurnOutcome.Failed, standing, player.Tokens);
            // The balance may have dropped since the first check, so only this result decides.
            if (!player.TrySpend(tokens: story.TokenPrice))
                return OutOfTokens(standing, language, player.Tokens);

            // Clears the finished run so that the log holds just the new one.
            if (turns.Count == 0)
                log.Clear();
            log.Append(line, passage);
            story.OnPaidTurn(player, passage);
            return new TurnResult(TurnOutcome.Told, passage, player.Tokens);
        });
    }

    private TurnResult OutOfTokens(Passage standing, Language language, int tokens) =>
        new(TurnOutcome.OutOfTokens, Interrupt(standing, Notices.OutOfTokens.In(language), language), tokens);

    // The choices stay on offer, so the player can carry on from the same place.
    private Passage Interrupt(Passage standing, string notice, Language language) =>
        standing with { Narration = notice, Says = Notices.Waiting.In(language), Animation = null };

    private StoryNotices Notices => files.Read<StoryNotices>("stories/notices");

    private sealed record StoryNotices(Phrase OutOfTokens, Phrase Waiting);
}
