using System.Buffers.Binary;

namespace Kolbi.Engine.Audio;

/// <summary>
/// Reads an Ogg Vorbis file's format from its first and last page. The decoder finds the length by checking every page, which
/// for a piece of music takes longer than a frame.
/// </summary>
internal static class OggHeader
{
    private const int LargestPage = 65307;

    // Offsets into the first page, whose only packet identifies the stream, and into any page's header.
    private const int PacketAt = 28;
    private const int ChannelsAt = PacketAt + 11;
    private const int SampleRateAt = PacketAt + 12;
    private const int FramesSoFarAt = 6;

    public static ClipFormat Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[SampleRateAt + sizeof(int)];
        stream.ReadExactly(head);
        if (!head.StartsWith("OggS"u8) || !head[PacketAt..].StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException("It is no Ogg Vorbis file.");

        var tail = new byte[Math.Min(stream.Length, LargestPage)];
        stream.Seek(-tail.Length, SeekOrigin.End);
        stream.ReadExactly(tail);
        var lastPage = tail.AsSpan().LastIndexOf("OggS\0"u8);
        var frames = lastPage < 0 ? -1 : BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + FramesSoFarAt));
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[SampleRateAt..]);
        if (frames is <= 0 or > int.MaxValue || sampleRate <= 0 || head[ChannelsAt] == 0)
            throw new InvalidDataException("It is damaged or cut short.");

        return new ClipFormat(sampleRate, head[ChannelsAt], (int)frames);
    }
}
