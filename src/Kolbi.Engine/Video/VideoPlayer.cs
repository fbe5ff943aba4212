using SkiaSharp;

namespace Kolbi.Engine.Video;

/// <summary>Plays clips stretched over its node. Time passes only while it is shown, and a clip's last picture stays.</summary>
public sealed class VideoPlayer : Graphic
{
    private VideoDecoder? decoder;
    private double position;
    private bool loops;

    /// <summary>
    /// Raised each time the clip has played through. A clip that cannot be read is logged and ends in the next frame, so
    /// nothing waits for it for ever.
    /// </summary>
    public event Action<VideoPlayer>? Ended;

    public VideoClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play(VideoClip clip, bool loop = false)
    {
        Stop();
        (Clip, position, IsPlaying) = (clip, 0, true);
        Guard.Run(clip, film => decoder = new VideoDecoder(Runtime.Current.Content, film.Path));
        loops = loop && decoder is not null;
        decoder?.Seek(0);
    }

    /// <summary>Closes the file and shows nothing. The clip does not count as ended.</summary>
    public void Stop()
    {
        decoder?.Dispose();
        (decoder, IsPlaying) = (null, false);
        Invalidate();
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        if (decoder is null)
            return;

        using var picture = SKImage.FromBitmap(decoder.Picture);
        canvas.DrawImage(picture, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear));
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        position += Time.Delta;
        var length = decoder?.Seconds ?? 0;
        var isOver = position >= length;
        if (isOver && loops)
            position %= length;
        if (decoder?.Seek(position) == true)
            Invalidate();
        if (!isOver)
            return;

        IsPlaying = loops;
        Ended?.Invoke(this);
    }

    protected override void OnDestroy() => Stop();
}
