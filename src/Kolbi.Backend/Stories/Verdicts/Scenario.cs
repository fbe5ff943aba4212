using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories.Verdicts;

/// <summary>One day's predicament in the death-by-AI game, and what becomes of the things a player might try.</summary>
/// <param name="Unclear">Told when the answer holds none of the ideas.</param>
internal sealed record Scenario(Phrase Situation, IReadOnlyList<Idea> Ideas, Phrase Unclear, Phrase Survived, Phrase Lost);

/// <param name="Merit">Above 0 it helps, below 0 it hurts.</param>
internal sealed record Idea(IReadOnlyList<string> Cues, int Merit, Phrase Result);

internal sealed record VerdictPrompt(Scenario Scenario, string Answer, Language Language);

internal sealed record Verdict(bool Survived, string Account);
