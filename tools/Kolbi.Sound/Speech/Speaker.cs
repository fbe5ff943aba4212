/*
 * Turns a Line into a finished stereo signal. Say strips tags and placeholders, splits the text
 * into phrases at punctuation and has the line's language make syllables; Phrase lays the melody
 * over them, and Articulation turns them into gestures. Throat gets the gestures of all phrases in
 * one list, so the voice eases across the pauses instead of starting afresh.
 */
using System.Text.RegularExpressions;

namespace Kolbi.Sound;

/// <summary>Gives a line its rhythm and melody: phrases that drift down, and end as their punctuation says.</summary>
internal static partial class Speaker
{
    /// <summary>
    /// The keys double as keywords in .lines sources, and LineReader demands a text for each, so a
    /// language added here becomes compulsory for every line.
    /// </summary>
    public static readonly Dictionary<string, Func<string, IEnumerable<Syllable>>> Languages = new()
    {
        ["Thai"] = ThaiSyllables.Of,
        ["English"] = EnglishSyllables.Of,
        ["Japanese"] = JapaneseSyllables.Of,
    };

    private const double Loudness = -19;

    public static Vector2[] Say(Line line)
    {
        var gestures = new List<Gesture>();
        foreach (Match phrase in Phrases().Matches(TagsAndPlaceholders().Replace(line.Text, "")))
        {
            var syllables = Languages[line.Language](phrase.Groups["words"].Value).ToList();
            if (syllables.Count > 0)
                gestures.AddRange(Phrase(syllables, phrase.Groups["end"].Value, line.Manner));
        }

        if (gestures.Count == 0)
            throw new SoundException($"The {line.Language} text of '{line.Name}' has nothing to say.");

        var signal = Array.ConvertAll(Throat.Sound(gestures), sample => new Vector2(sample));
        Reverb.AddTo(signal, decaySeconds: 0.45, decibels: -20);
        return Levels.Master(Levels.TrimTail(signal), Loudness);
    }

    private static IEnumerable<Gesture> Phrase(List<Syllable> syllables, string punctuation, Manner manner)
    {
        // The first match wins, so "?!" ends as a question.
        var (lift, ending, pause) = punctuation switch
        {
            _ when punctuation.Any("?？".Contains) => (0.5, 5, 0.28),
            _ when punctuation.Any("!！".Contains) => (1.5, -1, 0.24),
            _ when punctuation.Any(",、".Contains) => (0, 0.5, 0.13),
            _ when punctuation.Contains('…') || punctuation.Contains("..") => (-1, -2, 0.38),
            _ => (0.0, -3.0, 0.28),
        };

        var last = syllables[^1];
        // Only the last syllable carries the ending. Its closing pitch is halved first, so a 4 in
        // a question ends at 4 / 2 + 5 = 7.
        syllables[^1] = last with { Length = last.Length + 0.6, To = last.To / 2 + ending };
        foreach (var (index, syllable) in syllables.Index())
        {
            // Over five syllables with no lift the drift runs 1, 0.5, 0, -0.5, -1.
            var drift = lift + 1 - 2.5 * index / syllables.Count;
            var from = manner.Pitch + (drift + syllable.From) * manner.Lilt;
            var to = manner.Pitch + (drift + syllable.To) * manner.Lilt;
            foreach (var gesture in Articulation.Of(syllable, syllable.Length * manner.Beat, from, to))
                yield return gesture;
        }

        yield return new Gesture(pause, manner.Pitch + ending / 2, manner.Pitch, Articulation.Neutral, Voice: 0);
    }

    [GeneratedRegex(@"(?<words>[^.,!?…。、！？\n]+)(?<end>[.,!?…。、！？\n]*)")]
    private static partial Regex Phrases();

    [GeneratedRegex(@"<[^>]*>|_[a-z]+")]
    private static partial Regex TagsAndPlaceholders();
}
