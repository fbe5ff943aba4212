/*
 * Builds the settings screen: one page with a shared header, over a layer that holds the first
 * list and the nested pages. Build creates the controller, and the helpers fill its fields through
 * Assign and out parameters while they make the rows. Opening a nested page hides the first list.
 * The shared back button changes its target as pages show, because the SettingBackControll on each
 * list replaces its listener.
 */
namespace Kolbi.App;

public static class SettingsScreen
{
    /// <summary>
    /// The main menu, the tracking manager, the share manager and the permission prompt must be on
    /// the hub already, since their members are read here.
    /// </summary>
    public static void Build(MainShell shell)
    {
        var hub = shell.Hub;
        // Put on the hub at once because AccountPage.Build reads it from there further down. The
        // pictures' order matters: ShowSwitch takes index 0 for off and 1 for on.
        var settings = hub.newSetting = new NewSettingController
        {
            OnOffImage = [Sprite.Load("art/settings/switch-off.svg"), Sprite.Load("art/settings/switch-on.svg")],
        };
        var links = shell.AddService(DocumentPages.Build());
        shell.AddPage(links.PolicyPage);
        shell.AddPage(links.TermsPage);

        var title = Ui.Title("Home_Settings").OneLine().Grow();
        // The back button starts with an empty action; the SettingBackControll of the list being
        // shown supplies the real one.
        var header = Ui.Row(Space.M, Ui.BackButton(() => { }).Assign(out settings.Back), title)
            .AtLeast(height: Metrics.RowHeight);
        // Created empty and filled later, because its rows call Nested, which needs both this list
        // and the layer around it.
        var first = List();
        var pages = Ui.Layer(first).Grow();
        var screen = shell.AddPage(Ui.Page("Settings", header, pages).With(settings));
        // Copy notices are spawned into this column near the bottom edge. The controller empties
        // it before each one, so they do not pile up.
        screen.Add(Ui.Column(Space.None).AtBottom(Space.XL * 2).Assign(out settings.deleteTran));
        // Back from the first list closes the whole screen and returns to the main menu. Showing
        // the list again after a nested page restores this target.
        first.Add(new SettingBackControll { _controller = settings, currentBack = screen, prevBack = hub.mainMenuControll.Node });

        first.Require<ScrollView>().Content.With(
            Ui.Card(
                    Ui.LinkRow("user", "Settings_Account", Nested("Settings_Account", AccountPage.Build(shell)))
                        .Assign(out settings.AccButton),
                    Ui.LinkRow("bell", "Settings_Reminders", Nested("Settings_Reminders", Reminders(settings))),
                    RedeemScreen.Link(),
                    Ui.LinkRow("lock", "Permission_Title", () => Runtime.Current.Services.Get<Permissions>().OpenSettings()))
                .AsList(),
            Ui.Captioned("Settings_Sound", Volumes(settings)),
            Ui.Captioned("Settings_Language", LanguageChoice(settings)),
            Ui.Captioned("Settings_About", About(shell, links)),
            Version());

        var shortcut = shell.AddShortcut(HomeShortcut.Settings, "settings", "Home_Settings", screen.Show);
        // The controller's OpenAcc presses this button and then the account row, which is how the
        // profile page reaches the account page.
        settings.SettingButton = shortcut.FindAbove<Button>()!;
        settings.SettingButton.Clicked += hub.trackingEventManager.ClickSettingsButtonEvent;
        // A change made through the permission prompt redraws the switches here too.
        hub.notificationPermissionPrompt.SwitchesChanged += settings.CheckNoti;

        // Adds a hidden page with its own title and returns the action that opens it. For
        // "Settings_Account", a press hides the common title and the first list, then shows the
        // page, which shows its title and takes over the back button. Going back hides the page
        // and its title and brings the other two back.
        Action Nested(string titleKey, Node content)
        {
            var ownTitle = header.Add(Ui.Title(titleKey).OneLine().Grow().Hidden());
            var page = pages.Add(List(content).Hidden().OnShown(ownTitle.Show).OnHidden(ownTitle.Hide));
            // Header is the common title, which the opener hides itself, so the way back has to
            // show it again.
            page.Add(new SettingBackControll { _controller = settings, currentBack = page, prevBack = first, Header = title });
            return () =>
            {
                title.Hide();
                first.Hide();
                page.Show();
            };
        }
    }

    private static Node List(params IEnumerable<Node> sections) => Ui.Scroll(Ui.Column(Space.L, sections).Pad(0, Space.S)).Fill();

    private static Node Volumes(NewSettingController settings) => Ui.Card(
            Volume(
                "music", "Settings_Music", settings.UpdateBGM, settings.MuteBgmFN,
                out settings.BGM, out settings.BgmMute),
            Volume(
                "speaker", "Settings_Effects", settings.UpdateClick, settings.MuteClickFN,
                out settings.Click, out settings.ClickMute),
            Volume(
                "chat", "Settings_Voice", settings.UpdateVoice, settings.MuteVoiceFN,
                out settings.KolbiVoce, out settings.KolbiVoceMute))
        .AsList();

    /// <summary>
    /// The slider's new value is dropped here because the handler reads it from the slider's field
    /// on the controller. The mute area is larger than its picture, to be easier to hit.
    /// </summary>
    private static Node Volume(string icon, string key, Action onChange, Action onMute, out Slider slider, out Image state) =>
        Ui.Row(
                Space.M,
                Ui.IconDisc(icon, size: 80),
                Ui.Body(key).OneLine().Wide(230),
                Ui.Slider(_ => onChange()).Grow().Assign(out slider),
                Ui.Layer(SwitchPicture(out state).At(Anchor.Center)).Sized(120, Metrics.Target).OnTap(onMute).Named("Mute"))
            .Tall(Metrics.RowHeight).Named(key);

    /// <summary>
    /// ShowLanguage sets the toggles without notifying, so a language change from elsewhere moves
    /// the selection without running SwitchLag.
    /// </summary>
    private static Node LanguageChoice(NewSettingController settings) => Ui.Segmented(
            Language(settings, Languages.Thai).Assign(out settings.ToggleThai),
            Language(settings, Languages.English).Assign(out settings.ToggleEng),
            Language(settings, Languages.Japanese).Assign(out settings.ToggleJP))
        .With(new LanguageListener(settings.ShowLanguage));

    /// <summary>
    /// SwitchLag gets no argument and looks for the toggle that is on. Each language is written in
    /// its own name, so a player can find it whatever language is loaded.
    /// </summary>
    private static Node Language(NewSettingController settings, string language) =>
        Ui.Segment(null, settings.SwitchLag).Literal(Languages.OwnName(language)).Tall(Metrics.Target).Named(language);

    /// <summary>
    /// The times are display text only; changing one here does not move the reminder itself.
    /// </summary>
    private static Node Reminders(NewSettingController settings) => Ui.Column(
        Space.L,
        Ui.Card(Reminder("bell", "Settings_AllReminders", "", settings.ClearAllNoti, out settings.NotiAll)).AsList(),
        Ui.Card(
                Reminder("sun", "Settings_Morning", "09:00", settings.ClearMoring, out settings.NotiMoring),
                Reminder("coffee", "Settings_Lunch", "12:00", settings.ClearLunch, out settings.NotiLunch),
                Reminder("home", "Settings_Evening", "18:00", settings.ClearDoneWork, out settings.NotiDoneWork),
                Reminder("moon", "Settings_Night", "22:00", settings.ClearNight, out settings.NotiNight),
                Reminder("tasks", "Settings_TaskReminders", "", settings.ClearTask, out settings.NotiTask))
            .AsList(),
        Ui.Caption("Settings_RemindersNote").Centered());

    private static Node Reminder(string icon, string key, string time, Action flip, out Image state) =>
        Ui.ListRow(icon, key, Ui.Caption().Literal(time), SwitchPicture(out state))
            .Background(Color.Clear, Metrics.SmallCorner).OnTap(flip);

    // A picture and not a toggle: whether a press moves it is the controller's decision.
    private static Node SwitchPicture(out Image state) => Ui.Picture().Sized(120, 72).Assign(out state);

    /// <summary>
    /// The help page is built once, along with this card, and the row only shows it.
    /// </summary>
    private static Node About(MainShell shell, GotoLinkManager links) => Ui.Card(
            Ui.LinkRow("help", "Help_Title", HelpScreen.Build(shell).Show),
            Ui.LinkRow("share", "Settings_Share", shell.Hub.shareManager.ShareButtonFromSetting),
            Ui.LinkRow("shield", "Policy_Title", links.GotoPolicy),
            Ui.LinkRow("document", "Terms_Title", links.GotoTerm))
        .AsList();

    private static Node Version()
    {
        var display = new DisplayControll();
        return Ui.Small().Centered().Assign(out display.ver).With(display);
    }
}
