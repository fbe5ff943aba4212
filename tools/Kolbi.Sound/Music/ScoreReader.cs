/*
 * Builds a Score from text, one statement at a time. Statement stores settings, players, phrases
 * and sections, and the play and loop lines append the named sections to the score at once. Names
 * are looked up as each line is read, so phrases, players and sections must be defined before they
 * are used. Read then rejects a score that would leave a player or the whole piece silent.
 */
using System.Globalization;

namespace Kolbi.Sound;

/// <summary>Reads a .score file. The format is described in docs/sound.md.</summary>
internal sealed class ScoreReader
{
    private readonly Score score = new();
    private readonly Dictionary<string, string[]> phrases = [];
    private readonly Dictionary<string, Section> sections = [];
    /// <summary>
    /// The section that chords and player lines go into, until the next section line.
    /// </summary>
    private Section? section;

    private Section Current => section ?? throw new FormatException("Notes and chords belong in a section.");

    public static Score Read(string name, string text)
    {
        var reader = new ScoreReader();
        SourceFile.Read(name, text, reader.Statement);
        // A silent track has a loudness of minus infinity, and Band would scale it into NaN, so a
        // player without notes is refused here.
        foreach (var (playerName, player) in reader.score.Players)
        {
            if (player.Notes.Count == 0)
                throw new SoundException($"{name}: '{playerName}' has nothing to play. Is the 'play' or 'loop' line missing?");
        }

        return reader.score.Beats > 0 ? reader.score : throw new SoundException($"{name}: nothing is played.");
    }

    /// <summary>
    /// The invariant culture makes 0.67 read the same on systems that write a decimal comma.
    /// </summary>
    private static double Number(string word) => double.Parse(word, CultureInfo.InvariantCulture);

    private static Player ReadPlayer(string instrument, string[] options)
    {
        var player = new Player(Instruments.ByName.Named("instrument", instrument));
        // An option without its value leaves a chunk of one word, which matches no pair below and
        // is reported.
        foreach (var option in options.Chunk(2))
        {
            _ = option switch
            {
                ["level", var value] => player.Level = Number(value),
                ["pan", var value] => player.Pan = Number(value),
                ["from", var value] => player.Lowest = Pitch.Parse(value),
                ["octave", var value] => player.Octaves = (int)Number(value),
                _ => throw new FormatException($"'{string.Join(' ', option)}' is not level, pan, from or octave with a value."),
            };
        }

        return player;
    }

    private void Statement(string keyword, string[] words)
    {
        // A known keyword with the wrong number of words matches no case of its own and ends in
        // the default, where it is looked up as a player.
        switch (keyword, words)
        {
            case ("tempo", [var tempo]):
                score.Tempo = Number(tempo);
                break;
            case ("beats", [var beats]):
                score.BeatsPerBar = (int)Number(beats);
                break;
            case ("swing", [var swing]):
                score.Swing = Number(swing);
                break;
            case ("loudness", [var loudness]):
                score.Loudness = Number(loudness);
                break;
            case ("room", [var seconds, var decibels]):
                score.Room = (Number(seconds), Number(decibels));
                break;
            case ("player", [var name, var instrument, .. var options]):
                score.Players[name] = ReadPlayer(instrument, options);
                break;
            case ("phrase", [var name, .. var bars]):
                // Further lines of the same phrase are added to it. The bar sign keeps them from
                // running together, and Bars drops the empty bars this makes.
                phrases[name] = [.. phrases.GetValueOrDefault(name, []), "|", .. Expand(bars)];
                break;
            case ("section", [var name]):
                section = sections[name] = new Section();
                break;
            case ("section", [var name, "like", var other]):
                var model = sections.Named("section", other);
                // The lines are copied so that changes here leave the model alone. The chords can
                // be shared, because a chords line replaces the object and does not alter it.
                section = sections[name] = new Section { Chords = model.Chords, Lines = new(model.Lines) };
                break;
            case ("chords", _):
                Current.Chords = new Bars(Expand(words));
                break;
            case ("play" or "loop", _):
                score.Loops = keyword == "loop";
                // Sections are appended as they stand now, and lines added to them later count
                // only when they are played again. The last play or loop line decides whether the
                // piece loops.
                Array.ForEach(words, name => sections.Named("section", name).AppendTo(score));
                break;
            default:
                // Any other keyword is a player's name, and a second line for that player in a
                // section replaces the first.
                Current.Lines[score.Players.Named("player", keyword)] = new Bars(Expand(words));
                break;
        }
    }

    /// <summary>
    /// The closing bar sign ends the phrase's last bar, so symbols after it start a new one.
    /// </summary>
    private IEnumerable<string> Expand(string[] words) =>
        words.SelectMany(word => word.StartsWith('@') ? [.. phrases.Named("phrase", word[1..]), "|"] : new[] { word });
}
