/*
 * Builds the menu page of the daily games, fills the fields of its MinigameController and adds the
 * two ways in, a carousel card and a chat action. The controller goes onto the page as a
 * component, so each showing of the page asks for the day's state again. Many taps go through
 * lambdas because the games they reach are created only after the menu's cards. PlayScreen.Build
 * has to run before this, since Build adds a card to hub.playScreen.
 */
namespace Kolbi.App;

/// <summary>The mini-game menu, its two games, and the ways to it from the carousel and the chat.</summary>
public static class MinigameMenuScreen
{
    /// <summary>
    /// Used for both the menu page and its card on the carousel, so the two play the same tune.
    /// </summary>
    private const string Music = "audio/music/games/carousel.ogg";

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var menu = hub.minigameController = new MinigameController
        {
            textMiniGameTH = Titles(Languages.Thai),
            textMiniGameEN = Titles(Languages.English),
            textMiniGameJP = Titles(Languages.Japanese),
        };
        // The lambda looks up menu.Node when tapped; the controller joins a page only in the next
        // statement.
        var header = Ui.Header("Minigame_Title", onBack: () => menu.Node.Hide());
        var page = shell.AddPage(Ui.Page("MinigameMenu", header, Games(shell, menu))
            .OnShown(() => hub.soundManager.playBGM(AudioClip.Load(Music))).With(menu));
        // Added after the header and the cards, as the overlay has to cover them.
        page.Add(Ui.BusyOverlay().Hidden().Assign(out menu.Loading));
        // The order matters: the death-by-AI game is stored on menu.rPS, which must exist by then.
        // Both builders take the page so that their games can return to it.
        menu.rPS = RpsScreen.Build(shell, page);
        menu.rPS.dBAManger = DbaScreen.Build(shell, page);

        hub.playScreen.Add(new GameModePage(GameMode.Minigames, "Minigame_Title", "Minigame_Blurb", () =>
        {
            hub.trackingEventManager.ClickOnMinigameButtonFromHomePageEvent();
            page.Show();
        })
        {
            Cover = Cover(hub),
            Background = "art/story/backgrounds/festival.svg",
            Music = Music,
        });
        // The chat lies outside the Play tab, so this opens the tab at the mini-game card first
        // and then the page; closing the page leaves the player at that card. The card's own
        // action needs only the page.
        hub.chatManager.Menu.Add(ChatAction.Activities, "dice", "Minigame_Activities", () =>
        {
            hub.trackingEventManager.EnterMiniGameFromAdditionalMenuEvent();
            hub.playScreen.Show(GameMode.Minigames);
            page.Show();
        });
    }

    /// <summary>
    /// The order must match textRPS, textAr and textDba, which MinigameController.OnShow pairs with
    /// these by position. It is not the order of the cards, where the adventure comes last.
    /// </summary>
    private static Sprite[] Titles(string language) =>
        [.. new[] { "rps", "adventure", "dba" }.Select(game => Sprite.Load($"art/games/titles/{language}/{game}.svg"))];

    /// <summary>
    /// Kolbi is dressed each time the cover is shown, so a change of clothes reaches the card
    /// without building it again.
    /// </summary>
    private static Node Cover(GameManager hub)
    {
        var kolbi = new SkeletonView(Ui.KolbiRig) { Frame = "bust", StartsWith = "Scissors", StillAt = 2, Align = Anchor.Bottom };
        return Ui.Layer(
            Ui.Backdrop("art/games/cover.svg"),
            Ui.Layer().With(kolbi).Fill(new Insets(0, Space.Margin, 0, 0)).OnShown(() => hub.apiManager.Dress(kolbi)));
    }

    /// <summary>
    /// The list of games and the notice for an unknown day fill the same space. The notice starts
    /// hidden.
    /// </summary>
    private static Node Games(MainShell shell, MinigameController menu)
    {
        var unknown = Ui.EmptyState("warning", "Minigame_DayUnknown");
        // Single throws unless the empty state holds exactly one localized text. The controller
        // keeps that text so that the reason can be changed later.
        menu.DayUnknownText = unknown.FindAll<LocalizedText>().Single();
        // Retry goes through a lambda because menu.rPS is still null here; Build sets it after the
        // page is made.
        return Ui.Layer(
            Ui.Scroll(Ui.Column(Space.L, RockPaperScissors(menu), DeathByAi(menu), AdventureBanner(shell.Hub, menu)).Pad(0, Space.S))
                .Fill().Assign(out menu.Games),
            Ui.Column(Space.None, unknown, Ui.PrimaryButton("Common_Retry", () => menu.rPS.ResetDay(), "refresh"))
                .AtMiddle(y: 120, sides: Space.XL).Hidden().Assign(out menu.DayUnknown)).Grow();
    }

    /// <summary>
    /// CheckPlayble switches this card between its two states: the banner can be tapped while a
    /// game is open, and otherwise the played tag, the countdown and the share button show.
    /// </summary>
    private static Node RockPaperScissors(MinigameController menu)
    {
        var banner = Banner("rps", 380, out menu.textRPS).Named("Rps").OnTap(() =>
        {
            menu.Node.Hide();
            menu.rPS.Node.Show();
        });
        // The button is looked up on the banner so that CheckPlayble can turn it off once today's
        // game is used up.
        menu.RpsButton = banner.Require<Button>();
        menu.b1 = Ui.Tag("Minigame_Played", Color.White, Palette.CalmText)
            .At(Anchor.TopLeft, Space.L, -Space.L).Hidden();
        return Card(
            banner,
            Footer("Minigame_RpsBlurb", Ui.Tag("Minigame_RpsOnce", Palette.AccentText, Palette.Tint)),
            Ui.Body().Bold().Centered().Hidden().Assign(out menu.countdownText),
            Ui.SecondaryButton("Minigame_ShareToPlay", menu.shareToMakeRps, "share").Hidden().Assign(out menu.ShareButton))
            .With(menu.b1);
    }

    /// <summary>
    /// The banner and the ticket count act separately. The banner calls PlayDBA, which offers a
    /// ticket itself when no play is left, while the count opens the purchase even if plays remain.
    /// </summary>
    private static Node DeathByAi(MinigameController menu) => Card(
        Banner("dba", 380, out menu.textDba).OnTap(() => menu.rPS.dBAManger.PlayDBA()).Named("Dba")
            .Assign(out menu.dbaButton),
        Footer(
            "Minigame_DbaBlurb",
            Ui.Row(
                    Space.XS,
                    Ui.Icon("ticket", Palette.StoryText, 48),
                    Ui.Body().Bold().Tinted(Palette.StoryText).Lines(1).Assign(out menu.dbaTotalPlay),
                    Ui.IconDisc("plus", Color.White, Palette.StoryText, 56))
                .Pad(Space.M, 0).Tall(Metrics.Target).Background(Palette.StoryTint, Image.Round)
                .OnTap(() => menu.rPS.dBAManger.BuyTicket()).Named("Tickets")));

    // The whole card leads to the adventure, its line of what it is included.
    private static Node AdventureBanner(GameManager hub, MinigameController menu) =>
        Card(
                Banner("adventure", 240, out menu.textAr),
                Footer("Dnd_Blurb", Ui.Icon("forward", Palette.AccentText)))
            .Named("AdventureBanner").OnTap(() =>
            {
                // The page is hidden before the carousel moves because GameModeSystem holds back a
                // card's music while a page is open.
                hub.trackingEventManager.ClickDndBanner();
                menu.Node.Hide();
                hub.playScreen.Show(GameMode.Adventure);
            });

    private static Node Card(params Node[] children) => Ui.Column(Space.S, children).Pad(Space.S).Raised(Metrics.Corner);

    /// <summary>
    /// The title picture is left empty here. The controller fills it on every showing, in the
    /// player's current language.
    /// </summary>
    private static Node Banner(string game, float height, out Image title) =>
        Ui.Picture($"art/games/banners/{game}.svg", ImageFit.Cover, Metrics.SmallCorner).Tall(height)
            .With(Ui.Picture().At(Anchor.Left, Space.M).Assign(out title));

    private static Node Footer(string key, Node trailing) =>
        Ui.Row(Space.M, Ui.Caption(key).Grow(), trailing).Pad(Space.S, Space.XS).AtLeast(height: Metrics.RowHeight);
}
