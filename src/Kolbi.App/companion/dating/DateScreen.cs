/*
 * Builds the page of the date and offers it as a game mode on the play screen. Header, FirstPage,
 * Stage and Dialogue each fill fields of one StoryAI_System, and their buttons call back into it.
 * The page opens on FirstPage, with the stage and the dialogue hidden until a turn is there to
 * show. Build needs the play tab, the play screen and the chat's popup for an empty balance to
 * exist already.
 */
namespace Kolbi.App;

public static class DateScreen
{
    private const string Music = "audio/music/games/date.ogg";
    private const string Cover = "art/dating/cover.svg";
    private const int Choices = 4;
    private const float EnterSeconds = 0.4f;

    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var frames = StoryCatalogue.DateFrames;
        // A reply names its background by its index in bgIMOPt, so the pictures must keep the
        // order of backgroundNames. The names are put in lower case to form the file names.
        var date = hub.storyAI_System = new StoryAI_System
        {
            PromptDatSim = frames,
            bgIMOPt = [.. frames[0].backgroundNames!.Select(name => Sprite.Load($"art/dating/{name.ToLowerInvariant()}.svg"))],
            TokenNotEnough = hub.TokenNotEnough,
            GameModeMain = shell.Navigation.ScreenOf(MainTab.Play),
            ActiveEffect = [new ActiveEffectStory()],
        };
        shell.AddPopup(ResultPopup.Kept(out date.winStateController));
        // The button on the first page only opens this popup; ResetProg hangs on its confirmation.
        // It is made before the page because FirstPage takes reset.Show.
        var reset = shell.AddPopup(
            Ui.Confirm("ResetDate", "refresh", "Date_ResetTitle", "Date_ResetBody", "Dnd_Reset", date.ResetProg));

        var page = shell.AddPage(Ui.Screen(
                "DatePage",
                Ui.Layer(Ui.Surroundings(), Stage(date).Hidden().Assign(out date.DateS)),
                FirstPage(date, reset.Show).Assign(out date.SelectCharacterDate),
                Dialogue(date).Hidden().Assign(out date.MainUI),
                Header(date).AtTop(Space.L, sides: Space.L))
            .With(Ui.BusyOverlay().Hidden().Assign(out date.LoadingScreen))
            .With(date.audioSourceVoice, date));
        // Ties the song to the page: ApplyMusicRules starts it when the page is shown and stops it
        // when the page is hidden.
        date.objectBGMMappings.Add(new StoryAI_System.BGMMapping(page, AudioClip.Load(Music)));

        hub.playScreen.Add(new GameModePage(GameMode.Date, "Date_Title", "Date_Blurb", Open)
        {
            Cover = Ui.Backdrop(Cover),
            Background = "art/dating/riverside.svg",
            Music = Music,
        });

        void Open()
        {
            hub.trackingEventManager.ClickDatingbanner();
            page.Show();
        }
    }

    /// <summary>
    /// The full heart lies over the empty one and is filled vertically, so a FillAmount of 0.5
    /// leaves half of the empty heart in view.
    /// </summary>
    private static Node Header(StoryAI_System date) => Ui.Row(
        Space.S,
        Ui.BackButton(date.GoBack),
        StoryParts.Progress(Ui.Small().Bold().Assign(out date.ProgressText), Palette.Accent, out date.ProgressSlider),
        Ui.Row(
                Space.XS,
                Ui.Layer(
                        Ui.Picture("art/dating/empty-heart.svg"),
                        Ui.Picture("art/dating/full-heart.svg").Set<Image>(heart => heart.FillMode = FillMode.Vertical)
                            .Assign(out date.HeartFill))
                    .Sized(Metrics.Icon),
                Ui.Caption().Bold().Tinted(Palette.Ink).Assign(out date.HappinessText))
            .Pad(Space.M, 0).Raised().Tall(Metrics.Target).Named("Happiness"),
        Ui.Balance("token", out date.Token).Named("Tokens"));

    /// <summary>
    /// Start and the Resume row exclude each other. Showing the row hides Start and hiding it
    /// brings Start back, so the controller has only ResumeUI to switch. Start and Continue both
    /// call sentMessage without a text; only Start is tracked.
    /// </summary>
    private static Node FirstPage(StoryAI_System date, Action askReset)
    {
        var start = Ui.PrimaryButton("Date_Start", () =>
        {
            Hub.trackingEventManager.StartDaing();
            date.sentMessage();
        }, "heart");
        return Ui.Column(
                Space.M,
                Ui.Picture(Cover, ImageFit.Cover, Metrics.SheetCorner).Grow(),
                Ui.Title("Date_Name").Centered(),
                Ui.Explanation("Date_About"),
                StoryParts.Price(StoryCatalogue.DateTurnPrice),
                start,
                Ui.Row(
                        Space.S,
                        Ui.SecondaryButton("Dnd_Reset", askReset).Grow(),
                        Ui.PrimaryButton("Common_Continue", date.sentMessage).Grow())
                    .Hidden().OnShown(start.Hide).OnHidden(start.Show).Named("Resume").Assign(out date.ResumeUI))
            .Pad(new Insets(Space.Margin, 176, Space.Margin, Space.Margin));
    }

    private static Node Stage(StoryAI_System date)
    {
        var figure = new SkeletonView(Ui.KolbiRig) { Frame = "full", StartsWith = "Idle3" };
        // From back to front: the dimming box comes after the background but before the haze and
        // the figure, so it darkens the place and not the companion.
        var stage = Ui.Layer(
            Ui.Box(Palette.Ink),
            Ui.Backdrop().Assign(out date.CurrentBg),
            Ui.Box(Palette.Scrim).Hidden().Assign(out date.bgDimEffect),
            StoryStage.Haze().With(date.ActiveEffect[0]),
            Ui.Stage(Ui.Layer().With(date.Kolbi = figure).Sized(1260, 1988).At(Anchor.Top, y: -240)));
        // Gives the stage a picture before the first reply. The frame must name at least one
        // background, or the index throws.
        date.CurrentBg.Sprite = date.currentSprite = date.bgIMOPt[0];
        // Fades the whole stage in over 0.4 seconds by using the state's progress as opacity, and
        // tells the controller through SetTriggerDone when it has ended.
        var entering = new AnimatorState(StoryAI_System.Entering, EnterSeconds, share => stage.Opacity = share)
        {
            Ended = date.SetTriggerDone,
        };
        // Rest keeps the stage fully opaque, so it is visible without an entrance. The trigger has
        // the same name as the state it starts.
        date.MainAnimationControll = new Animator(new AnimatorState("Rest", 0, _ => stage.Opacity = 1), entering)
            .OnTrigger(entering.Name, entering.Name);
        return stage.With(date.MainAnimationControll);
    }

    private static Node Dialogue(StoryAI_System date)
    {
        // A fixed set of four buttons, made before the answers column below spreads them into its
        // rows. They share one handler.
        date.ChoiceOPT =
        [
            .. Enumerable.Range(0, Choices)
                .Select(_ => StoryParts.Suggestion(Palette.Ink, Palette.HeartTint, date.SelectChoiceOPT)),
        ];
        var box = Ui.Column(
                Space.None,
                Ui.Body().Assign(out date.TextBox),
                Ui.Tag("DBA_Charactor_0", Color.White, Palette.AccentText).At(Anchor.TopLeft, Space.Margin, Space.L)
                    .Assign(out date.HeaderOPT),
                Ui.Icon("down", Palette.Accent, 44).At(Anchor.BottomRight, -Space.L, Space.S).Assign(out date.NextMark))
            .Pad(Space.Margin).AtLeast(height: 272).Raised(Metrics.Corner).OnTapQuietly(null).Named("TextBox");
        // Hidden at the start and again by ShowDateTurn, so that each scene's description comes
        // first. The lambda reads date.InputTextOPT only when the line is sent; the field gets its
        // value from the out argument of this same call.
        var answers = Ui.Column(
                Space.S,
                [
                    Ui.Body().Bold().Centered().Assign(out date.QuesText),
                    .. date.ChoiceOPT,
                    StoryParts.InputRow(
                        "Date_Placeholder", () => date.sentMessage(date.InputTextOPT), out date.InputTextOPT, out _),
                ])
            .Pad(Space.L).Raised(Metrics.Corner).Hidden().With(Entrance.Slide(Space.XL)).Named("Answers")
            .Assign(out date.AnswerOPT);
        // The column hangs from the bottom edge, so the text box moves up to make room when the
        // answers appear.
        return Ui.Column(Space.S, box, answers).AtBottom(Space.L, sides: Space.L);
    }
}
