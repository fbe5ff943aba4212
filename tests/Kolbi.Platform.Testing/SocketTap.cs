/*
 * Passes reads and writes through to the inner stream and listens in on the writes. Note gathers
 * the written bytes in a buffer, and TakeFrame cuts one whole frame at a time from its front.
 * Unmasked text collects in a second buffer until a message's final frame, when the callback gets
 * it as a string. Both buffers and the text flag last between writes, since a write may end in the
 * middle of a frame or a message.
 */
using System.Text;

namespace Kolbi.Platform.Testing;

/// <summary>
/// The stream of an upgraded connection, which hands on the text messages that the app writes into it as web socket frames.
/// A client masks every frame it sends; compression is never agreed on here.
/// </summary>
internal sealed class SocketTap(Stream inner, Action<string> sent) : Stream
{
    private const int TextFrame = 1;
    private const int ContinuationFrame = 0;

    private readonly List<byte> pending = [];
    private readonly List<byte> message = [];
    /// <summary>
    /// True from a text frame until its message ends, which tells continuations of text from those
    /// of binary messages.
    /// </summary>
    private bool isText;

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
        inner.ReadAsync(buffer, cancellation);

    /// <summary>
    /// Overridden as well, since the array version of the base class would fall back on the
    /// synchronous Read.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        inner.ReadAsync(buffer, offset, count, cancellation);

    public override void Write(byte[] buffer, int offset, int count)
    {
        // Noted before it is passed on, so a message is recorded before the other side can answer
        // it.
        Note(buffer.AsSpan(offset, count));
        inner.Write(buffer, offset, count);
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default)
    {
        Note(buffer.Span);
        return inner.WriteAsync(buffer, cancellation);
    }

    /// <summary>
    /// Goes through the overload above, which notes the bytes, so they are not noted twice.
    /// </summary>
    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellation) => inner.FlushAsync(cancellation);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    private void Note(ReadOnlySpan<byte> written)
    {
        lock (pending)
        {
            pending.AddRange(written);
            // One write can complete several frames.
            while (TakeFrame())
            {
            }
        }
    }

    private bool TakeFrame()
    {
        if (pending.Count < 2)
            return false;

        var (final, opcode, masked) = ((pending[0] & 0x80) != 0, pending[0] & 0x0F, (pending[1] & 0x80) != 0);
        // A length up to 125 stands for itself; 126 puts it into the next two bytes and 127 into
        // the next eight, highest first. So 126, 1, 44 means 300 after a header of four bytes.
        // While those bytes are still missing, -1 says to wait.
        var (length, header) = (pending[1] & 0x7F) switch
        {
            126 when pending.Count >= 4 => ((long)(pending[2] << 8 | pending[3]), 4),
            127 when pending.Count >= 10 => (Enumerable.Range(2, 8).Aggregate(0L, (sum, i) => sum << 8 | pending[i]), 10),
            126 or 127 => (-1L, 0),
            var small => (small, 2),
        };
        var mask = masked ? 4 : 0;
        // Nothing is removed until the frame is whole, so the next write tries again from the same
        // first byte. A masked frame of five bytes needs 2 + 4 + 5 = 11.
        if (length < 0 || pending.Count < header + mask + length)
            return false;

        var payload = pending.Skip(header + mask).Take((int)length).ToArray();
        // The four mask bytes follow the header and repeat along the payload. They are read from
        // the buffer, so this comes before the removal.
        for (var i = 0; masked && i < payload.Length; i++)
            payload[i] ^= pending[header + (i % 4)];
        pending.RemoveRange(0, header + mask + (int)length);

        if (opcode == TextFrame)
        {
            isText = true;
            message.Clear();
        }

        // A control frame such as a ping may come between the parts of a message. It is dropped
        // without touching the text so far, and true lets the loop go on to the next frame.
        if (!isText || opcode is not (TextFrame or ContinuationFrame))
            return true;

        message.AddRange(payload);
        if (final)
        {
            // Decoded only when complete, because a character's bytes may be split between frames.
            sent(Encoding.UTF8.GetString([.. message]));
            isText = false;
        }

        return true;
    }
}
