/*
 * Holds audio as samples and converts it to and from bytes or to another sample rate. Each
 * conversion builds a new array and leaves its source untouched.
 */
using System.Buffers.Binary;

namespace Kolbi.Backend.Voice;

/// <summary>Mono audio. As bytes it is signed 16-bit little-endian.</summary>
internal sealed record Sound(short[] Samples, int Rate)
{
    private const int FilterReach = 8;

    public static Sound FromBytes(ReadOnlySpan<byte> bytes, int rate)
    {
        // An odd byte at the end is dropped: 5 bytes give 2 samples.
        var samples = new short[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]);

        return new Sound(samples, rate);
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[Samples.Length * 2];
        for (var i = 0; i < Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), Samples[i]);

        return bytes;
    }

    /// <summary>Through a windowed-sinc filter; plain interpolation would fold the hiss of "s" down into the voice.</summary>
    public Sound Resample(int rate)
    {
        // Source samples per output sample: 48000 to 16000 gives 3, so the cutoff falls to 1/3.
        // Raising the rate keeps it at 1.
        var step = (double)Rate / rate;
        var cutoff = Math.Min(1, 1 / step);
        var resampled = new short[(int)(Samples.Length / step)];
        for (var i = 0; i < resampled.Length; i++)
        {
            var centre = i * step;
            var last = Math.Min(Samples.Length - 1, (int)centre + FilterReach);
            var sum = 0.0;
            // A centre of 10.5 takes samples 3 to 18; near either end the window is cut short.
            for (var j = Math.Max(0, (int)centre - FilterReach + 1); j <= last; j++)
                sum += Samples[j] * cutoff * Sinc((j - centre) * cutoff) * Sinc((j - centre) / FilterReach);

            // The filter can overshoot full scale, and a bare cast would not hold the peak at the
            // limit.
            resampled[i] = (short)Math.Clamp(sum, short.MinValue, short.MaxValue);
        }

        return new Sound(resampled, rate);
    }

    private static double Sinc(double x) => x == 0 ? 1 : double.SinPi(x) / (Math.PI * x);
}
