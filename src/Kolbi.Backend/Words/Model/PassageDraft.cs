/*
 * Checks and converts the story turns a model writes. ProgressRange comes first, from the last
 * passage; IsUsable then refuses a draft that cannot be shown, and ToPassage, which relies on that
 * check, corrects the progress and fills in the missing members. Of goes the other way, so that
 * past passages can be replayed to the model.
 */
using Kolbi.Backend.Stories;

namespace Kolbi.Backend.Words.Model;

/// <summary>A story turn as the model writes it. Only the date has the members after the progress.</summary>
internal sealed record PassageDraft(
    string Narration,
    IReadOnlyList<string> Choices,
    int Progress,
    int? Happiness = null,
    string? Says = null,
    string? Question = null,
    string? Background = null,
    string? Animation = null)
{
    private const int LeastStep = 3;
    private const int GreatestStep = 15;
    private const int MaxChoices = 3;

    /// <summary>The end pays a reward, so a model talked into ending early is held back. One that dawdles is pushed.</summary>
    public static (int Least, int Most) ProgressRange(Passage? last)
    {
        var from = last?.Progress ?? 0;
        // With no last passage this gives 3 to 15, if the end lies beyond that. The least stops
        // one short of the end, so no turn is forced to finish the story.
        return (Math.Min(from + LeastStep, Passage.End - 1), Math.Min(from + GreatestStep, Passage.End));
    }

    public static PassageDraft Of(Passage p) =>
        new(p.Narration, p.Choices, p.Progress, p.Score, p.Says, p.Question, p.Background, p.Animation);

    public bool IsUsable(StoryKind kind, int mostProgress)
    {
        // Capped as ToPassage will cap it: a draft that claims the end too early does not count as
        // ending, and so still needs choices.
        var ends = Math.Min(Progress, mostProgress) == Passage.End;
        var isTurn = ModelWriter.IsText(Narration) && Progress is >= 0 and <= Passage.End
            && (ends || Choices.Count > 0) && Choices.All(ModelWriter.IsText);
        return isTurn && (kind != StoryKind.Date
            || (Happiness is >= 0 and <= 100 && ModelWriter.IsText(Says) && (ends || ModelWriter.IsText(Question))));
    }

    public Passage ToPassage(int leastProgress, int mostProgress)
    {
        // Progress out of range is moved, not refused: with 3 to 15, a 1 becomes 3.
        var progress = Math.Clamp(Progress, leastProgress, mostProgress);
        return new Passage
        {
            Narration = Narration.Trim(),
            Choices = progress == Passage.End ? [] : [.. Choices.Take(MaxChoices)],
            Progress = progress,
            Score = Happiness ?? 0,
            Says = Says ?? "",
            Question = Question ?? "",
            Background = Background,
            Animation = Animation,
        };
    }
}
