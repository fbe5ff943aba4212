/*
 * Checks which local notifications are scheduled, when they appear and how permission and switches
 * change them. A test adds tasks to the record, grants permission through Allow, then moves the
 * app's clock and looks at Scheduled or at the reminder on screen. In DoNotNotic true means
 * silent, with one entry for each kind of notice, so a false entry lets its kind through. Changing
 * that array by hand takes effect after the hub's routines have run.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class ReminderJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    private DateTime Now => app.Platform.Clock.GetLocalNow().DateTime;

    private IReadOnlyCollection<LocalNotification> Scheduled => app.Platform.Get<LocalNotifications>().Scheduled;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGrantedReminderFiresAfterARestartAndOnlyForTasksWithTheirAlertOn()
    {
        AddTask("Read <b>", alert: true);
        AddTask("Sweep", alert: false);
        // Before permission is given every kind is silent; granting it opens the kinds at 2, 4 and
        // 5.
        Assert.All(app.Record.DoNotNotic, Assert.True);

        Allow();
        Assert.Equal([true, true, false, true, false, false], app.Record.DoNotNotic);
        // A task repeated all week keeps seven notices.
        Assert.Equal(7, app.Record.mainTasks[0].TaskNoticId.Count);

        // The state is saved and the app restarted before the time comes, so the reminder has to
        // survive both. Both tasks are due in 5 minutes and 10 are skipped, but Sweep has its
        // alert off and must not appear.
        app.Run(2).Do(app.Hub.Save).Restart().UntilHome().Skip(TimeSpan.FromMinutes(10)).UntilText("It's time, Mali!");
        Assert.Single(app.FindAll("Reminder"));
        // The title's tag has to show as typed, not be taken as formatting.
        Assert.True(app.Shows($"“Read <b>” is planned for {app.Record.mainTasks[0].TaskTime:HH:mm:ss}"));
        app.Tap("Reminder/Dismiss").UntilGone("Reminder");
    }

    [Fact]
    public void ARefusalIsRememberedUntilItIsChangedOnThePermissionsPage()
    {
        app.Do(app.Hub.notificationPermissionPrompt.OpenRequest).Tap("NotiRequest/Common_Continue").Tap("Permission_Deny");
        app.UntilShown("NotiDenie").Back().Restart().UntilHome();
        Assert.Empty(Scheduled);

        // The permissions page can still turn a remembered refusal into a grant. The same switch
        // takes it back, which clears the schedule.
        app.Do(() => app.Hub.notificationPermissionPrompt.OpenRequest(true)).Tap("Permission_Open").Tap("Notifications/Switch");
        Assert.Equal(NotificationPermission.Granted, app.Record.CurrentPermis);
        Assert.NotEmpty(Scheduled);

        app.Tap("Notifications/Switch").Back().UntilGone("Permissions");
        Assert.Empty(Scheduled);
    }

    /// <summary>
    /// Closing the question completes the request but leaves the permission undecided, so it can be
    /// asked again. An answer for the microphone says nothing about notifications.
    /// </summary>
    [Fact]
    public void ClosingTheQuestionDecidesNothing()
    {
        var permissions = app.Platform.Get<Permissions>();
        Task<PermissionState> answer = null!;
        app.Do(() => answer = permissions.RequestAsync(Permission.Microphone)).Back().Until(() => answer.IsCompleted);
        Assert.Equal(PermissionState.Undecided, permissions.StateOf(Permission.Microphone));

        app.Do(() => answer = permissions.RequestAsync(Permission.Microphone)).Tap("Permission_Allow");
        app.Until(() => answer.IsCompleted);
        Assert.True(permissions.IsGranted(Permission.Microphone));
        Assert.False(permissions.IsGranted(Permission.Notifications));
    }

    // On a twelve-hour clock without a mark of the afternoon, an evening reminder would name a time in the morning.
    [Fact]
    public void AnEveningReminderNamesItsTimeOnTheTwentyFourHourClock()
    {
        AddTask("Call home", alert: true, at: Now.Date.AddDays(1).AddHours(21.5));
        Allow();
        var reminders = Scheduled.Where(reminder => reminder.Body.Contains("Call home")).ToList();
        Assert.NotEmpty(reminders);
        Assert.All(reminders, reminder => Assert.EndsWith("“Call home” is planned for 21:30:00", reminder.Body));
    }

    [Fact]
    public void SwitchesDecideWhatIsScheduled()
    {
        AddTask("Read", alert: true);
        Allow();
        app.Skip(Now.Date.AddDays(1).AddHours(10.5) - Now);
        app.Record.DoNotNotic = new bool[6];
        Run(app.Hub.SentNotiWeekly());
        // With all six kinds let through, the AllWeek task gives 7 notices and the other kinds 31.
        Assert.Equal(31 + 7, Scheduled.Count);

        app.Record.DoNotNotic[(int)NoticType.task] = true;
        Run(app.Hub.ClearNotic(NoticType.task));
        app.Do(app.Hub.ReShotNotic);
        Assert.Equal(31, Scheduled.Count);

        // The last entry silences everything, even with the other five left open.
        app.Record.DoNotNotic = [false, false, false, false, false, true];
        Run(app.Hub.SentNotiWeekly());
        app.Do(app.Hub.ReShotNotic);
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void TaskRemindersComeBackWhenTheyAreSwitchedOnAgain()
    {
        AddTask("Water the ferns", alert: true);
        Allow();
        // Waits half a second before counting, because a switch changes the schedule through work
        // that takes a few frames.
        int Reminders() => app.Run(0.5).Platform.Get<LocalNotifications>().Scheduled.Count(due => due.Body.Contains("ferns"));
        Assert.Equal(7, Reminders());

        app.Tap("Home/Settings").Tap("Settings_Reminders").Tap("Settings_TaskReminders");
        Assert.Equal(0, Reminders());
        app.Tap("Settings_TaskReminders");
        Assert.Equal(7, Reminders());

        // Turning all reminders off and on again must bring the task's seven back too, not just
        // the general ones.
        app.Tap("Settings_AllReminders");
        Assert.Equal(0, Reminders());
        app.Tap("Settings_AllReminders");
        Assert.Equal(7, Reminders());
    }

    [Fact]
    public void AWindowLeftOpenKeepsRemindingButSkipsStaleGreetings()
    {
        Allow();
        // Jumps 20 days ahead to 17:00. Greetings that fell due on the way are out of date and
        // must not pop up.
        app.Skip(Now.Date.AddDays(20).AddHours(17) - Now).Run(0.1);
        Assert.False(app.Has("Reminder"));

        app.Skip(TimeSpan.FromHours(1)).UntilText("A note from Kolbi");
        // Clearing a kind also removes its reminder when it is already on screen.
        Run(app.Hub.ClearNotic(NoticType.donework));
        app.UntilGone("Reminder");
    }

    private void Run(Routine routine) => app.Do(() => app.Hub.StartRoutine(routine));

    /// <summary>
    /// Scheduling goes on after the tap, so this waits for the first notice. It would time out if
    /// nothing were to be scheduled.
    /// </summary>
    private void Allow() => app.Do(app.Hub.notificationPermissionPrompt.OpenRequest)
        .Tap("NotiRequest/Common_Continue").Tap("Permission_Allow").Until(() => Scheduled.Count > 0);

    /// <summary>
    /// Without a time the task is due 5 minutes from now on the app's clock, not the machine's.
    /// </summary>
    private void AddTask(string title, bool alert, DateTime? at = null) => app.Record.mainTasks.Add(new MainTask
    {
        Title = title,
        isAlert = alert,
        TypeRedo = TaskRedo.AllWeek,
        TaskDate = (at ?? Now).Date,
        TaskTime = at ?? Now.AddMinutes(5),
    });
}
