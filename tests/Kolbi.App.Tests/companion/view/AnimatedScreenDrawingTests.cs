using Kolbi.App.Testing;
using SkiaSharp;

namespace Kolbi.App.Tests;

/// <summary>
/// Her room, its light and her figure move on home and chat, and each frame paints only what they changed; under a sheet,
/// only what shows of them. Drawn so frame after frame, the window must look as the same moment drawn whole, and so must
/// home once the sheet has closed over what she did beneath it.
/// </summary>
public sealed class AnimatedScreenDrawingTests
{
    private const int Seconds = 4;

    /// <summary>Summed over red, green and blue.</summary>
    private const int Tolerance = 24;

    [Theory]
    [InlineData("Nav/Home", null)]
    [InlineData("Nav/Chat", null)]
    [InlineData("Nav/Home", "Quests")]
    public void Frames_painted_in_parts_look_as_the_screen_drawn_whole(string screen, string? sheet)
    {
        using var app = TestApp.AtHome().Tap(screen).Run(1);
        if (sheet is not null)
            app.Tap(sheet).Run(1);

        var partial = 0;
        for (var frame = 0; frame < Seconds * 60; frame++)
        {
            app.Engine.Step().Draw();
            partial += app.Engine.Painted is [var only] && only.Width * only.Height == 540 * 960 ? 0 : 1;
            if (frame % 60 == 59)
                AssertLooksWhole(app);
        }

        Assert.True(partial > Seconds * 30, $"Only {partial} frames were painted in parts.");
        if (sheet is null)
            return;

        app.Back().Run(1);
        app.Engine.Draw();
        AssertLooksWhole(app);
    }

    /// <summary>
    /// A slot at rest keeps a picture of itself that is a fraction of a pixel out, and one drawn whole may take its paths
    /// instead, so edges may differ by what a pixel's neighbours span; anything else that differs was left unpainted.
    /// </summary>
    private static void AssertLooksWhole(TestApp app)
    {
        var runtime = app.Engine.Runtime;
        using var whole = runtime.Capture(new Rect(Vector2.Zero, runtime.ScreenSize));
        using var drawn = app.Engine.Draw().Snapshot();
        using var expected = whole.PeekPixels();
        using var actual = drawn.PeekPixels();
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var want = expected.GetPixelColor(x, y);
                if (!Near(want, actual.GetPixelColor(x, y)) && !NearAround(actual, x, y, want))
                    Assert.Fail($"At ({x}, {y}) the window has {actual.GetPixelColor(x, y)} where drawn whole it has {want}.");
            }
        }
    }

    /// <summary>Whether each channel of the colour lies within those of the pixel and its neighbours.</summary>
    private static bool NearAround(SKPixmap pixels, int x, int y, SKColor color)
    {
        var (low, high) = ((byte.MaxValue, byte.MaxValue, byte.MaxValue), (0, 0, 0));
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(pixels.Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(pixels.Width - 1, x + 1); nx++)
            {
                var near = pixels.GetPixelColor(nx, ny);
                low = (Math.Min(low.Item1, near.Red), Math.Min(low.Item2, near.Green), Math.Min(low.Item3, near.Blue));
                high = (Math.Max(high.Item1, near.Red), Math.Max(high.Item2, near.Green), Math.Max(high.Item3, near.Blue));
            }
        }

        const int Slack = Tolerance;
        return color.Red >= low.Item1 - Slack && color.Red <= high.Item1 + Slack
            && color.Green >= low.Item2 - Slack && color.Green <= high.Item2 + Slack
            && color.Blue >= low.Item3 - Slack && color.Blue <= high.Item3 + Slack;
    }

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= Tolerance;
}
