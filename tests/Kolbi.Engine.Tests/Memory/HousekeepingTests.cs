/*
 * Checks when housekeeping lets go of unused bitmaps and when it reports that it has settled.
 * Tests draw tiles from an SVG in a temporary folder, hide one so that its bitmap falls out of
 * use, then run the host for some seconds and count the Settled and Released events. Turning
 * InSight off stands for putting the window away, which brings the release forward.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Memory;

public sealed class HousekeepingTests : HostTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private int handBacks;

    public HousekeepingTests()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "tile.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60"><rect width="60" height="60" fill="blue"/></svg>
            """);
        Host.Runtime.Content.Mount(folder.FullName);
        Host.Runtime.Housekeeping.Settled += () => handBacks++;
    }

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_window_put_away_lets_go_of_what_its_last_draw_left_out_and_hands_back_once()
    {
        var (kept, left) = (Tile(-200), Tile(200, side: 120));
        Host.Show(kept, left);
        Host.Draw();

        // The start's own hand-back comes at the first sweep that finds nothing to let go of.
        Host.Run(16);
        Assert.Equal(1, handBacks);

        Host.Do(left.Hide);
        // Drawn once more without the hidden tile, so that the last draw before going away does
        // not use its bitmap.
        Host.Runtime.NeedsDraw = true;
        Host.Draw();
        Host.Runtime.Housekeeping.InSight = false;
        Host.Run(1);
        // One second away is too short; the hand-back comes within the next two.
        Assert.Equal(1, handBacks);
        Host.Run(2);
        Assert.Equal(2, handBacks);

        // Nothing is drawn while away, so no later sweep finds more to let go of.
        Host.Run(60);
        Assert.Equal(2, handBacks);

        Host.Runtime.Housekeeping.InSight = true;
        Host.Do(left.Show).Step();
        Host.Draw();
        // Opaque blue, so the tile that was let go of is drawn again when shown. Its 200 units are
        // 100 pixels on the screen.
        Assert.Equal(0xFF0000FFu, (uint)Host.PixelAt(Middle + new Vector2(100, 0)));
        Assert.Equal(0xFF0000FFu, (uint)Host.PixelAt(Middle - new Vector2(100, 0)));
    }

    [Fact]
    public void A_sweep_that_lets_go_says_so_at_once_and_the_hand_back_waits_for_one_that_does_not()
    {
        var released = 0;
        Host.Runtime.Housekeeping.Released += () => released++;
        var left = Tile(200, side: 120);
        Host.Show(Tile(-200), left);
        Host.Draw();
        Host.Do(left.Hide);
        Host.Runtime.NeedsDraw = true;
        Host.Draw();

        Host.Run(16);
        // The first run brings just the start's hand-back, the second releases the hidden tile's
        // bitmap without a hand-back, and the third finds nothing more and hands back.
        Assert.Equal((0, 1), (released, handBacks));
        Host.Run(15);
        Assert.Equal((1, 1), (released, handBacks));
        Host.Run(15);
        Assert.Equal((1, 2), (released, handBacks));
    }

    [Fact]
    public void A_window_away_for_a_moment_only_waits_for_the_sweeps()
    {
        Host.Show(Tile(0));
        Host.Draw();
        Host.Runtime.Housekeeping.InSight = false;
        Host.Run(1);
        Host.Runtime.Housekeeping.InSight = true;
        Host.Run(1);
        // Coming back after one second calls off the early hand-back; the one below arrives after
        // 16 seconds in all, as for a window that never left.
        Assert.Equal(0, handBacks);
        Host.Run(14);
        Assert.Equal(1, handBacks);
    }

    // Each of another size, so that each has a bitmap of its own.
    private static Node Tile(float x, float side = 100) =>
        Box(side, side, x).With(new Image { Sprite = Sprite.Load("tile.svg") });
}
