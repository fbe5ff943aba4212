/*
 * Describes decoded sound; Seconds divides frames, not samples, by the rate.
 */
namespace Kolbi.Engine.Audio;

internal sealed record ClipFormat(int SampleRate, int Channels, int Frames)
{
    public double Seconds => (double)Frames / SampleRate;
}
