/*
 * Puts a small rig on disk for skeleton tests and draws the result for pixel checks. The
 * constructor fills a temporary folder with the rig description, its SVG parts, poses and
 * animations. A test may add or replace files with Write, and does so before NewSkeleton, which
 * loads from that folder. Dispose removes the folder with all that was written to it.
 */
using SkiaSharp;

namespace Kolbi.Engine.Tests.Animation;

/// <summary>A 100 x 100 rig in a temporary folder: a blue wall, a red arm, an eye and a green post in front.</summary>
internal sealed class TinyRig : IDisposable
{
    public TinyRig(string settings = "")
    {
        // The settings text lands in front of the first property, so text that is not empty has to
        // be whole JSON properties ending in a comma.
        Write("rig.json", $$"""
            {
              {{settings}}
              "frames": { "all": [0, 0, 100, 100], "left": [0, 0, 50, 100] },
              "bones": { "arm": { "at": [10, 50] }, "hand": { "parent": "arm", "at": [40, 50] } },
              "slots": { "wall": "root", "arm": "arm", "eye": { "shows": "open" }, "post": "root" },
              "blink": { "slots": "eye", "swap": { "open": "closed" }, "every": [20, 20], "for": 0.5 }
            }
            """);
        // The arm covers x 10 to 40 and y 45 to 55, so its bone at (10, 50) sits at one end and
        // the hand at the other. The post is a stroke 10 wide around x 70 and covers 65 to 75. The
        // eye groups are empty: they differ by id but paint nothing.
        Write("parts/all.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <rect id="wall" width="100" height="100" fill="#00f"/>
              <g id="arm" fill="#f00"><rect x="10" y="45" width="30" height="10"/></g>
              <g id="eye.open"/><g id="eye.closed"/><g id="eye.smiling"/>
              <path id="post" d="M0 0V100" transform="translate(70)" stroke="#0f0" stroke-width="10"/>
            </svg>
            """);
        Write("poses/poses.json", """{ "out": { "arm.x": 40 }, "glad": { "pose": "out", "eye": "smiling" } }""");
        Write("animations/Rest.json", """{ "duration": 1 }""");
        Write("animations/Glad.json", """{ "duration": 1, "always": { "pose": "glad" } }""");
        Write("animations/Slide.json", """
            { "duration": 1, "keys": [{ "at": 0 }, { "at": 1, "pose": "out", "ease": "linear" }] }
            """);
        Write("animations/Turn.json", """{ "duration": 1, "timelines": { "arm.rotate": [[0, 0], [1, 90]] } }""");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("rig").FullName;

    /// <summary>
    /// The caller owns the bitmap. Its side is cut to whole pixels, so a scale of 0.125 gives 12,
    /// and what the rig leaves open stays transparent.
    /// </summary>
    public static SKBitmap Render(SkeletonRenderer renderer, float scale = 1)
    {
        var bitmap = new SKBitmap((int)(100 * scale), (int)(100 * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        renderer.Draw(canvas);
        return bitmap;
    }

    public void Write(string file, string text)
    {
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public Skeleton NewSkeleton() => new(Rig.Load(Folder));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
