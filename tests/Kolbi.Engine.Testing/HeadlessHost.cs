using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Kolbi.Engine.Testing;

/// <summary>
/// A runtime without a window: a manual clock, seeded randomness, the real input path and the real renderer.
/// Disposing it fails the test when an error was logged that the test did not expect.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>A Wednesday morning, outside every season and countdown.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 3, 17, 9, 30, 0, TimeSpan.Zero);

    private static readonly TimeSpan WorkLimit = TimeSpan.FromSeconds(60);

    private SKSurface? surface;

    public HeadlessHost(FakeTimeProvider? clock = null, string? contentRoot = null, int seed = 1)
    {
        Clock = clock ?? new FakeTimeProvider(DefaultStart);
        Runtime = new Runtime(new RuntimeOptions
        {
            Logger = Log,
            Clock = Clock,
            Seed = seed,
            ContentRoot = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"),
            Keyboard = Keyboard,
        });
    }

    public Runtime Runtime { get; }

    public FakeTimeProvider Clock { get; }

    public RecordingLog Log { get; } = new();

    public FakeKeyboard Keyboard { get; } = new();

    /// <summary>
    /// How many offloaded jobs are held up on purpose, such as requests that get no answer. Frames do not wait for those.
    /// </summary>
    public Func<int> StalledWork { get; set; } = () => 0;

    /// <summary>Is handed each frame's tick to run: for a benchmark that times the frames of a journey.</summary>
    public Action<Action> RunTick { get; set; } = tick => tick();

    /// <summary>Puts the nodes on a new canvas, runs a frame and returns the canvas's node.</summary>
    public Node Show(params Node[] nodes)
    {
        var root = new Node("Canvas", nodes).With(new Canvas());
        Do(() => Runtime.Scenes.Add(root));
        Step();
        return root;
    }

    /// <summary>Calls into the app as a frame would, so that what it awaits continues on the main thread.</summary>
    public HeadlessHost Do(Action action)
    {
        using var scope = Runtime.Enter();
        action();
        return this;
    }

    /// <summary>Runs frames until the task that <paramref name="start"/> returns has ended, and gives its result.</summary>
    public T Await<T>(Func<Task<T>> start)
    {
        Task<T> task = null!;
        Do(() => task = start()).Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Func<Task> start) => Await(async () =>
    {
        await start();
        return true;
    });

    public HeadlessHost Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            FinishWork();
            Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            RunTick(() => Runtime.Tick(secondsEach));
        }

        return this;
    }

    public HeadlessHost Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/> on the manual clock.</summary>
    public HeadlessHost Until(
        Func<bool> condition,
        double seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.MakeCurrent();
        for (var end = Runtime.Time.RealNow + seconds; !condition(); Step())
        {
            if (Runtime.Time.RealNow > end)
                throw new InvalidOperationException($"Waited {seconds} s in vain for: {what}\n{Log.Unexpected}");
        }

        return this;
    }

    /// <summary>What the last <see cref="Draw"/> painted, in pixels from the top left.</summary>
    public IReadOnlyList<SKRectI> Painted { get; private set; } = [];

    /// <summary>Draws the screen as the window would: what changed since the last draw, over what that left.</summary>
    public SKSurface Draw()
    {
        var size = new SKSizeI((int)Runtime.ScreenSize.X, (int)Runtime.ScreenSize.Y);
        if (surface?.Canvas.DeviceClipBounds.Size != size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            Runtime.NeedsDraw = true;
        }

        Painted = Runtime.Draw(surface.Canvas);
        return surface;
    }

    /// <summary>The colour drawn at a screen position (y up).</summary>
    public SKColor PixelAt(Vector2 position)
    {
        using var pixels = Draw().PeekPixels();
        return pixels.GetPixelColor((int)position.X, (int)(Runtime.ScreenSize.Y - position.Y));
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = Draw().Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        surface?.Dispose();
        if (Log.Unexpected is { Length: > 0 } errors)
            throw new InvalidOperationException($"Errors were logged:\n{errors}");
    }

    // Input and output take no time on the manual clock: what a frame started has ended before the next one.
    private void FinishWork()
    {
        var started = TimeProvider.System.GetTimestamp();
        while (Runtime.MainThread.Outstanding is var work && work.Count > StalledWork())
        {
            Task.WaitAny([.. work], millisecondsTimeout: 5);
            if (TimeProvider.System.GetElapsedTime(started) > WorkLimit)
                throw new TimeoutException("Offloaded work did not end.");
        }
    }
}
