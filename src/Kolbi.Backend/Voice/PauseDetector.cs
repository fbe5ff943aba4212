namespace Kolbi.Backend.Voice;

internal enum CallerTurn
{
    Brief,
    Long,
    Silent,
}

/// <summary>
/// Finds where the caller has finished speaking. Time is counted in samples heard, not on a clock: the app mutes its
/// microphone while Kolbi talks, and that must not pass for the caller's silence.
/// </summary>
internal sealed class PauseDetector
{
    private const int FramesPerSecond = 50;
    private const int FrameSamples = Conversation.SampleRate / FramesPerSecond;

    // In frames.
    private const int ShortestSpeech = FramesPerSecond / 5;
    private const int LongSpeech = 2 * FramesPerSecond;
    private const int LongestSpeech = 30 * FramesPerSecond;
    private const int Pause = FramesPerSecond * 9 / 10;
    private const int FirstPatience = 12 * FramesPerSecond;

    // Levels are root mean squares, 1 being full scale.
    private const double QuietestRoom = 0.004;
    private const double SpeechOverRoom = 2.5;
    private const double RoomRisePerFrame = 1.01;

    private double room = QuietestRoom;
    private double energy;
    private int samplesInFrame;
    private int spoken;
    private int quiet;
    private int patience = FirstPatience;

    /// <returns>The turn that ended within these samples, if one did. The rest of them is then dropped.</returns>
    public CallerTurn? Hear(ReadOnlySpan<short> samples)
    {
        foreach (var sample in samples)
        {
            energy += (double)sample * sample;
            if (++samplesInFrame < FrameSamples)
                continue;

            var level = Math.Sqrt(energy / FrameSamples) / short.MaxValue;
            (energy, samplesInFrame) = (0, 0);
            if (HearFrame(level) is { } turn)
            {
                // Someone working quietly with Kolbi on the line is asked less and less often whether they are there.
                patience = turn == CallerTurn.Silent ? patience * 2 : FirstPatience;
                (spoken, quiet) = (0, 0);
                return turn;
            }
        }

        return null;
    }

    private CallerTurn? HearFrame(double level)
    {
        // The room's level creeps up and drops at once, so it settles on a fan's hum but not on a voice.
        room = Math.Max(QuietestRoom, Math.Min(level, room * RoomRisePerFrame));
        if (level > room * SpeechOverRoom)
            (spoken, quiet) = (spoken + 1, 0);
        else
            quiet++;

        if (spoken >= LongestSpeech || (spoken >= ShortestSpeech && quiet >= Pause))
            return spoken >= LongSpeech ? CallerTurn.Long : CallerTurn.Brief;

        // Clicks and knocks do not add up to speech.
        if (quiet >= Pause)
            spoken = 0;

        return quiet >= patience ? CallerTurn.Silent : null;
    }
}
