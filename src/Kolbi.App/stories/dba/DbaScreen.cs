/*
 * Assembles the death-by-AI page and hands its nodes to a DBAManger, which runs the round on them.
 * Build creates the game first, then the popups, then the screen, since the helpers both fill the
 * game's fields and bind to ones filled earlier. The line box, the answer panel and the verdict
 * panel are all built at once, and DBAManger hides them at the start of a round and shows each in
 * its turn. Showing the finished page is what starts a round.
 */
namespace Kolbi.App;

public static class DbaScreen
{
    /// <summary>
    /// Handed to the text area as its limit; Send passes the field's text on as it stands.
    /// </summary>
    private const int LongestAnswer = 500;

    /// <summary>
    /// The menu is the page to return to when the game closes. The caller keeps the returned game,
    /// so that its cards can start it and buy tickets.
    /// </summary>
    public static DBAManger Build(MainShell shell, Node menu)
    {
        // DbaImage and fmat both list survival first and loss second, so their order must be
        // changed together. The place of a scenario in dbaData is its number less 1.
        var game = new DBAManger
        {
            dbaData = DBAStoryStuck.Week(),
            MinigameMenu = menu,
            NameBoxIm = [Palette.AccentText, Palette.Token, Palette.StoryTint],
            autoIm = [Ui.IconSprite("auto"), Ui.IconSprite("refresh")],
            DbaImage = [Sprite.Load("art/games/survived.svg"), Sprite.Load("art/games/lost.svg")],
            fmat = [Palette.CalmText, Palette.Danger],
        };
        // Has to come before the screen: TopBar needs the history sheet and the tutorial popup to
        // exist.
        var history = DbaPopups.Build(shell, game);
        var sharing = shell.Hub.shareManager;
        var screen = Ui.Screen(
            "DbaGame",
            Ui.Backdrop().Assign(out game.dbaBG),
            Ui.Layer(Ui.Figure().Assign(out game.Kolbi)).Sized(720, 1504).At(Anchor.BottomLeft, -60, -400)
                .Assign(out game.KolbiObj),
            LineBox(game),
            AnswerBox(game),
            Verdict(game, sharing),
            TopBar(game, history));
        // The verdict panel has a parent only once Ui.Screen has taken it in, so this cannot move
        // above the screen.
        sharing.transformRef2 = game.ShowAnswer.Parent!;
        // The game is a component of this page, so each showing of DBAObj runs its OnShow, which
        // resets the panels and plays the opening.
        game.DBAObj = shell.AddPage(screen.With(DbaOpening.Build(game), Judging().Assign(out game.LoadingScreen)).With(game)
            .OnShown(() => shell.Hub.soundManager.playBGM(AudioClip.Load("audio/music/games/death-by-ai.ogg"))));
        return game;
    }

    /// <summary>
    /// ResetDBA hides this bar and StartDBA brings it back after the opening cards, so none of its
    /// buttons can be reached while they play.
    /// </summary>
    private static Node TopBar(DBAManger game, Node history) => Ui.Row(
            Space.S,
            Ui.BackButton(game.ExitOnAns),
            Ui.Spacer(),
            Ui.IconButton("history", history.Show).Named("History"),
            Ui.IconButton("help", game.tutorial.Show).Named("Help"))
        .AtTop(Space.L, Space.Margin).Assign(out game.MainBack);

    // A tap anywhere on the picture turns the line, as does one on the box.
    private static Node LineBox(DBAManger game)
    {
        var plate = Ui.Row(Space.None, Ui.Body().Bold().Lines(1).Assign(out game.dbaName))
            .Pad(Space.Margin, Space.XS).Background(Palette.AccentText, Image.Round).Assign(out game.NameBox);
        // The deep top padding leaves room for the name plate and the auto button, which are both
        // anchored to the top edge of the box.
        var box = Ui.Column(Space.None, Ui.Body().Assign(out game.dbaText))
            .Pad(new Insets(Space.Margin, 80, Space.Margin, Space.XL)).Raised(Metrics.Corner).AtLeast(height: 380)
            .With(plate.At(Anchor.TopLeft, Space.L, 36))
            .With(Ui.Icon("down", Palette.Accent, 40).At(Anchor.BottomRight, -Space.L, Space.M))
            .With(Ui.IconButton("auto", game.AutoText).At(Anchor.TopRight, -Space.L, 52).Named("Auto")
                .Set(button => game.autoText = button.IconImage()));
        // ChatBox holds the tap layer as well as the box, so hiding it also stops taps from
        // turning lines.
        return Ui.Layer(
                Ui.Layer().OnTapQuietly(game.NextFn).Named("Next").Assign(out game.BoxButton),
                box.AtBottom(Space.Margin, Space.Margin))
            .Assign(out game.ChatBox);
    }

    /// <summary>
    /// The field takes the focus each time the panel is shown, so the player can type at once.
    /// </summary>
    private static Node AnswerBox(DBAManger game)
    {
        return Panel(
            Ui.Heading("DBA_Question"),
            Ui.Body().Assign(out game.AnwerSum),
            Ui.TextArea("DBA_Placeholder", 3, 5, Send, LongestAnswer).Assign(out game.ATmp).Named("Answer"),
            Ui.PrimaryButton("DBA_Send", Send, "send")).Assign(out game.AnswerBox).OnShown(() => game.ATmp.Focus());

        // Shared by the text area and the button. It reads the text at the moment of sending and
        // does not wait for the task that sentAns returns.
        void Send() => game.sentAns(game.ATmp.Text).Forget();
    }

    /// <summary>
    /// The verdict text scrolls once it is taller than AnswerLinesInView lines, a height worked out
    /// from text size times line spacing. The picture, the result and the buttons form AnsweGroup,
    /// a node of its own, so that they can be hidden while the text is in view.
    /// </summary>
    private static Node Verdict(DBAManger game, ShareNative sharing) => Panel(
        Ui.Caption().Bold().Tinted(Palette.StoryText).Assign(out game.AnwerSum_m),
        Ui.Scroll(Ui.Column(Space.None, Ui.Body().Assign(out game.ShowAnswerText)))
            .AtMost(height: DBAManger.AnswerLinesInView * TextSize.Body * TextLayout.LineSpacing).Assign(out game.contentAnswer),
        Ui.Column(
                Space.M,
                Ui.Divider(),
                Ui.Row(
                    Space.M,
                    Ui.Picture().Sized(160).Assign(out game.AnswerIm),
                    Ui.Title().OneLine().Grow().Assign(out game.ResultText)),
                Ui.Row(
                        Space.S,
                        Ui.IconButton("flag", game.OpenReport, Palette.SoftInk).Named("Report"),
                        Ui.IconButton("camera", sharing.ShareFromDBA).Named("Camera"),
                        Ui.PrimaryButton("Common_Done", game.ExitOnAns).Grow().AsBack())
                    .Assign(out game.AnswerSubGroup))
            .Assign(out game.AnsweGroup)).Assign(out game.ShowAnswer).Named("Verdict");

    /// <summary>
    /// The answer and the verdict share this frame and its place at the bottom edge, so they are
    /// meant to be shown one at a time.
    /// </summary>
    private static Node Panel(params Node[] children) => Ui.Column(Space.M, children)
        .Pad(Space.Margin).Background(Palette.Page, Metrics.SheetCorner).AtBottom(Space.Margin, Space.Margin);

    /// <summary>
    /// It is not built hidden: ResetDBA hides it at the start of each round. While shown, it blocks
    /// input to what lies beneath.
    /// </summary>
    private static Node Judging() => Ui.Layer(
            Ui.Column(
                    Space.L,
                    Ui.Picture("art/games/judge.svg").Sized(240),
                    Ui.Body("DBA_Judging").Bold().Centered(),
                    Ui.Spinner())
                .Align(Alignment.Center).Pad(Space.XL).Raised(Metrics.SheetCorner).At(Anchor.Center))
        .Background(Palette.Scrim).Blocking().Named("Judging");
}
