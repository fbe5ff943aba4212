/*
 * Makes one change at a time to a fixed scene and checks whether anything was painted for it. The
 * constructor shows and draws the scene, so that only the change is pending when the test starts.
 * Each named case says whether its change is hidden, and AssertLooksWhole then checks the screen,
 * first as it stands and again once sheet and card are transparent. The second check catches a
 * change that was skipped while covered and then forgotten.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Drawing;

/// <summary>
/// A change that an unchanged opaque node in front of it hides whole is not drawn; one that shows anywhere, past a
/// rounded corner, a turned edge or through a see-through panel, is drawn there, and what was hidden shows once uncovered.
/// </summary>
public sealed class CoveredDrawingTests : HostTest
{
    private readonly Node below = Painted(100, 0xC02020, y: -560);
    /// <summary>
    /// Spans x -540 to -490 and y -215 to -165, inside the sheet's bounds but across its corner of
    /// radius 60, which leaves part of the square uncovered.
    /// </summary>
    private readonly Node cornered = Painted(50, 0x20A040, x: -515, y: -190);
    private readonly Node behindCard = Painted(100, 0x2040C0, y: 400);
    /// <summary>
    /// Reaches to (215, 615) while the card's corner, before its turn, lies at (200, 600), so a
    /// part sticks out.
    /// </summary>
    private readonly Node pastCard = Painted(40, 0x808000, x: 195, y: 595);
    private readonly Node behindVeil = Painted(80, 0x10A0A0, x: 350);
    private readonly Node onSheet = Painted(80, 0x402010, x: 200);
    private readonly Node sheet = Box(1080, 800, y: -560).With(new Image { Color = Color.Hex(0xFAF4EC), Radius = 60 });
    private readonly Node card = Box(400, 400, y: 400).With(new Image { Color = Color.Hex(0xFFFFFF), Radius = 20 });

    public CoveredDrawingTests()
    {
        card.Rotation = 2;
        sheet.Add(onSheet);
        var veil = Box(300, 300, x: 350).With(new Image { Color = Color.Hex(0xFFFFFF).WithAlpha(0.5f) });
        var back = Box(1080, 1920).With(new Image { Color = Color.Hex(0xF0E0D0) });
        // Later nodes lie in front of earlier ones, so the sheet, the card and the veil have to
        // come after what they cover.
        Host.Show(back, below, cornered, behindCard, pastCard, behindVeil, sheet, card, veil);
        Host.Draw();
    }

    /// <summary>
    /// Only the names go to the theory; the test looks its change up again and applies it to its
    /// own instance.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangesByName.Keys];

    private static Dictionary<string, (bool Hidden, Action<CoveredDrawingTests> Make)> ChangesByName => new()
    {
        ["recoloured under a sheet"] = (true, test => Recolour(test.below)),
        ["moved under a sheet"] = (true, test => test.below.Shift = new Vector2(200, 100)),
        ["hidden under a sheet"] = (true, test => test.below.Hide()),
        ["under the middle of a turned card"] = (true, test => Recolour(test.behindCard)),
        ["under a sheet's rounded corner"] = (false, test => Recolour(test.cornered)),
        ["past a turned card's edge"] = (false, test => Recolour(test.pastCard)),
        ["under a see-through panel"] = (false, test => Recolour(test.behindVeil)),
        ["on a sheet"] = (false, test => Recolour(test.onSheet)),
        ["moved out from under a sheet"] = (false, test => test.below.Shift = new Vector2(0, 700)),
        ["put in front of a sheet"] = (false, test => test.below.SiblingIndex = test.below.Parent!.Children.Count - 1),
        ["under a sheet that moves"] = (false, test => test.UnderSheet(() => test.sheet.Shift = new Vector2(0, -300))),
        ["under a sheet that fades"] = (false, test => test.UnderSheet(() => test.sheet.Opacity = 0.5f)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_drawn_only_where_it_shows(string change)
    {
        var (hidden, make) = ChangesByName[change];
        Host.Do(() => make(this)).Step().Draw();

        Assert.Equal(hidden, Host.Painted.Count == 0);
        PartialDrawingTests.AssertLooksWhole(Host);

        // Uncovers what the sheet and the card hid, so a change that was not drawn before must
        // appear now.
        Host.Do(() => (sheet.Opacity, card.Opacity) = (0, 0)).Step().Draw();
        PartialDrawingTests.AssertLooksWhole(Host);
    }

    /// <summary>
    /// Both changes fall into the same frame, so the sheet cannot count as unchanged cover for the
    /// square.
    /// </summary>
    private void UnderSheet(Action sheetChange)
    {
        Recolour(below);
        sheetChange();
    }

    private static void Recolour(Node node) => node.Require<Image>().Color = Color.Hex(0x000080);

    private static Node Painted(float side, uint rgb, float x = 0, float y = 0) =>
        Box(side, side, x, y).With(new Image { Color = Color.Hex(rgb) });
}
