/*
 * Gathers the user actions into one sequence and defines those for tasks, focus, mood, chat and
 * calls. An action carries its own path of taps from home and the requests it is expected to send.
 * Some also carry a Start function that prepares what the taps rely on, such as an earlier chat or
 * a working microphone. Requests that no action covers are named in a separate list, so a request
 * has its place either with an action or there.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Faults;

/// <summary>Every request that a screen sends, by the action that sends it.</summary>
internal static partial class UserActions
{
    /// <summary>
    /// Joins the groups in the order written here. A new group stays out of this sequence until it
    /// is spread in as well.
    /// </summary>
    public static IEnumerable<UserAction> All => [.. Accounts, .. Productivity, .. Companion, .. Economy, .. Stories];

    /// <summary>Requests that the backend serves for older clients and variants. The random user never sees one sent.</summary>
    public static IReadOnlyList<string> SentByNoScreen { get; } =
    [
        "buyAccessory", "buyBG", "chat", "checkCompleteDailyquest", "checkShareYingchub", "claimDailyquest", "dnd", "getName",
        "getToken", "getUserID", "watchAd",
    ];

    /// <summary>
    /// The focus session is finished by skipping three hours of time, not by waiting, and the
    /// shared task is first created and completed by the same action, so these entries need no
    /// Start of their own.
    /// </summary>
    public static UserAction[] Productivity =>
    [
        new("Finish a task", app => app.Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter)
            .Tap("Open/Complete").Tap("ConfirmDone"))
        {
            // Most entries here are plain request names; this one also gives the HTTP method,
            // which narrows it to writes under that path.
            AlsoSends = ["saveStatistic", "userAction", "PUT /files/"],
        },
        new("Change a journal entry's mood", app => app.Tap("Nav/Tasks").Tap("JournalMode").Tap("Add").Type("Rain")
            .Tap("Mood_Good")
            .Tap("JournalEditor/Common_Save").Tap("Entry").Tap("Mood_Bad").Tap("JournalEditor/Common_Save").Tap("TasksMode"))
        {
            AlsoSends = ["editMood"],
        },
        new("Share a finished task", app => app.Tap("Nav/Tasks").Tap("Add").Type("Sweep").Press(Key.Enter)
            .Tap("Open/Complete").Tap("ConfirmDone").Tap("Result/Share").Tap("Share_CopyText"))
        {
            Needs = ["share"],
            AlsoSends = ["userAction"],
            Success = "Result/Shared",
            IsOnceOnly = true,
        },
        new("Finish a focus session", app => app.Tap("Nav/Focus").Tap("Start").Skip(TimeSpan.FromHours(3)).UntilShown("Result"))
        {
            // Sent when the session ends, which is why the action waits for the Result element
            // before it is over.
            AlsoSends = ["saveStatistic"],
        },
        new("Check in a mood", app => app.OpenChat().Tap("More").Tap("Menu/Mood").Tap("Mood_Good").UntilGone("MoodCheckIn"))
        {
            AlsoSends = ["saveStatistic"],
        },
    ];

    /// <summary>
    /// Reporting and reading aloud first say something, because their buttons belong to an answer.
    /// The history entry taps day 17 and looks for a bubble there, so it depends on the chat from
    /// AfterAChat being filed under that day of the test clock.
    /// </summary>
    public static UserAction[] Companion =>
    [
        new("Chat", app => app.OpenChat().Send("Hello")) { Needs = ["chatOpt"], FailureText = "Chat_Error" },
        new("Read the history", app => app.OpenChat().Tap("More").Tap("History").Tap("MonthGrid/'17'"))
        {
            Start = AfterAChat,
            Needs = ["findChat"],
            AlsoSends = ["dateChat"],
            Success = "HistoryDay/Bubble",
        },
        new("Report an answer", app => app.OpenChat().Say("Hi").Tap("Flag").Tap("Report_5").Tap("Report_Send"))
        {
            Needs = ["reportAPI"],
            Success = "Thanks",
        },
        new("Have an answer read aloud", app => app.OpenChat().Say("Hi").Tap("Listen").Tap("ReadAloud_Play"))
        {
            Needs = ["/v1/text-to-speech"],
            AlsoSends = ["deductToken"],
        },
        new("Look at the call time", app => app.OpenChat().Tap("Phone")) { Needs = ["getCallTime"], Success = "Call_Start" },
        new("Call", app => app.OpenChat().Tap("Phone").Tap("Call_Start"))
        {
            Start = WithMicrophone,
            Needs = ["/get_signed_url"],
            Success = "Call/'00:00'",
        },
        new("Hang up", app => app.OpenChat().Tap("Phone").Tap("Call_Start").UntilText("00:00")
            .UntilArrived(() => app.Hub.voiceCall.isPlayingAudio).Run(1).Tap("End"))
        {
            // Hanging up needs a running call: the action waits for the 00:00 timer and for audio
            // to play, then lets a second pass before it taps End.
            Start = WithMicrophone,
            AlsoSends = ["updateCallTime"],
        },
    ];

    /// <summary>
    /// Gives the history something to show. One Back is enough to leave the chat, so GoHome isn't
    /// needed.
    /// </summary>
    private static TestApp AfterAChat() => TestApp.AtHome().OpenChat().Say("Hello").Back();

    /// <summary>
    /// Makes a call possible on a machine without a microphone: the device is faked and its
    /// permission granted, both in the prepare callback. With either one absent, the call could not
    /// be expected to start.
    /// </summary>
    private static TestApp WithMicrophone() => TestApp.AtHome(prepare: app =>
    {
        app.Engine.Runtime.Audio.Connect(null, new Engine.Testing.FakeMicrophone());
        // Permission is changed through Do, as the other tests do when they touch the app's own
        // state from outside.
        app.Do(() => app.Platform.Get<Permissions>().Set(Permission.Microphone, PermissionState.Granted));
    });
}
