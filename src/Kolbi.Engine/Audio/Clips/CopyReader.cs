/*
 * Reads 16-bit samples back from a decoded file as floats, and lets a sound that is already
 * streaming change over to that file. CopyingReader asks for the copy's path before each read
 * until it gets one, then opens a CopyReader at the frame it has counted to and disposes the
 * stream. If the copy cannot be opened, the stream carries on.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kolbi.Engine.Audio;

/// <summary>Reads a decoded copy (<see cref="DecodedCopies"/>); a seek is exact and costs nothing.</summary>
internal sealed class CopyReader(string copy, ClipFormat format) : SampleReader
{
    // A fifth of a second of music a read, so a player wakes the disk rarely.
    private const int BufferBytes = 1 << 16;
    private const float Scale = 1 / 32768f;

    private readonly FileStream file = new(
        copy, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, BufferBytes);

    private byte[] bytes = [];

    public override int Read(Span<float> samples)
    {
        if (bytes.Length < samples.Length * sizeof(short))
            bytes = new byte[samples.Length * sizeof(short)];

        var filled = 0;
        // A file read may return less than asked, so it repeats until the span is full or the file
        // ends.
        for (int count; filled < samples.Length * sizeof(short); filled += count)
        {
            count = file.Read(bytes, filled, samples.Length * sizeof(short) - filled);
            if (count == 0)
                break;
        }

        var read = filled / sizeof(short);
        if (BitConverter.IsLittleEndian)
        {
            ToFloats(MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, read * sizeof(short))), samples);
            return read;
        }

        for (var i = 0; i < read; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * sizeof(short))) * Scale;
        return read;
    }

    private static void ToFloats(ReadOnlySpan<short> shorts, Span<float> samples)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            // Each round turns one vector of shorts into two of floats: 8 shorts fill samples 0-3
            // and 4-7. The loop below takes the remainder.
            for (; i <= shorts.Length - Vector<short>.Count; i += Vector<short>.Count)
            {
                Vector.Widen(new Vector<short>(shorts[i..]), out var low, out var high);
                (Vector.ConvertToSingle(low) * Scale).CopyTo(samples[i..]);
                (Vector.ConvertToSingle(high) * Scale).CopyTo(samples[(i + Vector<int>.Count)..]);
            }
        }

        for (; i < shorts.Length; i++)
            samples[i] = shorts[i] * Scale;
    }

    /// <summary>
    /// The cast to long comes before the multiplications, so the byte offset cannot overflow an
    /// int; frame 1000 in stereo is byte 4000.
    /// </summary>
    public override void Seek(int frame) =>
        file.Position = (long)Math.Clamp(frame, 0, format.Frames) * format.Channels * sizeof(short);

    public override void Dispose() => file.Dispose();
}

/// <summary>Streams from the decoder until the copy is whole, and then reads on from the copy, where it was.</summary>
internal sealed class CopyingReader(SampleReader stream, ClipFormat format, Func<string?> copy) : SampleReader
{
    private SampleReader current = stream;
    private bool onCopy;
    private long frame;

    public override int Read(Span<float> samples)
    {
        if (!onCopy && copy() is { } made)
            MoveTo(made);

        var count = current.Read(samples);
        // Counts frames, not samples, to know where the copy must take over: 2048 stereo samples
        // add 1024.
        frame += count / format.Channels;
        return count;
    }

    public override void Seek(int frame)
    {
        current.Seek(frame);
        this.frame = Math.Clamp(frame, 0, format.Frames);
    }

    public override void Dispose() => current.Dispose();

    private void MoveTo(string made)
    {
        // Set before the attempt, so a failed open is not repeated at every read.
        onCopy = true;
        try
        {
            var reader = new CopyReader(made, format);
            reader.Seek((int)frame);
            // The stream goes only once the copy is open and in place, so a failure before this
            // leaves current usable.
            current.Dispose();
            current = reader;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gone again already: the stream goes on.
        }
    }
}
