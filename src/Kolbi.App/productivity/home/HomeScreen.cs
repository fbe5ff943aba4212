/*
 * Builds the home tab: the room with its figure and tap area, and over it the profile, wallet,
 * season countdown, shortcut columns and token reset hint. Build creates MainMenuControll and
 * HoldToAction first. The private helpers then fill the controller's fields through Assign and
 * wire taps to its methods. Finally the controller, the touch handler and TouchHoldOn are attached
 * to the finished screen, which becomes the Home tab.
 */
namespace Kolbi.App;

public static class HomeScreen
{
    public const string RoomRig = "rigs/room";
    public const string RoomLightRig = "rigs/room-light";
    /// <summary>
    /// Used negated as the vertical offset from the top, so both shortcut columns and the reset
    /// hint start at the same height under the profile and wallet.
    /// </summary>
    private const float BelowHeader = 208;

    public static void Build(MainShell shell)
    {
        // The hub gets the controller before its fields are filled; they are set only while the
        // screen below is built.
        var home = shell.Hub.mainMenuControll = new MainMenuControll();
        var touch = new HoldToAction(home);

        var screen = Ui.Screen(
            "Home",
            Room(home, touch),
            Ui.Row(Space.S, Profile(home).Grow(), Wallet(home)).Align(Alignment.Start).AtTop(Space.L, sides: Space.L),
            Ui.Column(Space.M, SeasonCountdown(home), Shortcuts().Assign(out shell.LeftShortcuts))
                .Align(Alignment.Start).At(Anchor.TopLeft, Space.XS, -BelowHeader),
            Shortcuts().At(Anchor.TopRight, -Space.XS, -BelowHeader).Assign(out shell.RightShortcuts),
            ResetHint(home).At(Anchor.TopRight, -200, -BelowHeader));

        (shell.Hub.canvasScalar.isMainMenu, shell.Hub.canvasScalar.kolbi) = (true, home.KolbiMain.Node);
        shell.AddTab(MainTab.Home, screen.With(home, touch, new TouchHoldOn(touch)));
    }

    /// <summary>
    /// Both sides start as empty columns of equal width; the shell receives them as LeftShortcuts
    /// and RightShortcuts.
    /// </summary>
    private static Node Shortcuts() => Ui.Column(Space.M).Align(Alignment.Center).Wide(184);

    /// <summary>
    /// Taps go to a separate 440 wide layer, much narrower than the 900 wide figure, so the empty
    /// space beside her does not count as touching her. The light starts hidden, and ShowRoom turns
    /// it on for rooms that have one.
    /// </summary>
    private static Node Room(MainMenuControll home, HoldToAction touch) => Ui.Stage(
        Ui.Scenery(RoomRig).Assign(out home.BGRoom),
        Kolbi().Assign(out home.KolbiMain),
        Ui.Scenery(RoomLightRig).Hidden().Assign(out home.LightRoom),
        Ui.Layer().Sized(440, 1290).At(Anchor.Top, y: -380).OnTapQuietly(touch.TouchCharacter).Named("Kolbi"));

    // Wide windows put her pivot 292 units below the middle; with this pivot she stands on the rug in every window.
    private static Node Kolbi() =>
        Ui.Figure().Sized(900, 1344).At(Anchor.Center, y: -292).Set(figure => figure.Pivot = new Vector2(0.5f, 0.33f));

    private static Node Profile(MainMenuControll home) =>
        Ui.Row(
                Space.S,
                Ui.Layer(Ui.Heading().Tinted(Color.White).Centered().Assign(out home.PlayerLevel))
                    .Background(Palette.AccentText, Image.Round).Sized(112),
                Ui.Column(
                        Space.None,
                        // A name of the longest kind fits beside balances in the hundred thousands once it shrinks.
                        Ui.Body().Bold().OneLine().Assign(out home.PlayerName),
                        Ui.Small().Lines(1).Assign(out home.PlayerRank),
                        Ui.Gap(4),
                        Ui.ProgressBar(out home.MainmenuEXPslider, height: Space.S))
                    .Grow())
            .Pad(new Insets(20, 12, Space.Margin, 20)).Raised().Named("Profile");

    /// <summary>
    /// A tap on the token balance toggles the reset hint, while its AddTokens callback leads to the
    /// shop. Hearts have no such hint, so both of their actions are AddHearts.
    /// </summary>
    private static Node Wallet(MainMenuControll home) => Ui.Row(
        Space.S,
        Ui.Balance("token", out home.TokenText, home.AddTokens).OnTap(home.OnoffRemaining).Named("Tokens"),
        Ui.Balance("heart", out home.HeartText, home.AddHearts).OnTap(home.AddHearts).Named("Hearts"));

    /// <summary>
    /// Two nodes matter here: OnoffRemaining shows or hides the whole pill, remainingObj, while
    /// ShowWallet and Translate write the label inside it, tokenre.
    /// </summary>
    private static Node ResetHint(MainMenuControll home) =>
        Ui.Row(Space.S, Ui.Icon("refresh", Color.White, 40), Ui.Caption().Tinted(Color.White).Assign(out home.tokenre))
            .Pad(Space.L, Space.S).Background(Palette.Ink, Image.Round).With(Entrance.Pop())
            .Hidden().Assign(out home.remainingObj);

    /// <summary>
    /// Stays hidden until ShowSeasonCountdown finds the season's end within seven days and starts
    /// the routine that writes the label.
    /// </summary>
    private static Node SeasonCountdown(MainMenuControll home) =>
        Ui.Row(
                Space.S,
                Ui.IconDisc("hourglass", size: 72),
                Ui.Column(
                    Space.None,
                    Ui.Small("Home_SeasonEnds"),
                    Ui.Caption().Bold().Tinted(Palette.Ink).Assign(out home.cdObjSeasonText)))
            .Pad(new Insets(Space.S, 12, 40, 12)).Raised().Hidden().Named("Season").Assign(out home.cdObjSeason)
            .Set(pill => pill.Shift = new Vector2(Space.M, 0));
}
