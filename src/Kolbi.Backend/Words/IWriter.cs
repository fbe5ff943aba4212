using Kolbi.Backend.Chat;
using Kolbi.Backend.Stories;
using Kolbi.Backend.Stories.Verdicts;

namespace Kolbi.Backend.Words;

/// <summary>
/// Where Kolbi's words come from: a language model or the written content. A writer keeps no state and knows nothing of
/// prices. It answers null when it could not write, and the caller then charges nothing.
/// </summary>
internal interface IWriter
{
    Task<string?> ChatAsync(ChatPrompt prompt, CancellationToken cancellation);

    Task<Passage?> NarrateAsync(StoryPrompt prompt, CancellationToken cancellation);

    Task<Verdict?> JudgeAsync(VerdictPrompt prompt, CancellationToken cancellation);
}
