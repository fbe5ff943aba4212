namespace Kolbi.App;

// Pages and sheets start hidden, cover their parent, and keep the pointer from what lies behind them.
public static partial class Ui
{
    /// <summary>
    /// A whole screen: <paramref name="backdrop"/> fills the window, the children are placed in the middle column.
    /// </summary>
    public static Node Screen(string name, Node? backdrop, params IEnumerable<Node> children) =>
        new Node(name, (backdrop ?? Surroundings()).Fill(), Middle(children)).Background(Palette.Page).Blocking();

    /// <summary>A plain screen whose children stand in a column, usually a header and a growing <see cref="Scroll"/>.</summary>
    public static Node Page(string name, params IEnumerable<Node> children) =>
        Screen(name, null, Column(Space.M, children).Pad(Space.Margin, Space.L).With(Entrance.Slide(Space.L))).Hidden();

    /// <summary>Rises from the bottom, as tall as its children need. Put long content in a <see cref="Scroll"/>.</summary>
    public static Node Sheet(string name, params IEnumerable<Node> children) => Popup(name, SheetPanel(children));

    /// <summary>A sheet without the dimming. It reaches below the window, which hides its lower corners.</summary>
    public static Node SheetPanel(params IEnumerable<Node> children) =>
        Column(Space.M, children).Pad(new Insets(Space.Margin, Space.L, Space.Margin, Space.Margin + Metrics.SheetCorner))
            .Background(Palette.Page, Metrics.SheetCorner).AtMost(height: 1800 + Metrics.SheetCorner)
            .AtBottom(-Metrics.SheetCorner)
            .Blocking().With(Entrance.Slide(400));

    /// <summary>
    /// A title with a back button before it (pages) or a close button after it (sheets), and any further controls.
    /// </summary>
    public static Node Header(string? key, Action? onBack = null, Action? onClose = null, params IEnumerable<Node> controls)
    {
        var header = Row(Space.M).AtLeast(height: Metrics.RowHeight);
        if (onBack is not null)
            header.Add(BackButton(onBack));
        header.With((onClose is null ? Title(key) : Heading(key)).OneLine().Grow()).With(controls);
        if (onClose is not null)
            header.Add(CloseButton(onClose));
        return header;
    }

    /// <summary>Any panel over the dimmed screen. A click beside it presses its back button (see <see cref="ClickBeside"/>).</summary>
    public static Node Popup(string name, Node panel)
    {
        var scrim = Box(Palette.Scrim).With(Entrance.Fade()).Named("Scrim").OnTapQuietly(() => ClickBeside(panel));
        return new Node(name, scrim, Middle(panel.Blocking())).Hidden();
    }

    // A click comes by more easily than a key, so while a field of the panel holds what the user typed, one beside it
    // only leaves the field, which its press has done already; the panel closes by its own button, or by Escape.
    private static void ClickBeside(Node panel)
    {
        if (panel.FindAll<TextField>().Any(field => field.IsShown && field.HoldsTyping))
            return;

        panel.FindAll<BackButton>().Select(mark => mark.Node.Get<Button>())
            .FirstOrDefault(back => back is { CanInteract: true })?.Invoke();
    }

    /// <summary>The column that controls keep to; its children place themselves.</summary>
    public static Node Middle(params IEnumerable<Node> children) => Layer(children).Set(column =>
    {
        (column.AnchorMin, column.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        column.SizeDelta = new Vector2(Metrics.ScreenWidth, 0);
    });

    /// <summary>What a wide window shows beside a plain page. In a narrow one the paper covers it.</summary>
    public static Node Surroundings() => Layer(
        Backdrop("art/common/surroundings.svg"),
        Middle().Background(Palette.Page).Set(paper => paper.SizeDelta += new Vector2(2 * Space.L, 0)));

    /// <summary>Covers everything while a request runs. It shows itself only when the wait is long enough to notice.</summary>
    public static Node BusyOverlay()
    {
        var spinner = new LoadingUIManager { loadingBG = Icon("spinner", Palette.Accent, Metrics.Target).At(Anchor.Center) };
        var veil = Layer(BusyCard(spinner.loadingBG))
            .Background(Palette.Scrim.WithAlpha(0.3f)).With(Entrance.Fade(delay: 0.2f));
        return new Node("Busy", veil).Fill().Blocking().With(spinner);
    }

    /// <summary>The white tile that a spinner turns on, in the middle of its parent.</summary>
    public static Node BusyCard(Node spinner) => Layer(spinner).Raised(Metrics.SheetCorner).Sized(208).At(Anchor.Center);
}
