/*
 * Draws a rig either into a PNG grid or against the clock. For each cell Save dresses a new
 * skeleton, has PlayTo advance it to the wanted moment and Draw paint it, then writes a label
 * below. TimeFrames shares Dressed and Draw, but loops an animation on one small surface and
 * measures its frames. Both take the size of a picture from the rig's frame and the chosen height.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Kolbi.Sheets;

/// <summary>Plays a rig's animations through the app's own renderer and lays the pictures out in a grid.</summary>
internal sealed class ContactSheet(Rig rig, SheetOptions options)
{
    private const float FrameSeconds = 1 / 60f;
    private const int LabelHeight = 24;

    private readonly SKRect frame = rig.Frame(options.Frame);
    private readonly string[] animations = options.Animations ?? [.. rig.AnimationNames];

    private float Scale => options.Height / frame.Height;

    /// <summary>
    /// Rounded up, so that a part of a pixel at the right edge is not cut off.
    /// </summary>
    private int Width => (int)MathF.Ceiling(frame.Width * Scale);

    public void Save()
    {
        // A rig without animations still gets one cell, which shows the setup pose.
        var count = Math.Max(1, animations.Length * options.Steps);
        var columns = Math.Min(options.Columns, count);
        // Rounds up: 10 cells in 8 columns give (10 + 7) / 8 = 2 rows.
        var rows = (count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Width, rows * (options.Height + LabelHeight)));
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand"), 15);
        using var ink = new SKPaint { Color = new SKColor(0xFF3B2F2F), IsAntialias = true };
        surface.Canvas.Clear(SKColors.White);

        for (var cell = 0; cell < count; cell++)
        {
            var animation = animations.ElementAtOrDefault(cell / options.Steps);
            var skeleton = Dressed();
            // A picture shows the middle of its share of the animation. With 4 steps, cell 5 is
            // step 1 of the second animation, at (1 + 0.5) / 4 = 0.375 of its length; a single
            // step gives 0.5.
            var seconds = animation is null ? 0 : PlayTo(skeleton, animation, (cell % options.Steps + 0.5f) / options.Steps);
            using var renderer = new SkeletonRenderer(skeleton);

            var (x, y) = (cell % columns * Width, cell / columns * (options.Height + LabelHeight));
            Draw(surface.Canvas, renderer, x, y);
            var label = animation is null ? "setup pose" : $"{animation} {seconds:0.0} s";
            surface.Canvas.DrawText(label, x + Width / 2f, y + options.Height + 17, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(options.Output, png.ToArray());
    }

    /// <summary>The median milliseconds that one frame of each animation takes to pose and draw.</summary>
    public IEnumerable<(string Animation, double Milliseconds)> TimeFrames()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, options.Height));
        foreach (var animation in animations)
        {
            var skeleton = Dressed();
            skeleton.Play(animation, loop: true);
            using var renderer = new SkeletonRenderer(skeleton);
            var times = new double[300];
            for (var index = 0; index < times.Length; index++)
            {
                var start = Stopwatch.GetTimestamp();
                skeleton.Advance(FrameSeconds);
                Draw(surface.Canvas, renderer, 0, 0);
                times[index] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            // Index 150 of the 300 sorted times: a few slow frames, such as the first, hardly sway
            // it.
            yield return (animation, times.Order().ElementAt(times.Length / 2));
        }
    }

    private static float PlayTo(Skeleton skeleton, string animation, float fraction)
    {
        var seconds = skeleton.Play(animation).Animation.Duration * fraction;
        // Advances by whole frames and a shorter last step, so that it lands on the exact moment:
        // 0.04 s takes two steps of 1/60 and one of about 0.0067.
        for (var left = seconds; left > 0; left -= FrameSeconds)
            skeleton.Advance(Math.Min(left, FrameSeconds));
        return seconds;
    }

    private Skeleton Dressed()
    {
        var skeleton = new Skeleton(rig);
        if (options.Skins is { } skins)
            skeleton.Dress(skins);
        return skeleton;
    }

    /// <summary>
    /// The transforms reach a point in reverse order of the calls: the frame's corner moves to the
    /// origin, the picture is scaled, then it moves to its cell. The clip must come before Clear,
    /// which would otherwise wipe the other cells, and Restore lifts both before the label is
    /// drawn.
    /// </summary>
    private void Draw(SKCanvas canvas, SkeletonRenderer renderer, int x, int y)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x, y, Width, options.Height));
        canvas.Clear(options.Background);
        canvas.Translate(x, y);
        canvas.Scale(Scale);
        canvas.Translate(-frame.Left, -frame.Top);
        renderer.Draw(canvas);
        canvas.Restore();
    }
}
