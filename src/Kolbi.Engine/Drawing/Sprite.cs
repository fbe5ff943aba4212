using System.Runtime.ExceptionServices;
using SkiaSharp;
using Svg.Skia;

namespace Kolbi.Engine.Drawing;

/// <summary>A picture: vector art or a bitmap. A content file is read when the picture is first needed.</summary>
public sealed class Sprite : IDisposable
{
    private readonly Func<(SKPicture, IDisposable)> load;
    private readonly Lock loading = new();
    private (SKPicture Picture, IDisposable Owner)? source;
    private ExceptionDispatchInfo? failure;
    private Vector2? size;
    private bool hasStartedReading;

    private Sprite(string name, Func<(SKPicture, IDisposable)> load)
    {
        Name = name;
        this.load = load;
    }

    /// <summary>The content path, or empty for a picture made in memory.</summary>
    public string Name { get; }

    /// <summary>In units.</summary>
    public Vector2 Size => size ??= new Vector2(Picture.CullRect.Width, Picture.CullRect.Height);

    /// <summary>Read from a bitmap file, so it holds all its pixels, which <see cref="Release"/> lets go of.</summary>
    internal bool IsDecoded => Name.Length > 0 && !Name.EndsWith(".svg", StringComparison.Ordinal);

    internal SKPicture Picture
    {
        get
        {
            lock (loading)
            {
                // A file that cannot be read is not read again.
                failure?.Throw();
                try
                {
                    return (source ??= load()).Picture;
                }
                catch (Exception error)
                {
                    failure = ExceptionDispatchInfo.Capture(error);
                    throw;
                }
            }
        }
    }

    /// <summary>An SVG, PNG or WebP file of the content library.</summary>
    public static Sprite Load(string path)
    {
        var content = Runtime.Current.Content;
        return content.Load(path, _ => new Sprite(path, () => Read(content, path)));
    }

    /// <summary>The image stays its caller's.</summary>
    public static Sprite FromImage(SKImage image)
    {
        var picture = Record(image);
        return new Sprite("", () => (picture, picture)) { hasStartedReading = true };
    }

    /// <summary>
    /// Reads and paints a small piece of vector art, so that the first screen's pictures find the reader loaded and ready.
    /// Meant for a background thread, as the program starts.
    /// </summary>
    public static void Warm()
    {
        const string art = """
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
              <linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#A9DBEE"/><stop offset="1" stop-color="#FFD2AC"/></linearGradient>
              <radialGradient id="b"><stop offset="0" stop-color="#FFFBE6" stop-opacity="0.9"/><stop offset="1" stop-color="#FFFBE6" stop-opacity="0"/></radialGradient>
              <rect x="0" y="0" width="64" height="40" fill="url(#a)"/>
              <ellipse cx="40" cy="30" rx="16" ry="12" fill="url(#b)"/>
              <circle cx="40" cy="30" r="4" fill="#FFF3C9" opacity="0.6"/>
              <g transform="translate(20 12) scale(0.25 0.25)"><path d="M-130 0a26 26 0 0 1 10-50q40 12 76-6z" fill="#FFFFFF" stroke="#FFE9DC" stroke-width="2"/></g>
            </svg>
            """;
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(art));
        using var svg = new SKSvg();
        if (svg.Load(stream) is not { } drawing)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(32, 32));
        surface.Canvas.Scale(0.5f);
        surface.Canvas.DrawPicture(drawing);
    }

    /// <summary>Reads the file now. Safe from any thread, so that a host can pay for the first one early.</summary>
    public void Preload() => _ = Picture;

    /// <summary>Starts reading the file on another thread. A failure is reported when the picture is needed.</summary>
    internal void ReadAhead()
    {
        if (hasStartedReading)
            return;

        hasStartedReading = true;
        Task.Run(Preload);
    }

    /// <summary>The <paramref name="part"/> of the picture (in its units) as a bitmap of the given size.</summary>
    public SKImage Render(SKRect part, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / part.Width, height / part.Height);
        surface.Canvas.Translate(-part.Left, -part.Top);
        surface.Canvas.DrawPicture(Picture);
        return OpaquePictures.Marked(surface.Snapshot());
    }

    /// <summary>
    /// Lets go of the decoded pixels of a picture from a file, which is read again when next needed. Not while it is being
    /// drawn.
    /// </summary>
    internal void Release()
    {
        if (!IsDecoded)
            return;

        Dispose();
        hasStartedReading = false;
    }

    public void Dispose()
    {
        lock (loading)
        {
            source?.Owner.Dispose();
            source = null;
        }
    }

    private static (SKPicture, IDisposable) Read(ContentLibrary content, string path)
    {
        using var stream = content.Open(path);
        try
        {
            if (path.EndsWith(".svg", StringComparison.Ordinal))
            {
                // Only the picture is kept: the parsed document is many times its size.
                using var svg = new SKSvg();
                var drawing = svg.Load(stream) ?? throw new InvalidDataException("it draws nothing.");
                var copy = Record(drawing.CullRect, canvas => canvas.DrawPicture(drawing));
                return (copy, copy);
            }

            using var image = SKImage.FromEncodedData(stream) ?? throw new InvalidDataException("it is not a picture.");
            var picture = Record(image);
            return (picture, picture);
        }
        catch (Exception error)
        {
            throw new ContentException(path, error.Message, error);
        }
    }

    private static SKPicture Record(SKImage image) => Record(
        SKRect.Create(image.Width, image.Height),
        canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    private static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds));
        return recorder.EndRecording();
    }
}
