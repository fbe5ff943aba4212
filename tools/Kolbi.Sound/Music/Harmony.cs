/*
 * Turns note and chord names into MIDI numbers. Pitch handles single notes and moves a pitch into
 * a chosen octave. Chord.Parse splits a name into root, kind and bass, and Chord.Notes then picks
 * the pitches for a pattern symbol, counted up from the player's lowest note.
 */
using System.Text.RegularExpressions;

namespace Kolbi.Sound;

/// <summary>Note names as MIDI numbers: C4 is 60.</summary>
internal static partial class Pitch
{
    /// <summary>
    /// F#5 gives 6 + 12 * 6 = 78, and Bb3 gives 10 + 12 * 4 = 58.
    /// </summary>
    public static int Parse(string name) =>
        NoteName().Match(name) is { Success: true } match
            ? ClassOf(match.Groups[1].Value) + 12 * (int.Parse(match.Groups[2].Value) + 1)
            : throw new FormatException($"'{name}' is no note. Write it like C4, F#5 or Bb3.");

    /// <summary>
    /// A letter's position in the string is its semitone above C, with dots for the black keys. Cb
    /// gives -1 and B# gives 12, so callers must not expect 0 to 11.
    /// </summary>
    public static int ClassOf(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added 12. For lowest 55 and
    /// pitch 0 it goes from -7 to 5, which gives 60.
    /// </summary>
    public static int InOctaveFrom(int lowest, int pitch) => lowest + ((pitch - lowest) % 12 + 12) % 12;

    [GeneratedRegex(@"^([A-G][#b]?)(\d)$")]
    private static partial Regex NoteName();
}

/// <param name="Intervals">Semitones above the root: root, third, fifth, then any added notes.</param>
internal sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    /// <summary>
    /// Order matters: Notes takes the third, fifth and added note by index, and a sus chord has its
    /// second or fourth in the third's place.
    /// </summary>
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
    };

    public static Chord Parse(string name)
    {
        // The pattern accepts any text as the kind, so an unknown one is left to the lookup in
        // Qualities.
        var match = ChordName().Match(name);
        if (!match.Success)
            throw new FormatException($"'{name}' is no chord. Write it like C, F#m7 or G/B.");

        var root = Pitch.ClassOf(match.Groups[1].Value);
        var bass = match.Groups[3].Success ? Pitch.ClassOf(match.Groups[3].Value) : root;
        return new Chord(root, bass, Qualities.Named("kind of chord", match.Groups[2].Value));
    }

    /// <summary>The notes that a pattern's symbol stands for under this chord.</summary>
    public IEnumerable<int> Notes(string symbol, int lowest)
    {
        var root = Pitch.InOctaveFrom(lowest, Root);
        // For G/B from 55, "1" is 55, "b" is 59 and "10" is 71. "7" means the first added note, so
        // it is the sixth in C6 and the octave in a plain triad.
        return symbol switch
        {
            // Inside one octave, each voice moves by the smallest step. Rich chords leave the root to the bass.
            "c" => Intervals.Skip(Intervals.Length > 3 ? 1 : 0).Select(step => Pitch.InOctaveFrom(lowest, Root + step)).Order(),
            "b" => [Pitch.InOctaveFrom(lowest, Bass)],
            "1" => [root],
            "3" => [root + Intervals[1]],
            "5" => [root + Intervals[2]],
            "7" => [root + (Intervals.Length > 3 ? Intervals[3] : 12)],
            "8" => [root + 12],
            "10" => [root + 12 + Intervals[1]],
            "12" => [root + 12 + Intervals[2]],
            _ => throw new FormatException($"'{symbol}' is neither a note nor one of c, b, 1, 3, 5, 7, 8, 10, 12 and x."),
        };
    }

    [GeneratedRegex(@"^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex ChordName();
}
