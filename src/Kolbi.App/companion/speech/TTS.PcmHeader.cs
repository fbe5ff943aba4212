/*
 * Reads the header of an uncompressed WAV stream and scales its samples. FromBytes wraps an array
 * for FromStream, which finds the "fmt " chunk, checks its code, takes the fields in file order
 * and then finds "data". FindChunk leaves the stream at the chunk's content, so the field reads
 * and AudioStartIndex depend on coming straight after it. The stream must be seekable and is left
 * open.
 */
using System.Text;

namespace Kolbi.App;

public sealed partial class TTS
{
    /// <summary>What an uncompressed WAV file says about its samples.</summary>
    /// <param name="AudioSampleCount">Of all channels together.</param>
    /// <param name="AudioStartIndex">The byte offset of the first sample.</param>
    public readonly record struct PcmHeader(
        int BitDepth, int AudioSampleCount, ushort Channels, int SampleRate, int AudioStartIndex, int ByteRate, ushort BlockAlign)
    {
        private const int RiffHeaderBytes = 12;
        private const int ChunkHeaderBytes = 8;
        /// <summary>
        /// What FromStream reads of this chunk: 2 + 2 + 4 + 4 + 2 + 2 bytes. A longer chunk does no
        /// harm, as the next search starts again from the first chunk.
        /// </summary>
        private const int FormatBytes = 16;
        private const ushort Pcm = 1;
        private const ushort Extensible = 0xFFFE;

        public int AudioSampleSize => BitDepth / 8;

        public static PcmHeader FromBytes(byte[] bytes) => FromStream(new MemoryStream(bytes));

        /// <exception cref="InvalidDataException">A chunk is missing, reaches beyond the file, or makes no sense.</exception>
        public static PcmHeader FromStream(Stream pcmStream)
        {
            using var reader = new BinaryReader(pcmStream, Encoding.ASCII, leaveOpen: true);
            if (FindChunk(reader, "fmt ") < FormatBytes)
                throw new InvalidDataException("The WAV format chunk is too short.");

            var code = reader.ReadUInt16();
            // Throws for a code it has no name for, so the check below only turns away named ones
            // such as 2 or 3.
            var format = GetAudioFormatFromCode(code);
            if (code is not (Pcm or Extensible))
            {
                throw new ArgumentOutOfRangeException(
                    nameof(pcmStream),
                    $"Detected format code '{code}' {format}, but only PCM and WaveFormatExtensible uncompressed formats are "
                    + "currently supported.");
            }

            // Tuple elements are evaluated from left to right, so their order here must stay that
            // of the file.
            var (channels, sampleRate, byteRate) = (reader.ReadUInt16(), reader.ReadInt32(), reader.ReadInt32());
            var (blockAlign, bitDepth) = (reader.ReadUInt16(), reader.ReadUInt16());
            if (channels == 0 || sampleRate <= 0)
                throw new InvalidDataException("The WAV file names no channel or no sample rate.");

            // 48000 bytes at 16 bits give 24000 samples, which in stereo is 12000 for each
            // channel. Max prevents a division by zero for depths below 8.
            var samples = FindChunk(reader, "data") / Math.Max(1, bitDepth / 8);
            return new PcmHeader(bitDepth, samples, channels, sampleRate, (int)pcmStream.Position, byteRate, blockAlign);
        }

        public static string GetAudioFormatFromCode(ushort code) => code switch
        {
            Pcm => "PCM",
            2 => "ADPCM",
            3 => "IEEE",
            7 => "?-law",
            Extensible => "WaveFormatExtensible",
            _ => throw new ArgumentOutOfRangeException(nameof(code), code, "Unknown wav code format."),
        };

        public float NormalizeSample(float rawSample)
        {
            // At 16 bits this is 32768: -32768 becomes -1 and 32767 becomes 1, because the
            // positive side has one step less.
            var negativeDepth = MathF.Pow(2, BitDepth - 1);
            return rawSample / (rawSample < 0 ? negativeDepth : negativeDepth - 1);
        }

        /// <summary>Leaves the reader at the chunk's content and gives its size. Chunks are padded to an even size.</summary>
        private static int FindChunk(BinaryReader reader, string id)
        {
            var stream = reader.BaseStream;
            for (long start = RiffHeaderBytes; start + ChunkHeaderBytes <= stream.Length;)
            {
                stream.Position = start;
                var (name, size) = (new string(reader.ReadChars(4)), reader.ReadUInt32());
                if (size > stream.Length - stream.Position)
                    throw new InvalidDataException($"A WAV chunk of {size} bytes reaches beyond the end of the file.");
                if (name == id)
                    return (int)size;
                // A chunk of 5 bytes is followed by one padding byte, so 6 are skipped.
                start = stream.Position + size + size % 2;
            }

            throw new InvalidDataException($"The WAV file has no '{id}' chunk.");
        }
    }
}
