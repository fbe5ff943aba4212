using SkiaSharp;

namespace Kolbi.Engine.Video;

/// <summary>An open clip. It holds one picture at a time, however long the clip is.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int NoFrame = -1;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly double[] frameEnds;
    private int decoded = NoFrame;

    public VideoDecoder(ContentLibrary content, string path)
    {
        codec = SKCodec.Create(content.Resolve(path)) ?? throw new ContentException(path, "it is not a film.");
        frames = codec.FrameInfo;
        if (frames.Sum(frame => frame.Duration) <= 0)
        {
            codec.Dispose();
            throw new ContentException(path, "it has no moving pictures.");
        }

        var milliseconds = 0;
        frameEnds = [.. frames.Select(frame => (milliseconds += frame.Duration) / 1000.0)];
        Picture = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
    }

    public SKBitmap Picture { get; }

    public double Seconds => frameEnds[^1];

    /// <summary>Brings <see cref="Picture"/> to that moment. False when it is the picture it was.</summary>
    public bool Seek(double seconds)
    {
        var frame = Math.Min(frameEnds.Count(end => end <= seconds), frames.Length - 1);
        if (frame == decoded)
            return false;

        // A frame may hold only what changed. Without the one before it, the codec goes back to the last whole picture.
        var buildsOn = frames[frame].RequiredFrame;
        var prior = buildsOn != NoFrame && decoded >= buildsOn && decoded < frame ? decoded : NoFrame;
        codec.GetPixels(Picture.Info, Picture.GetPixels(), new SKCodecOptions(frame, prior));
        decoded = frame;
        return true;
    }

    public void Dispose()
    {
        Picture.Dispose();
        codec.Dispose();
    }
}
