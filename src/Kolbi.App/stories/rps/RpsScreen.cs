/*
 * Builds the rock-paper-scissors page and its two popups around one RPSManager. Build creates the
 * game first, and the layout methods write their nodes into its fields and bind the buttons to its
 * methods. The flag isVemra decides which opponent is visible, which method a hand calls, and
 * which backdrop and name appear. The round popup leads to CheckWin, which may open the result
 * popup.
 */
using Kolbi.Engine.Video;

namespace Kolbi.App;

public static class RpsScreen
{
    private const float TableHeight = 560;

    /// <summary>
    /// The game is created with isVemra set before any layout is built, because the layout methods
    /// read that flag. Both popups must be added before play: EndRound opens the first and CheckWin
    /// the second.
    /// </summary>
    public static RPSManager Build(MainShell shell, Node menu)
    {
        var game = new RPSManager
        {
            isVemra = Runtime.Current.Services.Get<AppOptions>().FilmedOpponent,
            vemRaIdle = Clip("Idle3"),
            AllIdle = Clip("Greeting"),
            vemRaRock = Clips(RPS.Rock),
            vemRaPaper = Clips(RPS.Paper),
            vemRaSuccer = Clips(RPS.Scissors),
        };
        var backdrop = Ui.Backdrop(game.isVemra ? "art/story/backgrounds/square.svg" : "art/backgrounds/Garden.svg");
        shell.AddPage(Ui.Screen("RpsGame", backdrop, Opponent(game), Table(game), Header(game, menu)).With(game)
            .OnShown(() => shell.Hub.soundManager.playBGM(AudioClip.Load("audio/music/games/rock-paper-scissors.ogg"))));
        game.PopupResult = shell.AddPopup(RoundPopup(game));
        shell.AddPopup(ResultPopup.Kept(out game.win));

        // She waves goodbye for as long as the player stays after the game.
        if (game.isVemra)
            game.win.Node.OnHidden(() => game.After(Wait.Frame, game.Allidle));
        return game;
    }

    private static VideoClip Clip(string name) => new($"video/rera/{name}.webp");

    /// <summary>
    /// The clips follow RoundOutcome, which is the player's side: Lost, Won, Tie. The names tell
    /// her side, so the clip in which her move wins comes first.
    /// </summary>
    private static List<VideoClip> Clips(RPS move) => [Clip($"{move}Wins"), Clip($"{move}Loses"), Clip($"{move}Ties")];

    private static Node Header(RPSManager game, Node menu) => Ui.Row(
            Space.S,
            Ui.BackButton(() =>
            {
                // Hiding the page runs the game's OnHide, which stops the film and clears the
                // round's flags. The button is disabled while a round plays.
                game.Node.Hide();
                menu.Show();
            }).Assign(out game.BackButton),
            Ui.Spacer(),
            Score("flag", out game.RoundTextTop),
            Score("trophy", out game.ResultTextTop))
        .AtTop(Space.L, Space.Margin);

    /// <summary>
    /// The label starts empty and is filled by DrawHeader when the page is shown.
    /// </summary>
    private static Node Score(string icon, out Label text) =>
        Ui.Row(Space.S, Ui.Icon(icon, size: 48), Ui.Body().Bold().Lines(1).Assign(out text))
            .Pad(Space.L, 0).Tall(Metrics.Target).Raised();

    // Both are as large as a rig's "bust" frame at one and a half times, and reach a little behind the table.
    private static Node Opponent(RPSManager game) => Ui.Layer(
            Ui.Figure(frame: "bust").Assign(out game.kolbi).Set(figure => figure.Active = !game.isVemra),
            Ui.Layer().With(game.Vplayer).Set(film => film.Active = game.isVemra))
        .Set(_ => game.kolbi.Clips = false).Sized(1020, 1170).At(Anchor.Bottom, y: TableHeight - Space.XL);

    /// <summary>
    /// The sheet is one corner radius taller than TableHeight and is moved down by as much, so its
    /// lower round corners fall below the edge and 560 remain visible.
    /// </summary>
    private static Node Table(RPSManager game) => Ui.Column(
            Space.L,
            Ui.Heading().Centered().OneLine().Assign(out game.Prompt),
            Ui.Row(
                    Space.Margin,
                    Move(game, RPS.Rock).Assign(out game.R),
                    Move(game, RPS.Paper).Assign(out game.P),
                    Move(game, RPS.Scissors).Assign(out game.S))
                .Justify(Alignment.Center))
        .Pad(Space.Margin, Space.XL).Background(Palette.Page, Metrics.SheetCorner)
        .Tall(TableHeight + Metrics.SheetCorner).AtBottom(-Metrics.SheetCorner);

    private static Node Move(RPSManager game, RPS move)
    {
        // The move travels as text: Rock becomes "Rock" here, and StartRound parses it back. The
        // same name picks the hand's picture and the label's key, Rps_Rock.
        Action<string> play = game.isVemra ? game.VemraMove : game.SelectThisMove;
        return Ui.Column(
                Space.S,
                Ui.Picture().Set<Image>(hand => hand.Sprite = RPSManager.HandOf(move)).Sized(272),
                Ui.Body($"Rps_{move}").Bold().Centered().OneLine())
            .OnTap(() => play(move.ToString())).Named(move.ToString());
    }

    /// <summary>
    /// Its hands are given their pictures by StartRound and its texts by EndRound, which then shows
    /// it.
    /// </summary>
    private static Node RoundPopup(RPSManager game) => Ui.Sheet(
        "Round",
        Ui.Row(
                Space.M,
                Hand("Rps_You", out game.PlayerHand),
                Ui.Column(
                        Space.None,
                        Ui.Caption().Bold().Centered().Assign(out game.RoundText),
                        Ui.Text(null, TextSize.Large, Palette.AccentText).Bold().Centered().OneLine().Assign(out game.ResultText))
                    .Grow(),
                Hand(game.isVemra ? "CustomName_5" : "DBA_Charactor_0", out game.OpponentHand))
            .Pad(0, Space.M),
        Ui.PrimaryButton("Common_Continue", () =>
        {
            game.PopupResult.Hide();
            // Without this call the third decided round would not end the day, and the round would
            // not be saved here.
            game.CheckWin();
        }).AsBack());

    /// <summary>
    /// The picture has no sprite until the first round starts; the owner's name below it is fixed
    /// when the popup is built.
    /// </summary>
    private static Node Hand(string ownerKey, out Image hand) =>
        Ui.Column(Space.XS, Ui.Picture().Sized(232).Assign(out hand), Ui.Caption(ownerKey).Bold().Centered());
}
