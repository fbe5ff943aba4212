using System.Buffers.Binary;

namespace Kolbi.Engine.Audio;

/// <summary>Signed 16-bit little-endian samples, the form in which sound travels over the wire.</summary>
public static class Pcm16
{
    public static float[] Decode(ReadOnlySpan<byte> bytes)
    {
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]) / 32768f;
        return samples;
    }

    /// <summary>Samples beyond full scale are limited; fractions are cut toward zero.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        Encode(samples, bytes);
        return bytes;
    }

    public static void Encode(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Clamp(samples[i] * short.MaxValue, short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[(2 * i)..], value);
        }
    }
}
