/*
 * Swaps the app's main screens and marks the matching button in the bar. Build must run before
 * Add, because it assigns the row that Add puts buttons into. A tap only shows a screen; the
 * screen's shown event then calls Follow, which updates Current, the bar, the other screens and
 * the buttons from the shared sorted list.
 */
namespace Kolbi.App;

/// <summary>The navigation bar. It follows the screens, so a controller may also switch them by hiding and showing.</summary>
public sealed class TabBar : Component
{
    private readonly SortedList<MainTab, Item> items = [];
    private Node buttons = null!;

    public MainTab Current { get; private set; } = MainTab.Home;

    public Node ButtonOf(MainTab tab) => items[tab].Button;

    public Node ScreenOf(MainTab tab) => items[tab].Screen;

    public void Open(MainTab tab) => items[tab].Screen.Show();

    public Node Build() => Ui.Middle(
            Ui.Row(Space.None).Pad(Space.S, 0).Tall(160).Raised(Metrics.SheetCorner).Blocking()
                .AtBottom(Space.M, sides: Space.L).Named("Nav").Assign(out buttons))
        .With(this);

    public void Add(MainTab tab, Node screen, bool showsBar)
    {
        var name = tab.ToString();
        var button = Ui.Column(
                Space.None,
                Ui.Layer(Ui.Icon(name.ToLowerInvariant()).At(Anchor.Center).Assign(out Image icon))
                    .Background(Color.Clear, Image.Round).Sized(132, 76).Assign(out Image pill),
                Ui.Small("Nav_" + name).Bold().Centered().Lines(1).Assign(out Label caption))
            .Pad(0, Space.S).Grow().OnTap(() => Open(tab)).Named(name);

        items.Add(tab, new Item(screen, button, showsBar, selected =>
        {
            pill.Color = selected ? Palette.Tint : Color.Clear;
            icon.Color = caption.Color = selected ? Palette.AccentText : Palette.SoftInk;
        }));
        // Follow has not run for this screen yet, so the button gets its first look here.
        items[tab].Draw(tab == Current);
        // The list sorts by enum value, so buttons stand in enum order whatever the order of the
        // Add calls: Home added first has index 0, then moves to 1 once Focus is added.
        buttons.Add(tab == MainTab.Home ? button.AsBack() : button).SiblingIndex = items.IndexOfKey(tab);
        screen.OnShown(() => Follow(tab));
    }

    private void Follow(MainTab shown)
    {
        Current = shown;
        buttons.Active = items[shown].ShowsBar;
        foreach (var (tab, item) in items)
        {
            item.Screen.Active = tab == shown;
            item.Draw(tab == shown);
        }
    }

    private sealed record Item(Node Screen, Node Button, bool ShowsBar, Action<bool> Draw);
}
