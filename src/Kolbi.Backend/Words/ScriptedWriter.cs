/*
 * Serves chat, stories and verdicts from written content, handing each prompt to its scripted
 * counterpart. The work is done before the method returns, in an already completed task, so the
 * cancellation token plays no part.
 */
using Kolbi.Backend.Chat;
using Kolbi.Backend.Stories;
using Kolbi.Backend.Stories.Scripts;
using Kolbi.Backend.Stories.Verdicts;

namespace Kolbi.Backend.Words;

internal sealed class ScriptedWriter(WordFiles files) : IWriter
{
    public Task<string?> ChatAsync(ChatPrompt prompt, CancellationToken cancellation) =>
        Task.FromResult<string?>(new ScriptedChat(files).Answer(prompt));

    public Task<Passage?> NarrateAsync(StoryPrompt prompt, CancellationToken cancellation) =>
        Task.FromResult<Passage?>(ScriptedNarrator.Narrate(prompt));

    public Task<Verdict?> JudgeAsync(VerdictPrompt prompt, CancellationToken cancellation) =>
        Task.FromResult<Verdict?>(ScriptedJudge.Judge(prompt, files.Read<List<Idea>>("verdicts/anywhere")));
}
