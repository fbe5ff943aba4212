/*
 * Checks two pieces of the shop without opening it: the tab bar, built by hand from bare layers,
 * and the clean-up of store titles.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Economy;

public class ShopWidgetTests
{
    [Fact]
    public void AMainTabBringsItsOwnBarAndAnUnknownOneLeavesTheBarsAlone()
    {
        using var app = TestApp.AtHome();
        var tabs = new ShopNavigation
        {
            mainButton = [.. Enumerable.Range(0, 5).Select(_ => Ui.Layer(Ui.Icon("gift")).Background(Color.Clear, 0))],
            costomeBar = Ui.Layer(),
            currencyBar = Ui.Layer(),
        };

        // The order of the presses matters: 9 matches no button, so nothing is highlighted (-1),
        // and the currency bar is still up from the press of 3.
        Assert.Equal(
            [(0, true, false), (1, false, false), (3, false, true), (-1, false, true)],
            [Press(0), Press(1), Press(3), Press(9)]);

        (int Highlighted, bool Costumes, bool Currencies) Press(int tab)
        {
            app.Do(() => tabs.BGButtonInteractive(tab));
            // The buttons start out clear, so the first one with another colour is the highlighted
            // one.
            var highlighted = Array.FindIndex(tabs.mainButton, button => button.Require<Image>().Color != Color.Clear);
            return (highlighted, tabs.costomeBar.Active, tabs.currencyBar.Active);
        }
    }

    /// <summary>
    /// Bracketed parts go together with their content, runs of blanks shrink to one and the ends
    /// are trimmed.
    /// </summary>
    [Fact]
    public void AStoreTitleLosesItsBracketsAndSpareBlanks() =>
        Assert.Equal("Party Set", PackBundleControll.getProductName(" Party  (new) Set  (Kolbi)"));
}
