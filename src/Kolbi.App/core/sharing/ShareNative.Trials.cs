using SkiaSharp;

namespace Kolbi.App;

// Captures placed by hand, for trying a share sheet out. Their results are only logged.
public sealed partial class ShareNative
{
    /// <summary>Pixels: the source's x, what is added to its y, and the x and y at which it lands in the picture.</summary>
    public int a, b, c, d;

    public void shareButton() => StartRoutine(TakeScreenshotAndShare());

    public void ShareFromWinstate(string topic, string desc) => StartRoutine(TakeScreenshotAndShareWinState(topic, desc));

    public Routine TakeScreenshotAndShare()
    {
        yield return Wait.EndOfFrame;
        var address = Service<PlatformOptions>().StoreAddress;
        Sheet.Open(new ShareItem(CaptureByOffsets(), "Kolbi", "Hello world!", address), LogResult);
    }

    public Routine TakeScreenshotAndShareWinState(string topic, string desc)
    {
        ReportAction();
        yield return Wait.EndOfFrame;

        var path = CaptureByOffsets();
        Keep(null);
        test01.SetNativeSize();
        Sheet.Open(new ShareItem(path, topic + "\n", desc), LogResult);
    }

    private string CaptureByOffsets()
    {
        using var source = Runtime.Current.Capture(new Rect(new Vector2(a, transformRef.OffsetMax.Y + b), transformRef.Size));
        using var surface = SKSurface.Create(source.Info);
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(source, c, -d, SKSamplingOptions.Default);
        using var picture = surface.Snapshot();
        test01.Replace(picture);
        return WriteToCache(CaptureName, picture);
    }

    private static void LogResult(ShareOutcome result, string target) =>
        Log.Info($"Share result: {result}, selected app: {target}");
}
