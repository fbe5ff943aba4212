/*
 * Checks that redrawing just the changed areas leaves the same pixels as drawing the screen in
 * full. The constructor builds one scene and draws it, so a test starts from a finished frame. A
 * test then changes or moves nodes, steps and draws, looks at the areas in Host.Painted, and ends
 * in AssertLooksWhole, which compares the window with a fresh capture. Nodes are measured in
 * units, two to a pixel on the 540 by 960 screen.
 */
using Kolbi.Engine.Testing;
using SkiaSharp;

namespace Kolbi.Engine.Tests.Drawing;

/// <summary>A draw paints only what changed over the last one's pixels; the outcome must be the screen drawn whole.</summary>
public sealed class PartialDrawingTests : HostTest
{
    private readonly Node back = Painted(1080, 0xF0E0D0);
    private readonly Node card = Painted(200, 0x2040C0, x: -250, y: 500);
    /// <summary>
    /// Becomes a child of card, whose edge is 100 from its centre; at 150 this square spans 130 to
    /// 170 and lies wholly outside its parent.
    /// </summary>
    private readonly Node hanger = Painted(40, 0xC02020, x: 150, y: 150);
    private readonly Node corner = Painted(100, 0x20A040, x: 380, y: -800);
    private readonly Node faded = Painted(160, 0x10A0A0, y: 60);
    private readonly Label label = new() { Text = "short", Color = Color.Black };
    private readonly Node row;

    public PartialDrawingTests()
    {
        card.Add(hanger);
        row = new Node("Row", new Node("Word").With(label), Painted(60, 0x808000).Set(node => node.Sizing.IgnoresLayout = false))
            .With(new RowGroup()).At(Anchor.Center, y: -300);
        // The mask's box reaches from -150 to 150, so its top inset of 100 covers 50 to 150. The
        // faded square spans -20 to 140 and lies partly in that strip.
        var fading = Box(300, 300, x: 300, y: 200).With(new SoftMask(new Insets(0, 100, 0, 0))).With(Box(300, 300).With(faded));
        Host.Show(back, card, corner, row, fading);
        Host.Draw();
    }

    /// <summary>
    /// Cases carry names alone, because the actions need a test instance, which does not exist yet
    /// when the cases are listed.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangesByName.Keys];

    private static Dictionary<string, Action<PartialDrawingTests>> ChangesByName => new()
    {
        ["recoloured"] = test => test.card.Require<Image>().Color = Color.Hex(0xFFAA00),
        ["moved, with what hangs beyond it"] = test => test.card.Shift = new Vector2(90, -60),
        ["turned"] = test => test.card.Rotation = 30,
        ["faded"] = test => test.card.Opacity = 0.4f,
        ["hidden"] = test => test.card.Hide(),
        ["child hidden"] = test => test.hanger.Hide(),
        ["destroyed"] = test => test.card.Destroy(),
        ["added"] = test => test.back.Add(Painted(30, 0x000000, x: 100, y: -100)),
        ["moved to another parent"] = test => test.corner.Add(test.hanger),
        ["put behind"] = test => test.card.SiblingIndex = 0,
        ["text that pushes its neighbour"] = test => test.label.Text = "a good deal longer",
        ["in a soft mask's fade"] = test => test.faded.Require<Image>().Color = Color.Hex(0xA01060),
        ["moved within a soft mask"] = test => test.faded.Shift = new Vector2(-40, 50),
        ["two far corners"] = test =>
        {
            test.corner.Require<Image>().Color = Color.Hex(0x000080);
            test.hanger.Require<Image>().Color = Color.Hex(0x00FFFF);
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_drawn_over_the_last_frame_looks_as_the_whole_screen_drawn_anew(string change)
    {
        Host.Do(() => ChangesByName[change](this)).Step().Draw();
        // Read before AssertLooksWhole, which draws again.
        var painted = Host.Painted;

        Assert.NotEmpty(painted);
        // The limit is 259,200 pixels. The backdrop covers 540 by 540, or 291,600, so drawing all
        // of it again would fail.
        Assert.True(painted.Sum(area => area.Width * area.Height) < 540 * 960 / 2, "Most of the screen was drawn again.");
        AssertLooksWhole();
    }

    [Fact]
    public void A_still_screen_draws_nothing_and_a_moving_one_only_where_it_moves()
    {
        Host.Step(30);
        Assert.False(Host.Runtime.NeedsDraw);
        Host.Draw();
        Assert.Empty(Host.Painted);

        card.RotateTo(360, 1);
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Step(3).Draw();
            Assert.NotEmpty(Host.Painted);
            // The hanger's far corner is 170 * 1.41 = 240 units from the card's centre, so the
            // whole turn fits a circle 240 pixels across.
            var area = Host.Painted.Aggregate(SKRectI.Union);
            Assert.True(area.Width < 300 && area.Height < 300, $"{area} is more than the card's turn.");
        }

        AssertLooksWhole();
    }

    private static Node Painted(float side, uint rgb, float x = 0, float y = 0) =>
        Box(side, side, x, y).With(new Image { Color = Color.Hex(rgb) });

    private void AssertLooksWhole() => AssertLooksWhole(Host);

    /// <summary>The window's pixels, as partial draws left them, against the same frame drawn whole.</summary>
    internal static void AssertLooksWhole(HeadlessHost host)
    {
        using var whole = host.Runtime.Capture(new Rect(Vector2.Zero, host.Runtime.ScreenSize));
        using var drawn = host.Draw().Snapshot();
        // A pixmap points into its image's memory; declared after the images, it is disposed
        // before them.
        using var expected = whole.PeekPixels();
        using var actual = drawn.PeekPixels();
        Assert.Equal(expected.ColorType, actual.ColorType);
        var want = expected.GetPixelSpan();
        var got = actual.GetPixelSpan();
        for (var at = 0; at < want.Length; at += 4)
        {
            // Three of a pixel's four bytes are compared and their differences added: 2 + 2 + 2
            // passes, 7 in a single byte fails.
            var off = Math.Abs(want[at] - got[at]) + Math.Abs(want[at + 1] - got[at + 1]) + Math.Abs(want[at + 2] - got[at + 2]);
            if (off > 6)
            {
                var (x, y) = (at / 4 % expected.Width, at / 4 / expected.Width);
                Assert.Fail($"At ({x}, {y}) the drawn frame has {actual.GetPixelColor(x, y)}, the whole {expected.GetPixelColor(x, y)}.");
            }
        }
    }
}
