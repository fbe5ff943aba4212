/*
 * Drives one desktop run of the app through named checks and returns 0 when they pass, or 1 when
 * one throws an InvalidOperationException, TimeoutException or IOException. The steps share one
 * app and its saved data, so their order matters: the task saved near the start is looked for
 * after the restart and again after the sign-in. The log is searched for errors before the mishaps
 * begin, because those steps cause trouble on purpose. From there a single Mishaps object holds
 * the app and carries it from step to step.
 */
using System.Globalization;
using Kolbi.App.Testing;
using Kolbi.Smoke;

// One visit to the real program, by real clicks and keys. The journeys cover the features; this covers the window and the
// sound devices around them.
var smallDisk = Environment.GetEnvironmentVariable("SMALL_DISK");
var recordings = Directory.CreateTempSubdirectory("kolbi-microphone-");
using var app = new DesktopRun(smallDisk) { MicrophoneRecording = Calls.WriteRecordedVoice(recordings.FullName) };
try
{
    // The draw count of the screen handed in is compared with the count a second later: 40 and 40
    // passes, 40 and 41 does not.
    Step("A screen on which nothing changes is not drawn again", () => app.Start()
        .Until(screen => screen.Clickable("Boot_Download") is not null)
        .Until(screen => app.Idle(TimeSpan.FromSeconds(1)).Look().Draws == screen.Draws, "a second without a draw"));

    Step("A new user reaches the home screen", () => app.GoThroughFirstRun());

    Step("A task is saved", () =>
        app.Tap("Nav/Tasks").Tap("Add").Fill("Name", "Water the plants").Press("Return").UntilText("To do").Tap("Nav/Home"));

    Step("The focus timer's full-screen view slides the navigation bar away and back", () => app.Tap("Nav/Focus")
        .Tap("expand").Until(screen => screen.Clickable("Nav/Home") is null, "the bar out of sight")
        .Tap("collapse").Until(screen => screen.Clickable("Nav/Home") is not null, "the bar back").Tap("Nav/Home"));

    Step("Kolbi answers a chat line", () =>
    {
        const string Line = "I finished my report";
        // Chat can open on the mood card or straight on the input line, so either one ends the
        // wait, and the card is answered only if it is there.
        app.Tap("Nav/Chat")
            .Until(screen => screen.Clickable("MoodCard/Mood_Good") is not null || screen.Clickable("Line") is not null);
        if (app.Look().Has("MoodCard"))
            app.Tap("MoodCard/Mood_Good");
        // Bubbles are skipped up to and including the user's own line, and the next one must be
        // longer than three characters. With no next bubble the result is null, which does not
        // match, and "..." is too short to count as an answer.
        app.Fill("Line", Line).Press("Return").Until(screen =>
            screen.Texts("Bubble").SkipWhile(text => !text.EndsWith(Line)).Skip(1).FirstOrDefault() is { Length: > 3 });

        // This answer and the tutorial's were paid for, which an error message in the bubble would not be. Balances are
        // grouped as the device's culture groups them.
        app.UntilText(49800.ToString("#,#", CultureInfo.CurrentCulture));

        // A click opens the sheet, and the same click, reported again, does not go on to close it through its backdrop.
        app.TapReportedTwice("Listen").Until(screen => screen.Has("ReadAloud"), "the read-aloud sheet").Idle(TimeSpan.FromSeconds(0.5));
        if (!app.Look().Has("ReadAloud"))
            throw new InvalidOperationException("The read-aloud sheet closed by itself.");
        app.Tap("ReadAloud/Common_Cancel").Until(screen => !screen.Has("ReadAloud"), "the sheet to go").Tap("Chat/Header/Back");
    });

    Step("A call hears a recorded voice on the microphone, answers it and takes its time off", () => Calls.Whole(app));

    Step("The window draws again after being minimised", () =>
    {
        // The count is taken after minimising, so draws from before that cannot satisfy the check.
        var draws = app.Minimise().Look().Draws;
        app.Restore().Until(screen => screen.Draws > draws);
    });

    Step("The screen saver waits while the window is in sight, and comes while it is minimised", () => ScreenSaver.Check(app));

    Step("The next start resumes by itself, with the task", () =>
    {
        // The token balance is read before the restart and must appear again after it. First
        // throws an InvalidOperationException if no such text is shown, which ends the run as a
        // failed step.
        var tokens = app.Look().Texts("Tokens").First();
        app.Restart().UntilHome().UntilText(tokens).Tap("Nav/Tasks").UntilText("Water the plants").Tap("Nav/Home");
    });

    Step("A chapter is read to its end and rewarded", () => app.Tap("Home/Story").Tap("MainChapter1")
        .ReadUntil(screen => screen.Has("Result")).Tap("Result/Close").Tap("StoryMenu/Back").UntilHome());

    Step("A sign-in after a logout brings the same tasks back", () =>
    {
        app.Tap("Home/Settings").Tap("Settings_Account").Tap("Logout_Button").Tap("Logout/Confirm");
        app.Tap("Language/English").Tap("Common_Continue").Tap("SignIn/Google");
        app.Fill("Account_Name", "mali").Fill("Account_Password", "a long password").Press("Return");
        app.UntilHome().Tap("Nav/Tasks").UntilText("Water the plants");
    });

    Step("The app ends in order, with no error in its log", () =>
    {
        // The first error line becomes the failure message, so the output names the cause itself.
        if (app.Quit().LogLines.FirstOrDefault(line => line.Contains("[ERR]") || line.Contains("[FTL]")) is { } error)
            throw new InvalidOperationException(error);
    });

    // The step before has quit the app, so it is started again here. This happens outside Step, so
    // a failure is printed under the previous claim.
    var mishaps = new Mishaps(app.Start().UntilHome().Tap("Nav/Tasks"));
    Step("Closing the window just after a change loses nothing", mishaps.Closing);
    Step("SIGTERM just after a change loses nothing", mishaps.Termination);
    Step("SIGKILL loses at most the last two seconds", mishaps.Killing);
    Step("A second instance says so and leaves the first alone", mishaps.SecondInstance);
    Step("A bad setting is named in one line, and nothing is made", mishaps.BadSettings);
    Step("Damaged settings and content mend themselves", mishaps.DamagedFiles);
    Step("A damaged database is restored from its copy, and the user is told from when", mishaps.DamagedDatabase);
    // A skipped check prints a line but does not change the exit code.
    if (smallDisk is null)
        Console.WriteLine("SKIPPED: a full disk, since this system allows no private mount");
    else
        Step("A full disk is named, and nothing is lost once there is room", () => mishaps.FullDisk(smallDisk));
    Step("A damaged database without a copy says where it was kept and starts afresh", mishaps.DamagedDatabaseWithoutCopies);
    return 0;
}
catch (Exception error) when (error is InvalidOperationException or TimeoutException or IOException)
{
    Console.Error.WriteLine($"FAILED: {error.Message}\n\nThe end of the log:\n{string.Join('\n', app.LogLines.TakeLast(40))}");
    return 1;
}
finally
{
    recordings.Delete(recursive: true);
}

static void Step(string claim, Action check)
{
    // The claim is printed before the check runs, so the last claim in the output is the one that
    // failed.
    Console.WriteLine(claim);
    check();
}
