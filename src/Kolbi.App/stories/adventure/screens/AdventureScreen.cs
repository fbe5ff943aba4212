/*
 * Builds the adventure's page and ties it to a DNDController. Build creates the controller first,
 * then the builders fill its fields through Assign while they make their nodes, so a field can be
 * read only after the builder that sets it has run, or inside a lambda that runs later. Choosing a
 * character goes from the carousel through ReCheckChar to the card, whose button opens the chapter
 * list. The finished page is reached from an entry in the hub's play screen, and the quests panel
 * from the choice and the chat.
 */
namespace Kolbi.App;

/// <summary>The adventure's page: the choice of a character, with the chat and every panel over it.</summary>
public static class AdventureScreen
{
    private const float PanelWidth = Metrics.ScreenWidth;

    /// <summary>
    /// BGM is loaded in this order, so moving a name changes which track sits at each position.
    /// </summary>
    private static readonly string[] Music = ["adventure-march", "adventure-forest", "adventure-shadows", "adventure"];

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        // BGSelectChar and boxName follow the order of AdventureCast.Members, and so do the
        // carousel's panels, so one position means the same character in each of them. Reordering
        // the members must keep the chapter sets 0, 1 and 2 in step.
        var game = hub.dNDController = new DNDController
        {
            kolbi = AdventureCast.ChaptersOf(0),
            duroz = AdventureCast.ChaptersOf(1),
            riravu = AdventureCast.ChaptersOf(2),
            DNDPromptFront = StoryCatalogue.AdventureFrames,
            BGSelectChar = [.. AdventureCast.Members.Select(member => member.Art("world"))],
            boxName = [.. AdventureCast.Members.Select(member => member.Art("name-box"))],
            BGM = [.. Music.Select(name => AudioClip.Load($"audio/music/games/{name}.ogg"))],
            BGMEffect = [AudioClip.Load("audio/effects/message-sent.ogg"), AudioClip.Load("audio/effects/message-received.ogg")],
            previewOutfit = "CyanBlue_Outfits",
            previewBackhair = "Ponytail",
            previewFronthead = "BasicClip",
            storySystem = StoryScreen.Build(shell),
            intro = StoryChapterScripable.Load("AdventureIntro"),
            TokenNotEnough = hub.TokenNotEnough,
        };

        // Quests and reset are made ahead of the page because the page's builders take callbacks
        // that use them.
        var quests = AdventurePopups.Quests(game);
        var reset = Ui.Confirm("ResetAdventure", "refresh", "Dnd_ResetTitle", "Dnd_ResetBody", "Dnd_Reset", game.ResetGame);
        // The controller is attached last, after every child has been built and has filled its
        // fields.
        var page = shell.AddPage(new Node(
            "AdventurePage",
            [
                Choice(game, OpenQuests).Assign(out game.SelectCharObj),
                .. ChapterPanels.Build(game),
                AdventureChat.Build(game, OpenQuests, reset.Show).Hidden().Assign(out game.chatObj),
                AdventurePopups.Guide(game).Assign(out game.SelectUserObj),
                AdventurePopups.Resume(game, reset.Show).Assign(out game.ResumePlay),
                quests,
                .. AdventurePopups.Unlock(game),
                reset,
            ]).With(game));

        hub.playScreen.Add(new GameModePage(GameMode.Adventure, "Dnd_Title", "Dnd_Blurb", Open)
        {
            Cover = Ui.Backdrop("art/adventure/cover.svg"),
            Background = "art/adventure/kolbi/world.svg",
            Music = "audio/music/games/adventure.ogg",
        });

        void Open()
        {
            hub.trackingEventManager.ClickDnd();
            page.Show();
        }

        void OpenQuests()
        {
            // The check comes before the panel is shown, so the panel opens on its result.
            game.CheckQuest();
            quests.Show();
        }
    }

    /// <summary>A character from head to foot, in a node of the portraits' shape.</summary>
    /// <param name="isStill">Kolbi holds one pose, as the others' portraits do.</param>
    public static Node Figure(DNDController game, AdventureCast.Member member, bool isStill = true)
    {
        // A member with a portrait needs just a picture. Only a member without one gets the
        // skeleton below.
        if (member.Portrait is not null)
            return Ui.Picture($"art/story/portraits/{member.Portrait}.svg");

        // The default gives StillAt 0, which holds the pose, while isStill: false gives null and
        // lets Idle3 play.
        var kolbi = new SkeletonView(Ui.KolbiRig) { Frame = "full", StartsWith = "Idle3", StillAt = isStill ? 0 : null };
        // Dressing waits for OnShown, so building the node does not yet call the controller's
        // Dress.
        return Ui.Layer().With(kolbi).OnShown(() => game.Dress(kolbi));
    }

    /// <summary>
    /// Arguments run from top to bottom, and Carousel sets game.Carousel, so it must stay above the
    /// two arrow buttons, which bind to that object at once. SelectUserObj is assigned after this
    /// screen is built, so it is read in a lambda at the tap.
    /// </summary>
    private static Node Choice(DNDController game, Action openQuests) => Ui.Screen(
        "Characters",
        Ui.Backdrop().Assign(out game.BGselect),
        Carousel(game).Tall(1200).AtBottom(520),
        Ui.IconButton("back", game.Carousel.GoToPreviousPanel).At(Anchor.Left, Space.L, 120).Named("Previous"),
        Ui.IconButton("forward", game.Carousel.GoToNextPanel).At(Anchor.Right, -Space.L, 120).Named("Next"),
        Ui.Row(
                Space.S,
                Ui.BackButton(() => game.Node.Hide()),
                Ui.Spacer(),
                Ui.Balance("heart", out game.Heart).Named("Hearts"),
                Ui.IconButton("trophy", openQuests).Named("Quests"),
                Ui.IconButton("story", () => game.SelectUserObj.Show()).Named("Guide"))
            .AtTop(Space.L, sides: Space.L),
        Card(game).AtBottom(Space.Margin, sides: Space.Margin));

    private static Node Carousel(DNDController game)
    {
        game.Carousel = new ScrollSnapList
        {
            isSet = true,
            Infinite = true,
            PanelLength = PanelWidth,
            Effects = [new ScaleX { Aside = 0.7f }, new ScaleY { Aside = 0.7f }],
        };
        game.Carousel.PanelCentered += (_, _) => game.ReCheckChar();
        var panels = Ui.Layer(AdventureCast.Members.Select(member => Ui.Layer(Figure(game, member))));
        // The lock button is a child of Riravu's own panel and scrolls with it. It finds the panel
        // by index, which holds because the panels are made in the order of the members.
        panels.Children[AdventureCast.Riravu].Add(
            Ui.TextButton("Dnd_Unlock", () => game.RiravubBuy.Show(), "lock", Color.White, Palette.Ink)
                .At(Anchor.Center, y: -120).Assign(out game.LockRiravu));
        return Ui.Layer(panels).With(new ScrollView(panels) { Horizontal = true }, new Mask(), game.Carousel).Named("Carousel");
    }

    /// <summary>
    /// The picture and labels start without content and are handed to the controller to fill. The
    /// minimum height of the description keeps the button from moving when the text is short.
    /// </summary>
    private static Node Card(DNDController game) => Ui.Column(
            Space.S,
            Ui.Layer(Ui.Picture().Assign(out game.boxNameIm), Ui.Title().Centered().AtMiddle().Assign(out game.NameText))
                .Sized(560, 112).AlignSelf(Alignment.Center),
            Ui.Caption().Bold().Centered().Tinted(Palette.StoryText).Assign(out game.ClassText),
            Ui.Caption().Centered().Tinted(Palette.Ink).AtLeast(height: 152).Assign(out game.AboutText),
            Ui.PrimaryButton("Dnd_ChooseChapter", () =>
            {
                Hub.trackingEventManager.DndChar(game.CurrentSelectChar);
                game.CreateSideChapter();
            }, "map"))
        .Pad(Space.Margin, Space.L).Raised(Metrics.SheetCorner);
}
