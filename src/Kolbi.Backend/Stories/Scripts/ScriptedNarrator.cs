using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories.Scripts;

/// <summary>Walks a <see cref="Script"/>. Every line moves the story on, whether it was suggested or typed.</summary>
internal static class ScriptedNarrator
{
    public static Passage Narrate(StoryPrompt prompt)
    {
        var (script, language) = (prompt.Script, prompt.Language);
        if (prompt.Last is not { } last)
            return Show(script.Scenes[0], script.Score, language);

        var scene = Locate(script, last);
        if (prompt.Line is null)
            return Show(scene, last.Score, language);

        var move = Interpret(prompt, scene, new Utterance(prompt.Line));
        var score = Math.Clamp(last.Score + move.Score, 0, 100);
        var passage = Show(script.Enter(move.Next ?? scene.Next!, score), score, language);
        return passage with
        {
            Narration = $"{move.Result}\n\n{passage.Narration}",
            Animation = passage.IsEnding ? passage.Animation : move.Animation ?? passage.Animation,
        };
    }

    // A story begun by a model, or under an older script, carries on from the scene that is about as far along.
    private static Scene Locate(Script script, Passage last) =>
        script.Scenes.FirstOrDefault(scene => scene.Id == last.Scene && last.Score >= scene.LeastScore)
        ?? script.Scenes.Where(scene => scene.Progress <= last.Progress).MaxBy(scene => scene.Progress)
        ?? script.Scenes[0];

    private static Move Interpret(StoryPrompt prompt, Scene scene, Utterance line)
    {
        var asides = prompt.Script.Asides;
        var aside = line.Best(asides, candidate => candidate.Cues) ?? asides[^1];

        // A line that fits several choices equally gets the benefit of the doubt, wherever they stand in the list.
        var bestFirst = scene.Choices.OrderByDescending(offered => offered.Score).ToList();

        // An insult is not excused by naming the right thing in the same breath.
        var choice = scene.Choices.FirstOrDefault(offered => Enum.GetValues<Language>().Select(offered.Text.In).Any(line.Is))
            ?? (aside.Score < 0 ? null : line.Best(bestFirst, candidate => candidate.Cues));
        if (choice is not null)
            return new Move(choice.Result.In(prompt.Language), choice.Score, choice.Next, choice.Animation);

        var told = prompt.Turns.Select(turn => turn.Passage.Narration).ToList();
        return new Move(Rotation.Stalest(aside.Results, prompt.Language, told), aside.Score, Next: null, aside.Animation);
    }

    private static Passage Show(Scene scene, int score, Language language) => new()
    {
        Scene = scene.Id,
        Progress = scene.Progress,
        Score = score,
        Narration = scene.Text.In(language),
        Choices = [.. scene.Choices.Select(choice => choice.Text.In(language))],
        Says = scene.Says?.In(language) ?? "",
        Question = scene.Question?.In(language) ?? "",
        Background = scene.Background,
        Animation = scene.Animation,
    };

    private sealed record Move(string Result, int Score, string? Next, string? Animation);
}
