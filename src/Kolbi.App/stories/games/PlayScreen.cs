/*
 * Builds the carousel of game modes and keeps its cards, dots, backgrounds, music and start
 * buttons in step. Build creates the one instance and puts it on the hub; after that each game
 * calls Add with its page. A card's position comes from the order of the GameMode values, not from
 * the order of the calls. The GameModeSystem made here reads the same positions to dress the
 * centred page.
 */
namespace Kolbi.App;

/// <summary>The Play tab: a carousel with one card for each game mode. A game adds its card after this is built.</summary>
public sealed class PlayScreen
{
    /// <summary>
    /// Also the panel length of the scroll snap, so the snapping follows the card's width.
    /// </summary>
    private const float CardWidth = 816;
    private const float CardHeight = 1320;

    /// <summary>
    /// Only the modes added so far; IndexOf turns them into positions.
    /// </summary>
    private readonly SortedSet<GameMode> modes = [];
    /// <summary>
    /// Given to the scroll snap while still empty; Add puts one dot in for each card.
    /// </summary>
    private readonly List<Toggle> dots = [];
    private readonly Node cards = Ui.Layer();
    private readonly Node dotRow = Ui.Row(Space.None).Justify(Alignment.Center);
    private readonly GameModeSystem system;
    private readonly Node tab;

    private PlayScreen(MainShell shell)
    {
        // IsCovered keeps the carousel's music from starting over a game's own while any page of
        // the shell is open.
        system = shell.Hub.gameModeSystem = new GameModeSystem
        {
            IsCovered = () => shell.HasOpenPage,
            scrollSnap = new ScrollSnapList
            {
                isSet = true,
                PanelLength = CardWidth,
                Pagination = dots,
                Effects = [new ScaleX { Aside = 0.88f }, new ScaleY { Aside = 0.88f }],
            },
        };
        var carousel = Ui.Layer(cards).With(new ScrollView(cards) { Horizontal = true }, system.scrollSnap)
            .Tall(CardHeight).Named("Carousel");
        var title = Ui.Title("Play_Title").Tinted(Color.White).Centered();
        var column = Ui.Column(Space.None, title, Ui.Gap(Space.Margin), carousel, dotRow)
            .Justify(Alignment.Center).Pad(new Insets(0, Space.Margin, 0, Metrics.NavClearance));
        var backdrop = Ui.Layer(Ui.Backdrop().Assign(out system.bgImage), Ui.Box(Palette.Ink.WithAlpha(0.45f)));
        tab = shell.AddTab(MainTab.Play, Ui.Screen("PlayTab", backdrop, column).With(system));
        shell.Navigation.ButtonOf(MainTab.Play).Require<Button>().Clicked +=
            () => shell.Hub.trackingEventManager.ClickGameModeButton();
    }

    public static void Build(MainShell shell) => shell.Hub.playScreen = new PlayScreen(shell);

    /// <summary>Opens the tab with that mode's card in the middle.</summary>
    public void Show(GameMode mode)
    {
        // For a mode without a card this is the place where its card would go, so the next mode's
        // card is centred if there is one.
        system.scrollSnap.GoToPanel(IndexOf(mode));
        tab.Show();
    }

    /// <summary>
    /// Add a mode only once. The set ignores a repeat, but the cards and lists would still grow,
    /// and the positions behind it would no longer match.
    /// </summary>
    public void Add(GameModePage page)
    {
        modes.Add(page.Mode);
        var index = IndexOf(page.Mode);
        var start = Ui.PrimaryButton(page.ButtonKey, page.Open, "media-play").Named("Start");
        cards.Add(Card(page, start)).SiblingIndex = index;
        dotRow.Add(Dot(out var dot).Named($"{page.Mode}Dot")).SiblingIndex = index;
        dots.Insert(index, dot);
        system.bgSprites.Insert(index, Sprite.Load(page.Background));
        // A page without music still gets a null entry; leaving it out would shift the clips of
        // the pages after it.
        system.bgmClips.Insert(index, page.Music is null ? null : AudioClip.Load(page.Music));
        // Only the centred card shows its start button; the system hides those of the others.
        system.pages.Insert(index, new GameModeSystem.PageObjects(start));
    }

    /// <summary>
    /// The mark is small, but the node around it has the full touch size. When on, the mark becomes
    /// wider and fully opaque.
    /// </summary>
    private static Node Dot(out Toggle toggle)
    {
        var mark = Ui.Box(Color.White, Image.Round).Sized(Space.M).At(Anchor.Center);
        return Ui.Layer(mark).Sized(Metrics.Target)
            .AsToggle(on => (mark.Width, mark.Opacity) = on ? (Space.XL, 1) : (Space.M, 0.6f)).Assign(out toggle);
    }

    /// <summary>
    /// Counts the modes that sort before this one. With Minigames and Date added, Date is at 1;
    /// once Adventure is added it takes 1 and Date moves to 2.
    /// </summary>
    private int IndexOf(GameMode mode) => modes.Count(other => other < mode);

    /// <summary>
    /// The start button sits in a column of fixed height, so the card keeps its layout when the
    /// button is hidden. A tap elsewhere on the card brings it to the middle.
    /// </summary>
    private Node Card(GameModePage page, Node start) => Ui.Column(
            Space.M,
            Ui.Layer(page.Cover.Fill()).With(new Mask { Radius = Metrics.Corner }).Grow(),
            Ui.Column(
                    Space.XS,
                    Ui.Title(page.TitleKey).Centered().OneLine(),
                    Ui.Explanation(page.BlurbKey).Lines(3).AtLeast(height: 176))
                .Pad(Space.M, 0),
            Ui.Column(Space.None, start).Pad(Space.M, 0).Tall(Metrics.ButtonHeight + Space.M))
        .Pad(Space.M).Raised(Metrics.SheetCorner).OnTapQuietly(() => Show(page.Mode)).Named(page.Mode.ToString());
}
