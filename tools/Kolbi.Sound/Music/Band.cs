/*
 * Turns a score into finished stereo samples. Perform renders each player to a track of its own,
 * which Play sets to the player's level and adds to the mix. Rumble is then removed, reverb added,
 * and the end folded or trimmed. Mastering comes last because the earlier steps change loudness
 * and peaks.
 */
namespace Kolbi.Sound;

/// <summary>Performs a score, with the small unevenness of real hands, and mixes it.</summary>
internal static class Band
{
    /// <summary>
    /// Perform writes whole sounds without checking the track's end, so a tail past the last beat
    /// must fit in this time plus the room's.
    /// </summary>
    private const double RingOutSeconds = 3;
    private const double LooseSeconds = 0.008;
    private const double RollSeconds = 0.011;

    public static Vector2[] Play(Score score)
    {
        var length = Dsp.Frames(score.SecondsAt(score.Beats));
        var mix = new Vector2[length + Dsp.Frames(RingOutSeconds + score.Room.Seconds)];
        // The fixed seed gives the same score the same unevenness each time. All players draw from
        // it in turn, so an added note changes the draws of those after it.
        var random = new Random(1);
        foreach (var player in score.Players.Values)
        {
            var track = Perform(score, player, mix.Length, random);
            Levels.SetLoudness(track, player.Level);
            for (var i = 0; i < mix.Length; i++)
                mix[i] += track[i];
        }

        RemoveRumble(mix);
        Reverb.AddTo(mix, score.Room.Seconds, score.Room.Decibels);
        return Levels.Master(score.Loops ? Folded(mix, length) : Levels.TrimTail(mix), score.Loudness);
    }

    private static Vector2[] Perform(Score score, Player player, int length, Random random)
    {
        var track = new Vector2[length];
        foreach (var note in player.Notes)
        {
            var start = score.SecondsAt(note.Start);
            var onBeat = note.Start % 1 == 0;
            var force = note.Force * (onBeat ? 1 : 0.9) * (1 + 0.06 * random.Spread());
            // The length is the difference of two converted times, since swing makes the seconds
            // in a beat depend on where it lies.
            var sound = player.Instrument(new Stroke(Dsp.Hertz(note.Pitch), score.SecondsAt(note.End) - start, force, random));

            // Higher notes sit a little further right, as at a keyboard.
            var angle = (Math.Clamp(player.Pan + (note.Pitch - 66) * 0.006, -1, 1) + 1) * Math.PI / 4;
            var gain = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * (float)force;
            // Offsets only delay, so a note on beat 0 cannot start before the track. Rank 3 comes
            // 33 ms late, plus up to 8 ms at random.
            var offset = Dsp.Frames(start + LooseSeconds * random.NextDouble() + RollSeconds * note.Rank);
            for (var i = 0; i < sound.Length; i++)
                track[offset + i] += gain * sound[i];
        }

        return track;
    }

    private static void RemoveRumble(Vector2[] mix)
    {
        Filter left = new(30, 0.7), right = new(30, 0.7);
        foreach (ref var frame in mix.AsSpan())
            frame = new Vector2((float)left.Next(frame.X).High, (float)right.Next(frame.Y).High);
    }

    // What still rings at the end is laid over the start, so the seam is a moment like any other.
    private static Vector2[] Folded(Vector2[] mix, int length)
    {
        var loop = new Vector2[length];
        // The remainder lets a tail longer than the loop wrap round more than once.
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }
}
