/*
 * Assembles the story player's node tree and stores the nodes, labels and images in the fields of
 * the StorySystem, which drives them afterwards. Build makes a player for the main shell with a
 * confirmation before leaving; Player makes the screen itself around any way out it is given. The
 * private methods each build one part: three places for text, the title card, the auto button and
 * the choices. A StorySystem is usable only once Player has run, as its fields are null or empty
 * until then.
 */
namespace Kolbi.App;

/// <summary>The story player's screen, in the main scene and in the opening story.</summary>
public static class StoryScreen
{
    private const float LineSize = 48;
    private const int Choices = 3;

    /// <summary>Adds a hidden player to the main scene. Each owner has its own.</summary>
    public static StorySystem Build(MainShell shell)
    {
        var story = new StorySystem();
        // The back button only opens this question; story.Leave runs when the reader confirms.
        var leave = shell.AddPopup(
            Ui.Confirm("LeaveStory", "story", "Story_LeaveTitle", "Story_LeaveBody", "Story_Leave", story.Leave));
        // The popup belongs to the shell and not to the page, so it has to be hidden explicitly
        // when the page goes.
        shell.AddPage(Player(story, Ui.BackButton(leave.Show)).OnHidden(leave.Hide));
        return story;
    }

    /// <param name="wayOut">Stands in the top-left corner.</param>
    public static Node Player(StorySystem story, Node wayOut)
    {
        // StoryStage.Build must run here at the latest, since the animator below moves and scales
        // the world node.
        var world = Ui.Layer(StoryStage.Build(story));
        var curtain = Ui.Box(Color.Clear).Hidden();
        var card = TitleCard(story);
        story.MainAnimationControll = StageAnimator.Build(story, world, curtain.Require<Image>(), card);

        // One mark for each place where text can appear. StoryPrompt switches the three together,
        // and only the one inside the visible text node is seen.
        Node[] marks = [NextMark(Palette.Accent), NextMark(Color.White), NextMark(Color.White)];
        // Later children lie over earlier ones: the curtain covers the scene but not the text, and
        // the title card covers both. The whole stage is one button, so a tap anywhere on it moves
        // the story on.
        var stage = Ui.Layer(world, curtain, Boxed(story, marks[0]), Subtitle(story, marks[1]), FullScreen(story, marks[2]), card)
            .OnTapQuietly(story.NextText).With(new IgnoreSoundButton()).Named("Stage");
        var history = StoryHistory.Build(story);
        var controls = Ui.Row(
            Space.S, wayOut, Ui.Spacer(), Ui.IconButton("history", history.Show).Named("History"), AutoButton(story));

        return new Node("StoryPlayer", stage, ChoicePanel(story), Ui.Middle(controls.AtTop(Space.L, sides: Space.L)), history)
            .Background(Palette.Ink).Blocking()
            .With(story.audioSourceBGM, story.audioSourceVoice, story.audioSourceEffect, story.MainAnimationControll, story)
            .With(new StoryPrompt(story, stage.Require<Button>(), marks));
    }

    private static Node Boxed(StorySystem story, Node mark)
    {
        // SetPlate indexes these colours with the Plate value, so there must be one for each
        // member, in the order Kolbi, Player, Other, Duroz, Riravu, Dizev.
        story.NameBoxIm =
            [Palette.AccentText, Palette.Tint, Palette.StoryText, Palette.TokenText, Palette.CalmText, Color.Hex(0xB03052)];
        var plate = Ui.Row(Space.None, Ui.Body().Bold().Lines(1).Assign(out story.NameBox))
            .Pad(40, 0).Background(Palette.AccentText, Image.Round).Outlined(Palette.Card, 6).Tall(88);

        // The box reaches below the window, so no feet show under it.
        const float sunk = Metrics.SheetCorner;
        // Each vertical measure counted from the box's bottom includes the sunk part, which
        // cancels the shift below the window: of the height of 432 + sunk at least 432 stays
        // visible, and the text ends 96 above the window's edge.
        var box = Ui.Column(Space.None, Ui.Text(null, LineSize, Palette.Ink).Assign(out story.TextBox))
            .Pad(new Insets(Space.XL, 80, Space.XL, 96 + sunk)).Raised(Metrics.SheetCorner).AtLeast(height: 432 + sunk)
            .With(plate.At(Anchor.TopLeft, Space.Margin, 44), mark.At(Anchor.BottomRight, -Space.Margin, 40 + sunk));
        return Ui.Middle(box.AtBottom(-sunk)).Hidden().Assign(out story.ChatBoxObj);
    }

    /// <summary>
    /// The fade is 360 tall and starts at 440, exactly where the solid box ends, so the two read as
    /// one shade with a soft upper edge.
    /// </summary>
    private static Node Subtitle(StorySystem story, Node mark) =>
        Ui.Layer(
                Ui.Fade(Color.Black.WithAlpha(0.75f)).Tall(360).AtBottom(440),
                Ui.Box(Color.Black.WithAlpha(0.75f)).Tall(440).AtBottom(),
                Ui.Middle(
                    Ui.Text(null, LineSize, Color.White).Centered().Tall(320).AtBottom(140, sides: 80)
                        .Assign(out story.TextNoBox),
                    mark.At(Anchor.Bottom, y: Space.XL)))
            .Hidden().Assign(out story.ChatNoBox);

    private static Node FullScreen(StorySystem story, Node mark) =>
        Ui.Layer(Ui.Middle(
                Ui.Text(null, 52, Color.White).Centered().AtMiddle(sides: 96).Assign(out story.FullTextNoBox),
                mark.At(Anchor.Bottom, y: Space.XL)))
            .Background(Palette.Night.WithAlpha(0.72f)).With(Entrance.Fade()).Hidden().Assign(out story.FullChatNoBox);

    private static Node NextMark(Color color) => Ui.Icon("down", color).With(Entrance.Pop()).Hidden().Named("Next");

    /// <summary>
    /// The cover is chosen each time the card appears, so TempScripable and CurrentText must be set
    /// before the Intro clip plays. The animator fades the card's first child separately from the
    /// background, so the content has to stay in that one child.
    /// </summary>
    private static Node TitleCard(StorySystem story) =>
        Ui.Layer(Ui.Middle(Ui.Column(
                Space.M,
                Ui.Picture(fit: ImageFit.Cover, radius: Metrics.SheetCorner).Tall(536).Assign(out Image cover),
                Ui.Gap(Space.M),
                Ui.Heading().Tinted(Palette.AccentText).Centered().Assign(out story.IntroMinitext),
                Ui.Title().FontSize(76).Centered().Assign(out story.IntroMaintext)).AtMiddle(80, sides: Space.XL)))
            .Background(Palette.Page).Hidden().Named("TitleCard")
            .OnShown(() => cover.Sprite = story.TempScripable.Cover ?? story.CurrentText.BgImage);

    private static Node AutoButton(StorySystem story)
    {
        // Off comes first and on second, as OnOffAutoText picks by index. Only the icon is given
        // to the story, so the caption stands still while the icon turns.
        story.AutoTextSprite = [Ui.IconSprite("media-play"), Ui.IconSprite("refresh")];
        var icon = Ui.Icon("media-play", size: 48).Assign(out story.AutoTextImage);
        return Ui.Row(Space.XS, icon, Ui.Caption("Story_Auto").Bold().Tinted(Palette.Ink))
            .Pad(new Insets(Space.M, 0, Space.L, 0)).Tall(104).Raised().OnTap(story.OnOffAutoText).Named("Auto");
    }

    private static Node ChoicePanel(StorySystem story)
    {
        // SetChoice pairs a line's choices with these buttons and shows as many as it fills, so a
        // line can offer up to three. It writes to each button's first child, which must stay the
        // label.
        story.ChoicePrefab =
        [
            .. Enumerable.Range(0, Choices).Select(_ => Ui.Row(Space.None, Ui.Body().Bold().Centered().Grow())
                .Pad(Space.Margin, Space.L).AtLeast(height: 136).Raised(68).Outlined(Palette.Accent, 4)
                .OnTap(story.SelectChoice).Hidden().Named("Choice")),
        ];
        return Ui.Layer(Ui.Middle(Ui.Column(Space.M, story.ChoicePrefab).AtBottom(580, sides: 96).With(Entrance.Slide(Space.XL))))
            .Blocking().Hidden().Assign(out story.ChoicePopup);
    }
}
