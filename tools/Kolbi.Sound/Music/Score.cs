namespace Kolbi.Sound;

/// <summary>A piece with its sections laid end to end. Times are in beats from its start.</summary>
internal sealed class Score
{
    public double Tempo { get; set; } = 90;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>Where the off-beat falls within a beat: 0.5 is straight, 0.67 a full triplet.</summary>
    public double Swing { get; set; } = 0.5;

    public bool Loops { get; set; }

    public double Loudness { get; set; } = -23;

    public (double Seconds, double Decibels) Room { get; set; } = (2, -9);

    public double Beats { get; set; }

    public Dictionary<string, Player> Players { get; } = [];

    public double SecondsAt(double beat)
    {
        var whole = Math.Floor(beat);
        var part = beat - whole;
        var swung = part < 0.5 ? part * 2 * Swing : Swing + (part - 0.5) * 2 * (1 - Swing);
        return (whole + swung) * 60 / Tempo;
    }
}

internal sealed class Player(Instrument instrument)
{
    public Instrument Instrument => instrument;

    /// <summary>Loudness in decibels relative to the other players, whatever the instrument.</summary>
    public double Level { get; set; }

    /// <summary>-1 is left, 1 is right.</summary>
    public double Pan { get; set; }

    /// <summary>Chord notes are taken from the octave that starts here.</summary>
    public int Lowest { get; set; } = 55;

    /// <summary>Moves the written notes, so that two instruments can share a phrase.</summary>
    public int Octaves { get; set; }

    public List<Note> Notes { get; } = [];
}

/// <param name="Rank">Its place among notes struck together, from the bottom; a chord is rolled slightly.</param>
internal sealed record Note(double Start, double End, int Pitch, double Force, int Rank);
