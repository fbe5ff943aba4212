/*
 * Checks the analytics log against tables of user steps, in two ways. The tables of Press rows tap
 * one control per row and compare only names that belong to a control, since other events may be
 * logged alongside. The tables of Step rows run whole flows and compare every event line, in
 * order. Rows share one app and run from top to bottom, so a row starts on the screen that the one
 * before it left. Moving, adding or removing a row therefore affects those after it.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

// Each control that stands for an analytics event records it once, through a real tap, and nothing else of its kind.
public class ButtonEventsJourney
{
    // A row: the control, the event that pressing it records, and the way on to the next row.
    private record Press(string Control, string Event, Func<TestApp, TestApp>? Then = null);

    /// <summary>
    /// Rows without a Then stay where the tap led, as the three Profile rows do. The promotion is
    /// shown by code in the row before it is needed, and again after it is closed. An empty event,
    /// as for Nav/Tasks, means that no control event may be recorded. Add stands twice because it
    /// records another event in journal mode.
    /// </summary>
    private static readonly Press[] OnHome =
    [
        new("Camera", "CaptureScreen", app => app.UntilShown("HomeCapture").Back()),
        new("Profile", "ClickOnUserProfile"),
        new("Profile_Kolbi", "ClickKolbiProfile"),
        new("Profile_You", "ClickPersonalStatistics", app => app.Back()),
        new("Home/Tokens/Add", "ClickPlusTokenToGoToTheShopPage", ToHome),
        new("Home/Hearts/Add", "ClickPlusHeartToGoToTheShopPage", ToHome),
        new("Home/Shop", "ClickShopButtonFromHomepage", ToHome),
        new("Home/Quests", "ClickDailyQuestbutton", app => app.Back()),
        new("Home/Settings", "ClickSettingsButton", app => app.Back().Do(app.Hub.Pomotion.Show)),
        new("Promotion/Close", "CloseUIOnHomepage", app => app.UntilGone("Promotion").Do(app.Hub.Pomotion.Show)),
        new("Promotion_Open", "ClickAnnouncementAndNewsLetterButton", ToHome),
        new("Nav/Focus", "EnterSeriousModefromHomepage"),
        new("Nav/Tasks", "", app => app.UntilShown("EmptyDay")),
        new("Add", "AddTask", app => app.Back()),
        new("JournalMode", "Clickonjournalbutton"),
        new("Add", "Addjournal", app => app.Back().Tap("TasksMode").Tap("Nav/Home")),
    ];

    /// <summary>
    /// Choosing from the additional menu leaves it, so the rows that do so return to the chat and
    /// tap More for the next one. The last row has nothing to return for and checks that the focus
    /// screen is open.
    /// </summary>
    private static readonly Press[] OnChat =
    [
        new("Nav/Chat", "ClickChatbuttonfromHomepage"),
        new("Layout", "ChangeLive2DtoNormalUI"),
        new("Fold", "OpenMiniBarDown"),
        new("Phone", "ClickCallingBannerEvent", app => app.UntilShown("CallTime").Back()),
        new("More", "ClickPlustoopenadditionalmenu"),
        new("Menu/AddTask", "ClickonChatbotActivitiesfromadditionalmenu", app => app.Tap("TaskWizard/Back").Tap("More")),
        new("Menu/History", "Viewchathistory", app => app.Back().Tap("More")),
        new("Menu/Outfits", "Clickoncustomizationpage", app => ToHome(app.UntilShown("ShopPage")).OpenChat().Tap("More")),
        new("Menu/Activities", "EnterMiniGamefromadditionalmenu", app => app.Back().OpenChat().Tap("More")),
        new("Menu/Focus", "EnterSeriousModefromadditionalmenu", app => app.Do(() => Assert.True(app.Hub.PomodoroControll.Screen.IsShown))),
    ];

    /// <summary>
    /// The dots switch between the play modes, and 0.6 seconds let the change finish before the
    /// next tap. The last row needs the minigames page, which is why the row before it waits for
    /// the day's check.
    /// </summary>
    private static readonly Press[] OnPlay =
    [
        new("Nav/Play", "ClickGameModeButton", app => app.Tap("AdventureDot").Run(0.6)),
        new("Adventure/Start", "DNDFromHome", app => app.UntilGone("Busy")),
        new("Dnd_ChooseChapter", "DNDSelect0", app => BackTo(app, "DateDot").Tap("DateDot").Run(0.6)),
        new("Date/Start", "ClickDatingbanner"),
        new("Date_Start", "StartDaing", app => BackTo(app, "MinigamesDot").Tap("MinigamesDot").Run(0.6)),
        new("Minigames/Start", "ClickonMinigamebuttonfromHomepage", app => app.UntilDayChecked()),
        new("AdventureBanner", "DNDFromBanner"),
    ];

    /// <summary>
    /// Passes table names, not rows, so a case is readable in the test report. A new table needs
    /// its name here and an arm in the switch below, where an unknown name falls through to OnPlay.
    /// </summary>
    public static TheoryData<string> Areas => [nameof(OnHome), nameof(OnChat), nameof(OnPlay)];

    [Theory]
    [MemberData(nameof(Areas))]
    public void EachControlRecordsItsOwnEventOnce(string area)
    {
        var rows = area switch
        {
            nameof(OnHome) => OnHome,
            nameof(OnChat) => OnChat,
            _ => OnPlay,
        };
        using var app = TestApp.AtHome();

        // The mood check-in that a first visit to the chat offers would cover its controls.
        app.Do(() => app.Record.MoodTrackerTimeCheck = WorldTimeAPI.Instance.GetCurrentDateTime());
        foreach (var row in rows)
        {
            // Counted right before the tap, so events logged by the previous row's Then aren't
            // held against this control.
            var before = app.Log.Lines.Count();
            app.Tap(row.Control);
            string[] expected = row.Event == "" ? [] : ["event fire = " + row.Event];
            // The control's name is paired with each line so that a failure says which row it
            // belongs to, even when no event was recorded at all.
            Assert.Equal(
                [.. expected.Select(line => (row.Control, line))],
                app.Log.Lines.Skip(before).Where(IsControlEvent).Select(line => (row.Control, line)));
            // Runs after the comparison, as the way to the next row may press controls that record
            // events themselves.
            row.Then?.Invoke(app);
        }
    }

    // A row: what the user does, and every event that it records, in order.
    private record Step(string What, Func<TestApp, TestApp> Act, params string[] Events);

    /// <summary>
    /// Starts at home and moves through tasks, focus and chat. The first task is swiped away, so a
    /// second one has to be planned before anything can be completed. Adding a task gives two
    /// events, one for the button and one for the saved task.
    /// </summary>
    private static readonly Step[] Flows =
    [
        new("Touch her", app => app.Tap("Home/Kolbi").Run(2), "ClickKolbi"),
        new(
            "Save a task", app => app.Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter).UntilGone("TaskEditor"),
            "AddTask", "Taskaddedsuccessfully"),
        new(
            "Swipe it away", app => app.Drag("Task/'Read'", -300, 0).Tap("DeleteSwipedTask/Confirm").UntilGone("Task/'Read'"),
            "DeleteTask"),
        new("Plan another", app => app.Tap("Add").Type("Walk").Press(Key.Enter).UntilGone("TaskEditor"), "AddTask", "Taskaddedsuccessfully"),
        new("Complete it", app => app.Tap("Complete").Tap("ConfirmDone").UntilShown("Result").Back(), "WinstatewhenTaskiscompleted"),
        new("Start the timer", app => app.Tap("Nav/Focus").Tap("Start"), "EnterSeriousModefromHomepage", "StartFocusMode"),
        new("Pause it", app => app.Tap("Start"), "StopFocusMode"),
        new("Chat", app => app.OpenChat().Say("Hello"), "ClickChatbuttonfromHomepage", "SendchatmessagetoKolbi"),
        new(
            "Check in a mood", app => app.Tap("More").Tap("Menu/Mood").Tap("Mood_Good").UntilGone("MoodCheckIn"),
            "ClickPlustoopenadditionalmenu", "ClickEmotionTrackerOnChatPage"),
    ];

    /// <summary>
    /// Depends on its order throughout: the chat fulfils the quest that is claimed next, and the
    /// cake bought in the shop is the one given away later. Steps that must find their way back to
    /// a navigation button use BackTo.
    /// </summary>
    private static readonly Step[] Earning =
    [
        new("Chat", app => app.OpenChat().Say("Hello").Back(), "ClickChatbuttonfromHomepage", "SendchatmessagetoKolbi"),
        new(
            "Claim its quest", app => app.Tap("Quests").Tap("QuestChat/Claim").UntilShown("Result").Tap("Result/Close").Back(),
            "ClickDailyQuestbutton", "CompleteDailyQuest"),
        new("Pick a background", app => app.OpenShop().Tap("Front/Background_Cafe"), "ClickShopButtonFromHomepage", "Clickonbackgroundsintheshop"),
        new("Pick an outfit", app => app.Back().Tap("Shelves/Outfits").Tap("Front/Party_Outfits"), "Clickonclothingintheshop"),
        new("Pick glasses", app => app.Back().Tap("Shelves/Glasses").Tap("Front/HeartGlasses"), "Clickonaccessoriesintheshop"),
        new(
            "Buy a gift", app => app.Back().Tap("Categories/Gifts").Tap("Cake").Tap("BuyGift_Buy").Tap("GiftBought/Common_Ok").Settled(),
            "Purchaseitems"),
        new(
            "Give it", app => BackTo(app, "Nav/Chat").OpenChat().Tap("More").Tap("Menu/Gift").Tap("Cake").Tap("Give_Button"),
            "ClickChatbuttonfromHomepage", "ClickPlustoopenadditionalmenu", "Givegifts"),
        new(
            "Open the game", app => BackTo(app, "Nav/Play").OpenMinigames().Tap("Rps"),
            "ClickGameModeButton", "ClickonMinigamebuttonfromHomepage", "EnterMinigame"),
    ];

    /// <summary>
    /// As with Areas, the names stand for the tables; any name other than Flows runs Earning.
    /// </summary>
    public static TheoryData<string> Journeys => [nameof(Flows), nameof(Earning)];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void EachFlowRecordsItsEventsOnce(string journey)
    {
        using var app = TestApp.AtHome();
        foreach (var step in journey == nameof(Flows) ? Flows : Earning)
        {
            var before = app.Log.Lines.Count();
            step.Act(app);
            // Unlike the test of single controls, this keeps all events, so one that the table
            // doesn't list fails the step.
            var recorded = app.Log.Lines.Skip(before).Where(line => line.StartsWith("event fire = ", StringComparison.Ordinal));
            Assert.Equal([.. step.Events.Select(name => (step.What, "event fire = " + name))], recorded.Select(line => (step.What, line)));
        }
    }

    // Flows such as a sent request record events of their own; only the names that a control stands for are compared.
    private static bool IsControlEvent(string line) =>
        line.StartsWith("event fire = ", StringComparison.Ordinal) && ControlEvents.Contains(line["event fire = ".Length..]);

    /// <summary>
    /// Has to stay below the three tables: static fields are initialised in the order they are
    /// written, and above them it would read null and fail when the class is first used. Rows with
    /// an empty event add no name.
    /// </summary>
    private static readonly HashSet<string> ControlEvents =
    [
        .. OnHome.Concat(OnChat).Concat(OnPlay).Select(row => row.Event).Where(name => name != ""),
    ];

    private static TestApp ToHome(TestApp app) => BackUntil(app, () => app.IsAtHome);

    /// <summary>
    /// Arrives when a usable element stands at the path; one that exists but can't be used doesn't
    /// count.
    /// </summary>
    private static TestApp BackTo(TestApp app, string path) => BackUntil(app, () => app.FindAll(path).Any(TestApp.IsUsable));

    /// <summary>
    /// Presses Back until the condition holds, with none if it holds already. Four presses are
    /// allowed, and a screen that would need a fifth fails the test instead of looping.
    /// </summary>
    private static TestApp BackUntil(TestApp app, Func<bool> arrived)
    {
        for (var presses = 0; !arrived(); presses++)
        {
            Assert.True(presses < 4, "Escape leads no way back.");
            // Settles before going back, so that the press doesn't fall into a running change of
            // screen.
            app.Settled().Back();
        }

        return app.Settled();
    }
}
