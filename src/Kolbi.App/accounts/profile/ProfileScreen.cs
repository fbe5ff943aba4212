/*
 * Builds the profile page and fills a new ProfileController with the nodes it works on. Build
 * makes the statistics tab and the Kolbi tab first, then stacks both in one layer under the header
 * and the tab buttons, so that one shows at a time. Most controls reach the controller through
 * Assign, which stores each node or label in a field while the tree is being built. With then
 * attaches the controller to the finished page. From there the main menu's profile node opens the
 * page, and the taps call the controller's methods.
 */
namespace Kolbi.App;

public static class ProfileScreen
{
    /// <summary>
    /// Fills each number and the latest mood until a real value is written, so an empty place is
    /// not mistaken for a zero.
    /// </summary>
    private const string NoFigure = "–";

    /// <summary>
    /// The hub's newSetting, mainMenuControll and trackingEventManager must be set before this
    /// runs, because their members are read while the page is built. SettingsScreen.Build sets
    /// newSetting, so it has to come first.
    /// </summary>
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        var tracking = hub.trackingEventManager;
        var profile = hub.profileController = new ProfileController();
        // Both tab lists are filled before the page is put together, since the page's layer
        // spreads them into its children. Only the Kolbi tab starts hidden, so the page opens on
        // the statistics.
        profile.profile = [Tab(Statistics(profile))];
        profile.kolbiProfile = [Tab(KolbiStories.Build()).Hidden()];

        // The back action is a lambda so that profile.Node is read at the press, after With has
        // attached the controller to the page.
        var page = shell.AddPage(Ui.Page(
                "ProfilePage",
                Ui.Header(
                    "Profile_Title", onBack: () => profile.Node.Hide(), onClose: null,
                    Ui.Spinner(Metrics.Icon).Hidden().Assign(out profile.StatisticsWaiting),
                    Ui.IconButton("key", hub.newSetting.OpenAcc).Named("Account")),
                Header(profile),
                Ui.Row(
                    Space.None,
                    TabButton("Profile_You", out profile._Profile, out profile.lineP)
                        .OnTap(() => Choose(true, tracking.ClickPersonalStatisticsEvent)),
                    TabButton("Profile_Kolbi", out profile._Kolbi, out profile.lineS)
                        .OnTap(() => Choose(false, tracking.ClickKolbisProfileEvent))),
                Ui.Layer([.. profile.profile, .. profile.kolbiProfile]).Grow().Assign(out profile.ViewPoint))
            .With(profile));

        // First throws when the main menu has no node named "Profile", so renaming that node stops
        // this build rather than leaving a dead button.
        hub.mainMenuControll.Node.SelfAndDescendants().First(node => node.Name == "Profile").OnTap(() =>
        {
            tracking.ClickOnUserProfileEvent();
            page.Show();
        });

        // SwitchProfile takes no target, so the comparison decides whether to call it. With
        // isProfile true, a tap on the player's own tab gives true != true and only records the
        // event; a tap on the Kolbi tab records it and then switches.
        void Choose(bool ownTab, Action record)
        {
            record();
            if (profile.isProfile != ownTab)
                profile.SwitchProfile();
        }
    }

    /// <summary>
    /// The name field is built ahead of the card because the lines after it need PlayerNameText,
    /// which Assign sets.
    /// </summary>
    private static Node Header(ProfileController profile)
    {
        // The callback only takes the focus away; storing the name is left to the Blurred handler
        // below, so both ways of finishing end in PlayerNameEndEdit. The lambda reads
        // PlayerNameText late, as the field is not assigned yet when the lambda is made.
        var name = Ui.Field(null, () => profile.PlayerNameText.Blur(), NarrativeController.NameLength)
            .Tinted(Palette.Page).Grow().Assign(out profile.PlayerNameText).Named("Name");
        // Locked from the start, so a tap on the name does not begin an edit; the edit icon goes
        // through EditPlayerName.
        profile.PlayerNameText.ReadOnly = true;
        profile.PlayerNameText.Blurred += profile.PlayerNameEndEdit;
        return Ui.Card(
            Ui.Row(
                Space.M,
                Ui.IconDisc("user", Color.White, Palette.Accent, 112),
                name,
                Ui.IconDisc("edit").OnTap(profile.EditPlayerName).Named("Edit")),
            Ui.Column(
                12,
                Ui.Body().Bold().OneLine().Assign(out profile.PlayerLvText),
                Ui.ProgressBar(out profile.PlayerEXP),
                Ui.Small().OneLine().Assign(out profile.PlayerIdText)));
    }

    /// <summary>
    /// The thin grey line belongs to both tabs at all times. The accent line is laid over it and
    /// handed out on its own, so the controller can mark the chosen tab without touching the rest.
    /// </summary>
    private static Node TabButton(string key, out Label label, out Node line) => Ui.Layer(
            Ui.Body(key).Bold().Centered().OneLine().AtMiddle().Assign(out label),
            Ui.Box(Palette.Line).Tall(2).AtBottom(3),
            Ui.Box(Palette.Accent, Image.Round).Tall(Space.XS).AtBottom(sides: Space.XL).Assign(out line))
        .Background(Color.Clear, Metrics.SmallCorner).Tall(Metrics.Target).Grow().Named(key);

    /// <summary>
    /// Each tab has its own scroll view and fills the shared layer, so the two keep separate scroll
    /// positions.
    /// </summary>
    private static Node Tab(Node content) => Ui.Scroll(content.Pad(0, Space.XS)).Fill();

    /// <summary>
    /// The failure row starts hidden, and its retry button runs setStatistic again. Assign hands
    /// the controller whole tiles for the shares and figures, not their number labels, so a change
    /// to a tile's inner layout also concerns the code that writes the numbers.
    /// </summary>
    private static Node Statistics(ProfileController profile) => Ui.Column(
        Space.M,
        Ui.Row(Space.M, Ui.Caption("Profile_StatisticsFailed").Grow(), Ui.QuietButton("Common_Retry", profile.setStatistic))
            .Hidden().Assign(out profile.StatisticsFailed),
        Ui.Card(
            Ui.Row(Space.M, Ui.Heading("Profile_Mood").OneLine().Grow(), LatestMood(profile)),
            Ui.Grid(
                3,
                Space.S,
                MoodShare(0, "Mood_Good").Assign(out profile.GoodMood),
                MoodShare(1, "Mood_Neutral").Assign(out profile.MidMood),
                MoodShare(2, "Mood_Bad").Assign(out profile.BadMood))),
        Ui.Grid(
            2,
            Space.M,
            Figure("tasks", "Profile_Tasks", Palette.CalmText, Palette.CalmTint).Assign(out profile.TotalTask),
            Figure("check", "Profile_TasksDone", Palette.CalmText, Palette.CalmTint).Assign(out profile.TaskDone),
            Figure("focus", "Profile_FocusRounds", Palette.AccentText, Palette.Tint).Assign(out profile.TotalUseFocus),
            Figure("hourglass", "Profile_FocusTime", Palette.AccentText, Palette.Tint).Assign(out profile.TotalTimeFocus),
            Figure("chat", "Profile_Chats", Palette.StoryText, Palette.StoryTint).Assign(out profile.TotalEnterChat),
            Figure("journal", "Profile_Journal", Palette.StoryText, Palette.StoryTint).Assign(out profile.TotalAddJournal)));

    // The mood's word takes the colour of its face, which reads best on a dark ground.
    private static Node LatestMood(ProfileController profile) =>
        Ui.Row(
                Space.S,
                Ui.Small("Profile_MoodNow").Tinted(Color.White),
                Ui.Caption().Bold().Tinted(Color.White).Literal(NoFigure).Assign(out profile.MoodString))
            .Pad(Space.L, 12).Background(Color.Lerp(Palette.Ink, Color.Black, 0.6f), Image.Round);

    /// <summary>
    /// One index picks the face, the ink and the tint, so the three always match: 0 is good, 1
    /// neutral and 2 bad. Another order in MoodLook would put the wrong colours beside the words.
    /// </summary>
    private static Node MoodShare(int emotion, string key) => Ui.Column(
            4,
            MoodLook.Face(Metrics.Target, emotion),
            Ui.Heading().Tinted(MoodLook.Inks[emotion]).Literal(NoFigure),
            Ui.Small(key).Tinted(MoodLook.Inks[emotion]).OneLine())
        .Align(Alignment.Center).Pad(Space.S, Space.M).Background(MoodLook.Tints[emotion], Metrics.Corner);

    /// <summary>
    /// The number stands above its caption in the inner column, and the tile is named after its
    /// text key, such as "Profile_Tasks".
    /// </summary>
    private static Node Figure(string icon, string key, Color ink, Color tint) => Ui.Row(
            Space.M,
            Ui.IconDisc(icon, ink, tint),
            Ui.Column(Space.None, Ui.Heading().OneLine().Literal(NoFigure), Ui.Small(key).OneLine()).Grow())
        .Pad(Space.M).Raised(Metrics.Corner).Named(key);
}
