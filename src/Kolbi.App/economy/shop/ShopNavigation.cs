/*
 * Recolours a row of tabs so that only the chosen one stands out, by tinting each tab and its
 * first child. The main tabs also switch two optional bars, while the sub tabs change nothing but
 * colour. Both rows may be empty.
 */
namespace Kolbi.App;

/// <summary>Highlights one of the main tabs and one of the sub tabs. A tab's icon is its first child.</summary>
public sealed class ShopNavigation : Component
{
    public const int FeaturedTab = 4;
    private const int CostumeTab = 0;
    private const int CurrencyTab = 3;

    public Color blackIcon = Palette.SoftInk;
    public Color whileIcon = Color.White;
    public Color MainColorIcon = Palette.AccentText;
    public Color MainBlackIcon = Palette.SoftInk;
    public Node[] subButton = [];
    public Node[] mainButton = [];
    public Node? costomeBar;
    public Node? currencyBar;

    public void BGButtonInteractive(int button)
    {
        Highlight(mainButton, button, Palette.Tint, MainColorIcon, MainBlackIcon);
        // An index outside the row has by now cleared every highlight; the bars stay as they were.
        if (button < 0 || button >= mainButton.Length)
            return;

        costomeBar?.Active = button == CostumeTab;
        currencyBar?.Active = button == CurrencyTab;
    }

    public void BGSubButtonInteractive(int button) => Highlight(subButton, button, Palette.Ink, whileIcon, blackIcon);

    /// <summary>The costume tab needs nothing beyond its highlight.</summary>
    public void MainButtonCostome() { }

    /// <summary>
    /// Both rows start on tab 4. A row with fewer than five tabs starts with none highlighted.
    /// </summary>
    protected override void OnCreate()
    {
        BGButtonInteractive(FeaturedTab);
        BGSubButtonInteractive(FeaturedTab);
    }

    /// <summary>
    /// Goes over all tabs each time, so the earlier choice needs no record.
    /// </summary>
    private static void Highlight(Node[] tabs, int selected, Color face, Color selectedIcon, Color otherIcons)
    {
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Tinted(index == selected ? face : Color.Clear);
            tab.Children[0].Tinted(index == selected ? selectedIcon : otherIcons);
        }
    }
}
