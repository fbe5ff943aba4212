/*
 * Decodes PCM bytes into float samples, with PcmHeader giving the layout and the scaling.
 * FromBytes throws on null and on bit depths other than 8, 16 and 32.
 */
using System.Buffers.Binary;

namespace Kolbi.App;

public sealed partial class TTS
{
    /// <param name="Value">Whole frames, channels interleaved, from -1 to 1.</param>
    public readonly record struct PcmData(float[] Value, int Channels, int SampleRate)
    {
        /// <summary>
        /// Counts samples over all channels, not frames: 6 stereo samples are 3 frames.
        /// </summary>
        public int Length => Value.Length;

        public static PcmData FromBytes(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            var header = PcmHeader.FromBytes(bytes);
            if (header.BitDepth is not (8 or 16 or 32))
                throw new ArgumentOutOfRangeException(
                    nameof(header.BitDepth), header.BitDepth, "Supported values are: 8, 16, 32");

            // Drops an incomplete last frame: 7 samples in 2 channels become 6.
            var samples = new float[header.AudioSampleCount - header.AudioSampleCount % header.Channels];
            for (var i = 0; i < samples.Length; i++)
            {
                var sample = bytes.AsSpan(header.AudioStartIndex + i * header.AudioSampleSize);
                // 8-bit samples are unsigned around 128, so 0 becomes -128 and 255 becomes 127.
                // The wider ones are already signed.
                samples[i] = header.NormalizeSample(header.BitDepth switch
                {
                    8 => sample[0] - 128,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(sample),
                    _ => BinaryPrimitives.ReadInt32LittleEndian(sample),
                });
            }

            return new PcmData(samples, header.Channels, header.SampleRate);
        }
    }
}
