/*
 * Plays a short three-frame WebP film on a headless host and judges the player by the pixel at its
 * centre and by how often it reports an end. The constructor writes a good and a broken clip into
 * a temporary folder that serves as the host's content root, so the tests name clips by file name
 * alone.
 */
using Kolbi.Engine.Testing;
using Kolbi.Engine.Video;
using SkiaSharp;

namespace Kolbi.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>Half a second each of red, of red with a green corner (stored as a change), and of blue.</summary>
    private const string Film =
        "UklGRrQAAABXRUJQVlA4WAoAAAACAAAADwAADwAAQU5JTQYAAAD/////AABBTk1GKAAAAAAAAAAAAA8AAA8AAPQBAAJWUDhMDwAAAC8PwAMABxD9"
        + "j/4HIqL/AQBBTk1GKAAAAAAAAAAAAAMAAAMAAPQBAABWUDhMDwAAAC8DwAAAB9D/iP4HIqL/AQBBTk1GKAAAAAAAAAAAAA8AAA8AAPQBAABWUDhM"
        + "DwAAAC8PwAMABxDR//4HIqL/AQA=";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly VideoPlayer player = new();
    private readonly HeadlessHost host;
    private int ends;

    public VideoPlayerTests()
    {
        File.WriteAllBytes(Path.Combine(folder.FullName, "film.webp"), Convert.FromBase64String(Film));
        File.WriteAllText(Path.Combine(folder.FullName, "broken.webp"), "no film");
        host = new HeadlessHost(contentRoot: folder.FullName);
        host.Show(new Node().With(player).Fill());
        player.Ended += _ => ends++;
    }

    private SKColor Middle => host.PixelAt(player.Node.ScreenRect.Center);

    [Fact]
    public void AClipShowsItsFramesInTimeAndEndsOnce()
    {
        // At 0.7 s the second frame is up (0.5 to 1.0). It changes a corner only, so the centre
        // keeps the first frame's red.
        host.Do(() => player.Play(new VideoClip("film.webp"))).Run(0.7);
        Assert.Equal((SKColors.Red, 0), (Middle, ends));

        host.Run(3);
        Assert.Equal((SKColors.Blue, 1, false), (Middle, ends, player.IsPlaying));
    }

    [Fact]
    public void ALoopReportsEveryEndAndRebuildsAFrameItJumpsTo()
    {
        // The one long step leads from 1.2 s to 2.2 s, which is 0.7 s into the second round. The
        // frame there is only a change, so the player has to draw the first frame beneath it
        // again, or the blue would remain.
        host.Do(() => player.Play(new VideoClip("film.webp"), loop: true)).Run(1.2).Step(1, 1.0);

        Assert.Equal((SKColors.Red, 1, true), (Middle, ends, player.IsPlaying));
    }

    [Fact]
    public void AnUnreadableClipIsLoggedAndEnds()
    {
        host.Do(() => player.Play(new VideoClip("broken.webp"), loop: true)).Run(1);

        Assert.Equal(1, ends);
        host.Log.Expect("broken.webp");
    }

    public void Dispose()
    {
        // The host reads from the folder, so it goes first.
        host.Dispose();
        folder.Delete(recursive: true);
    }
}
