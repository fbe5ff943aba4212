namespace Kolbi.App;

/// <summary>
/// The frame of the main scene, which each feature's screen class fills. From back to front: the tab screens, the
/// navigation bar, pages, popups, and the busy overlay.
/// </summary>
public sealed class MainShell
{
    public Node LeftShortcuts = null!;
    public Node RightShortcuts = null!;

    private readonly SortedList<HomeShortcut, Node> shortcuts = [];

    public MainShell(GameManager hub)
    {
        Hub = hub;
        Canvas = new Node("Main", Tabs, Navigation.Build(), OverBar, Pages, Popups, Ui.Layer().Assign(out hub.PopLoadScreen))
            .With(new Canvas());
    }

    public GameManager Hub { get; }

    public Node Canvas { get; }

    public TabBar Navigation { get; } = new();

    private Node Tabs { get; } = new();

    private Node OverBar { get; } = new();

    private Node Pages { get; } = new();

    /// <summary>The parent for popups that are spawned from a template.</summary>
    public Node Popups { get; } = new();

    public bool HasOpenPage => Pages.Children.Any(page => page.Active);

    /// <summary>A screen of the navigation bar. One that brings its own way back can do without the bar.</summary>
    public Node AddTab(MainTab tab, Node screen, bool showsBar = true)
    {
        screen.Active = tab == MainTab.Home;
        Navigation.Add(tab, screen, showsBar);
        return Tabs.Add(screen);
    }

    /// <summary>Something in front of the tabs and the bar, but behind every page and popup.</summary>
    public Node AddOverBar(Node layer) => OverBar.Add(layer);

    /// <summary>A full screen over the tabs and the bar. Of several, the one shown last is in front.</summary>
    public Node AddPage(Node page) => Pages.Add(page.Hidden().OnShown(page.BringToFront));

    /// <summary>A sheet or dialog over everything else. Of several, the one shown last is in front.</summary>
    public Node AddPopup(Node popup) => Popups.Add(popup.Hidden().OnShown(popup.BringToFront));

    /// <summary>A component that works whatever is on screen. It lives as long as the hub.</summary>
    public T AddService<T>(T service) where T : Component => Hub.Node.Add(new Node(typeof(T).Name)).Add(service);

    public void Press(HomeShortcut shortcut) => shortcuts[shortcut].Require<Button>().Invoke();

    /// <summary>Returns the round button, for a red dot.</summary>
    public Node AddShortcut(HomeShortcut shortcut, string icon, string key, Action open)
    {
        var disc = Ui.Layer(Ui.Icon(icon).At(Anchor.Center)).Raised().Sized(112);
        var caption = Ui.Tag(key, Palette.Ink, Palette.Page.WithAlpha(0.92f)).Pad(Space.S, 0);
        var button = Ui.Column(4, disc, caption).Align(Alignment.Center).OnTap(open).Named(shortcut.ToString());
        shortcuts.Add(shortcut, button);
        var side = (shortcut < HomeShortcut.Events ? RightShortcuts : LeftShortcuts).Add(button).Parent;
        button.SiblingIndex = shortcuts.Count(other => other.Key < shortcut && other.Value.Parent == side);
        return disc;
    }
}
