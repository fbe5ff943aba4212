/*
 * Turns a section's bars into timed notes and appends them to the players of a score. AppendTo
 * settles the length and lays out chords and lines as steps. NotesOf splits a step into symbols,
 * and ChordNotes resolves those that depend on the harmony.
 */
namespace Kolbi.Sound;

/// <summary>A stretch of a piece: its chords, which give it its length, and what each player does over them.</summary>
internal sealed class Section
{
    /// <summary>
    /// In beats. Step edges come from divisions, so two that should meet may differ by a rounding
    /// error.
    /// </summary>
    private const double Tolerance = 1e-6;

    public Bars Chords { get; set; } = new([]);

    public Dictionary<Player, Bars> Lines { get; init; } = [];

    public void AppendTo(Score score)
    {
        // Without chords the longest line sets the length, and shorter ones must divide it evenly.
        var barCount = Chords.Count > 0 ? Chords.Count : Lines.Values.Select(line => line.Count).DefaultIfEmpty().Max();
        var chords = Chords.Count > 0 ? Chords.Steps(barCount, score.BeatsPerBar) : [];
        foreach (var (player, line) in Lines)
        {
            var notes = line.Steps(barCount, score.BeatsPerBar).SelectMany(step => NotesOf(step, player, chords));
            foreach (var note in notes)
                player.Notes.Add(note with { Start = note.Start + score.Beats, End = note.End + score.Beats });
        }

        // Moved on only after all players are done, so that they start together.
        score.Beats += barCount * score.BeatsPerBar;
    }

    private static IEnumerable<Note> NotesOf(Step step, Player player, List<Step> chords)
    {
        // The mark at the end holds for the whole step: in "b+c!" both parts get force 1.
        var force = step.Symbol[^1] switch { '!' => 1, '?' => 0.5, _ => 0.78 };
        return step.Symbol.TrimEnd('!', '?').Split('+').SelectMany(symbol => symbol switch
        {
            "x" => [new Note(step.Start, step.End, player.Lowest, force, 0)],
            [>= 'A' and <= 'G', ..] => [new Note(step.Start, step.End, Pitch.Parse(symbol) + 12 * player.Octaves, force, 0)],
            _ => ChordNotes(step with { Symbol = symbol }, player, chords, force),
        });
    }

    // A chord note that is held across a change of chord is struck again in the new one.
    private static IEnumerable<Note> ChordNotes(Step step, Player player, List<Step> chords, double force)
    {
        // A step over beats 0 to 8 with a chord change at 4 finds both chords and becomes notes
        // from 0 to 4 and 4 to 8. A chord that only touches the step's edge is left out.
        var under = chords.FindAll(chord => chord.Start < step.End - Tolerance && chord.End > step.Start + Tolerance);
        if (under.Count == 0)
            throw new FormatException($"'{step.Symbol}' is no note, and there is no chord to take it from.");

        return under.SelectMany(chord => Chord.Parse(chord.Symbol).Notes(step.Symbol, player.Lowest).Select((pitch, rank) =>
            new Note(Math.Max(step.Start, chord.Start), Math.Min(step.End, chord.End), pitch, force, rank)));
    }
}
