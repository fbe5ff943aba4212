/*
 * Checks the path from score text to notes, from mistakes to messages, and from a looping score to
 * samples. Each test writes a tiny score inline, so the expected values can be worked out by hand.
 */
namespace Kolbi.Sound.Tests;

public sealed class ScoreTests
{
    /// <summary>
    /// A bar is four units long, shared equally by its symbols. In the first case C5 is held by the
    /// dash for 0-2, the dot rests, and E5 starts at 3 and is held across the bar line to 6,
    /// because the second bar has only two symbols of two units each. In the second case one bar of
    /// pattern serves both chords: b gives C (48), then the slash bass E (52).
    /// </summary>
    [Theory]
    [InlineData("C5 - . E5 | - G5", "0-2:72 3-6:76 6-8:79")]
    [InlineData("b 3", "0-2:48 2-4:52 4-6:52 6-8:60")]
    [InlineData("c | -", "0-4:48 0-4:52 0-4:55 4-8:48 4-8:52 4-8:55")]
    public void Symbols_share_their_bar_and_patterns_follow_the_chords(string line, string notes)
    {
        var score = ScoreReader.Read("a.score", $"player p harp from C3\nsection a\nchords C | Am7/E\np {line}\nplay a");
        Assert.Equal(notes, string.Join(' ', score.Players["p"].Notes.Select(note => $"{note.Start}-{note.End}:{note.Pitch}")));
    }

    [Theory]
    [InlineData("player p tuba", "a.score:1: Unknown instrument 'tuba'")]
    [InlineData("player p harp\nsection a\nchords C | F | G\np C4 | D4\nplay a", "a.score:5: A line of 2 bars")]
    [InlineData("player p harp\nsection a\np C4", "a.score: 'p' has nothing to play")]
    public void A_mistake_is_reported_with_its_place(string source, string message) =>
        Assert.StartsWith(message, Assert.Throws<SoundException>(() => ScoreReader.Read("a.score", source)).Message);

    [Fact]
    public void A_loop_lasts_its_bars_and_its_end_rings_on_into_its_start()
    {
        var loop = Band.Play(ScoreReader.Read("a.score", "tempo 120\nplayer p pad\nsection a\np . . . C4\nloop a"));

        // Four beats at 120 a minute last two seconds.
        Assert.Equal(2 * Dsp.Rate, loop.Length);
        // The note starts on the last beat, so the loop's first samples are loud only if its tail
        // is wrapped round to the start.
        Assert.InRange(Levels.Peak(loop[..500]) / Levels.Peak(loop[^500..]), 0.8, 1.25);
        Assert.Equal(-23, Levels.Loudness(loop), 0.1);
    }
}
