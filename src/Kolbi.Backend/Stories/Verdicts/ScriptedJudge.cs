using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories.Verdicts;

/// <summary>Adds up the merit of the ideas in an answer, and tells the ones that decided it.</summary>
internal static class ScriptedJudge
{
    private const int MeritToSurvive = 2;
    private const int IdeasTold = 3;

    /// <param name="anywhere">Ideas that count for a little in every scenario, such as keeping calm.</param>
    public static Verdict Judge(VerdictPrompt prompt, IEnumerable<Idea> anywhere)
    {
        var scenario = prompt.Scenario;
        var answer = new Utterance(prompt.Answer);
        var ideas = scenario.Ideas.Concat(anywhere).Where(idea => answer.Weigh(idea.Cues) > 0).ToList();
        var survived = ideas.Sum(idea => idea.Merit) >= MeritToSurvive;

        // The account builds up to what settled it: the best idea of a survivor, the worst of anyone else.
        var told = ideas.OrderBy(idea => survived ? idea.Merit : -idea.Merit)
            .TakeLast(IdeasTold)
            .Select(idea => idea.Result)
            .ToList();
        if (!survived && ideas.All(idea => idea.Merit > 0))
            told.Add(scenario.Unclear);

        told.Add(survived ? scenario.Survived : scenario.Lost);
        return new Verdict(survived, string.Join("\n\n", told.Select(phrase => phrase.In(prompt.Language))));
    }
}
