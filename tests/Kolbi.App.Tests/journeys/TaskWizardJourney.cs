/*
 * Plans tasks by talking to the chat's wizard, which asks for name, day, time, focus timer and
 * priority in turn and then shows a summary where each answer can be changed. The tests answer
 * through the same controls as a player and compare the bubbles with the task that ends up in
 * app.Record.mainTasks. The last two tests cover the chat's separate task form and the reading of
 * typed durations.
 */
using System.Globalization;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class TaskWizardJourney
{
    // The day is echoed in the language's own way, whatever the machine's culture.
    [Theory]
    [InlineData(Languages.English, "th-TH", "18 March 2027")]
    [InlineData(Languages.Thai, "en-US", "18 มี.ค. 2027")]
    public void ATaskIsPlannedChangedAndKept(string language, string culture, string echoedDay)
    {
        // The device's culture is set before the app starts and is at odds with the language, so a
        // date formatted by culture would fail the echo check.
        using var app = TestApp.AtHome(language, starting => starting.Platform.Device.Culture = new CultureInfo(culture))
            .OpenChat();

        app.Tap("More").Tap("Menu/AddTask").Type("Raed").Press(Key.Enter).UntilText("\"Raed\"");
        app.Tap("Days/down").Tap("Common_Confirm").UntilText(echoedDay);
        app.Tap("Hours/down").Tap("Common_Confirm").Tap("Button_Want");
        // An empty round count is refused with a warning and the step stays open, so the next line
        // can fill it in and confirm again.
        app.Tap("Task_ShortBreak").Run(0.5).Tap("Minutes/down").Fill("Rounds", "").Tap("Common_Confirm").UntilShown("Warning");
        app.Fill("Rounds", "3").Tap("Common_Confirm").Tap("Button_Urgent");
        app.Tap("Change/Taskchat_Name").Type("Read").Press(Key.Enter).UntilShown("TaskSummary/'Read'");
        // The change starts from the day already chosen: one step down first gave the 18th, and
        // one more gives the 19th.
        app.Tap("Change/Task_Date").Tap("Days/down").Tap("Common_Confirm").Tap("Hours/down").Tap("Common_Confirm");
        app.Tap("Taskchat_Add").UntilShown("Common_Done");
        Assert.All(app.ShownTexts("TaskWizard/Bubble"), line => Assert.Matches($"^(Kolbi|{TestApp.PlayerName}): ", line));
        app.Tap("Common_Done").UntilGone("TaskWizard");
        Assert.Single(app.Log.Lines, "event fire = SuccessfullyaddTaskfromChatbot");

        var task = Assert.Single(app.Restart().UntilHome().Record.mainTasks);
        Assert.Equal(("Read", Enum_Priority.High, "EE7644"), (task.Title, task.priority, task.HexColor));
        // Durations are in seconds: 1500 is 25 minutes, 360 is the short break of 6 minutes, and
        // 900 is 15 minutes.
        Assert.Equal(
            (true, 1500, 360, 900, 3), (task.isPomodoro, task.FocusedTime, task.ShotTime, task.LongTime, task.PomoRound));
        Assert.Equal(new DateTime(2027, 3, 19), task.TaskDate);
        // TaskTime carries a date of its own, which has to move along when the day is changed.
        Assert.Equal((task.TaskDate, 10), (task.TaskTime.Date, task.TaskTime.Hour));
    }

    [Fact]
    public void LeavingHalfwayThroughAChangeStartsAfreshAndATaskIsAddedOnce()
    {
        using var app = TestApp.AtHome().OpenChat();
        // Goes from the chat's menu to the summary, accepting the offered day and time and
        // declining the focus timer.
        TestApp Plan(string name) => app.Tap("More").Tap("Menu/AddTask").Type(name).Tap("TaskWizard/Send")
            .Tap("Common_Confirm").Tap("Common_Confirm").Tap("Button_Dontwant").Tap("Button_Moderate");

        Plan("Dropped").Tap("Change/Task_Priority").Back().UntilGone("TaskWizard");
        Plan("Kept").Tap("Taskchat_Add");

        // With the add button and the summary gone, the same plan cannot be added a second time.
        Assert.False(app.Has("Taskchat_Add") || app.Has("TaskSummary"));
        Assert.Equal([("Kept", false)], app.Record.mainTasks.Select(task => (task.Title!, task.isPomodoro)));
    }

    [Fact]
    public void APastedNameIsCutAndShownAsItWasTyped()
    {
        using var app = TestApp.AtHome().OpenChat();
        // Mixes markup, right-to-left text, a surrogate pair, a direction override and a NUL with
        // "_name", the placeholder that the chat's texts replace by the player's name. All but the
        // NUL must survive as typed.
        const string Odd = "<b>שלום</b> 🎉\u202E_name\0";
        app.Engine.Keyboard.Clipboard = Odd + new string('x', 100_000);

        app.Tap("More").Tap("Menu/AddTask").Tap("TaskWizard/Line").Press(Key.V, KeyModifiers.Control).Tap("TaskWizard/Send");
        app.Tap("Common_Confirm").Tap("Common_Confirm").Tap("Button_Dontwant").Tap("Button_Moderate").Tap("Taskchat_Add");

        var title = Assert.Single(app.Record.mainTasks).Title!;
        Assert.StartsWith(Odd.Replace("\0", ""), title);
        // More than 100,000 characters are pasted, so a length in this range proves the cut.
        Assert.InRange(title.Length, 100, 200);
        Assert.Contains(app.ShownTexts("TaskWizard/Bubble"), line => line.Contains($"\"{title}\""));
        Assert.All(app.FindAll("TaskWizard/Bubble"), bubble => Assert.InRange(bubble.Width, 1, Metrics.ScreenWidth));
    }

    [Fact]
    public void ATaskFromTheChatsOwnFormGetsHerAnswer()
    {
        using var app = TestApp.AtHome().OpenChat();

        app.Tap("NewTask").Fill("TaskEditor/Name", "Read").Press(Key.Enter).UntilText("It's on your list, Mali.");

        Assert.Equal("Read", Assert.Single(app.Record.mainTasks).Title);
    }

    /// <summary>
    /// The result is minutes times 60 plus seconds, so "25 : 30" gives 25 * 60 + 30 = 1530. A part
    /// that is no number counts as 0, which leaves 10 for "ab:10", and text without exactly two
    /// parts gives 0 as a whole.
    /// </summary>
    [Theory]
    [InlineData("25 : 30", "1530")]
    [InlineData("ab:10", "10")]
    [InlineData("1:2:3", "0")]
    [InlineData("25", "0")]
    public void DurationsAreReadLeniently(string text, string seconds) =>
        Assert.Equal(seconds, ChatBoxController.ConvertMintosec(text));
}
