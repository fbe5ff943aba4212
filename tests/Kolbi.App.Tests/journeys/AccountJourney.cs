/*
 * Follows an account through linking, logout, sign-in and deletion, and checks what stays on the
 * device and on the server. AtAccount opens the account page of a new guest, and Link gives any
 * provider the same user name and password, so a second link meets the same account. Tests that
 * end a session first call WithTraces, which leaves a local file and scheduled reminders, and
 * later AssertForgotten, which checks that these are gone. Faults come from cutting off one
 * request path for the length of a using block.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class AccountJourney
{
    /// <summary>
    /// Also searched for in the log, so it has to be a phrase that no ordinary log line would
    /// contain.
    /// </summary>
    private const string Password = "a long password";

    /// <summary>
    /// The button's label is the evidence: it offers to disconnect after linking, and to connect
    /// again only once an unlink has gone through.
    /// </summary>
    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    [InlineData("Apple")]
    public void AProvidersButtonSaysWhatItWillDo(string provider)
    {
        using var app = AtAccount();

        Link(app, provider).UntilText(app.Text("Manageacc_Disconnectacc_" + provider));
        Assert.False(app.Shows(app.Text("Manageacc_Guest")));

        app.Log.Expect("ServiceException");
        // The link is cut for this tap alone. The next tap unlinks successfully, which shows that
        // the failed attempt left the account linked.
        using (app.Network.Disconnect("/auth/links"))
            app.Tap(provider).UntilText(app.Text("Manageacc_Failed"));

        app.Tap(provider).UntilText(app.Text("Manageacc_Connectacc_" + provider));
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains(Password));
    }

    /// <summary>
    /// Logging out must first send a save that is still waiting. Because the local copy is then
    /// checked to be gone, the task found after the sign-in can only have come from the server.
    /// </summary>
    [Fact]
    public void LogoutLeavesNothingOnTheDeviceAndASignInBringsTheTasksBack()
    {
        using var app = AtAccount();
        Link(app, "Google").UntilText(app.Text("Manageacc_Disconnectacc_Google"));
        var reminders = WithTraces(app);

        // The second save falls into the first one's hold, so it is still pending at the logout.
        app.Do(() => app.Hub.DelaySave = 600).Run(2).Do(app.Hub.Save).Run(0.1).Do(() =>
        {
            app.Record.mainTasks.Add(new MainTask { Title = "Water the plants" });
            app.Hub.Save();
        });
        app.Tap("Logout_Button").Tap("Logout/Confirm");

        AssertForgotten(app, reminders);
        Assert.Single(app.Log.Lines, "event fire = Logout");
        app.Tap("Common_Continue").Tap("SignIn/Google").Type("mali").Fill("Account_Password", Password);
        app.Press(Key.Enter).UntilHome();
        Assert.Equal("Water the plants", Assert.Single(app.Record.mainTasks).Title);
    }

    /// <summary>
    /// A new guest tries the provider account that the first player linked. The refusal must leave
    /// the button offering to connect.
    /// </summary>
    [Fact]
    public void AnotherPlayersAccountIsNotLinkedAndRecordsNoLogin()
    {
        using var app = AtAccount();
        Link(app, "Facebook").UntilText(app.Text("Manageacc_Disconnectacc_Facebook"));
        app.Tap("Logout_Button").Tap("Logout/Confirm").UntilShown("Language");
        AsNextGuest(app).Tap("Home/Settings").Tap("Settings_Account");
        // Collection is switched on for the new guest; without it, the absence of a login event at
        // the end would prove nothing.
        app.Do(app.Hub.trackingEventManager.StartCollectData).Log.Expect("already linked");
        // The first player's link lies before this mark, so events from it don't count against the
        // guest.
        var before = app.Log.Lines.Count();

        Link(app, "Facebook").Tap("SameLogin/Common_Ok");

        Assert.True(app.Shows(app.Text("Manageacc_Connectacc_Facebook")));
        Assert.False(app.Has("Warning"));
        Assert.DoesNotContain(app.Log.Lines.Skip(before), line => line.Contains("LoginFacebook"));
    }

    /// <summary>
    /// Guests are warned twice: once that logging out loses their progress, and again when the last
    /// save fails. Still being signed in at the second warning shows that nothing was given up
    /// before it was confirmed.
    /// </summary>
    [Fact]
    public void AGuestIsAskedAgainWhenASaveWouldBeLostAndItNeverReachesTheNextAccount()
    {
        using var app = AtAccount();
        app.Tap("Logout_Button").UntilText(app.Text("Logout_GuestBody")).Back().UntilGone("GuestLogout");
        var reminders = WithTraces(app);

        app.Log.Expect("could not be saved");
        using (app.Network.Disconnect("/files/"))
        {
            app.Do(() => app.Record.mainTasks.Add(new MainTask { Title = "A secret" }));
            app.Do(app.Hub.Save).Tap("Logout_Button").Tap("GuestLogout/Confirm").UntilShown("Unsaved");
            Assert.True(app.Platform.Get<Authentication>().IsSignedIn);
            app.Tap("Unsaved/Confirm").UntilShown("Language");
        }

        AssertForgotten(app, reminders);
        // Five seconds and a restart give a leftover save time to surface in the new guest's
        // record.
        Assert.Empty(AsNextGuest(app).Run(5).Restart().UntilHome().Record.mainTasks);
    }

    /// <summary>
    /// A reply the app doesn't know, such as "perhaps", must count as a refusal just like "fail".
    /// The name is then asked of the server to show that the account still exists there.
    /// </summary>
    [Theory]
    [InlineData("fail")]
    [InlineData("perhaps")]
    public void ADeletionThatTheServerDoesNotConfirmSaysSoAndKeepsTheAccount(string reply)
    {
        using var app = AtAccount();
        app.Network.Reply("deleteUser", reply);

        app.Tap("Delete_Button").Tap("DeleteAccount/Confirm").UntilText(app.Text("Delete_Failed"));

        app.Back().Back().UntilGone("Settings/Back");
        Assert.Equal(TestApp.PlayerName, app.Ask("getName"));
    }

    /// <summary>
    /// Deletion has two parts: the deleteUser request, then the removal of the sign-in account,
    /// which is cut off here. The retry must do just the second, so deleteUser is counted once over
    /// both attempts.
    /// </summary>
    [Fact]
    public void AHalfFinishedDeletionIsCompletedWithoutAskingTheServerAgain()
    {
        using var app = AtAccount();
        var reminders = WithTraces(app);

        app.Log.Expect("ServiceException");
        using (app.Network.Disconnect("/auth/account"))
            app.Tap("Delete_Button").Tap("DeleteAccount/Confirm").UntilShown("DeletionUnfinished");
        app.Tap("Common_Retry");

        AssertForgotten(app, reminders);
        Assert.Single(app.Network.Requests("deleteUser"));
        Assert.Single(app.Log.Lines, "event fire = DeleteUser");
    }

    /// <summary>
    /// The caller owns the returned app and disposes it.
    /// </summary>
    private static TestApp AtAccount() => TestApp.AtHome().Tap("Profile").Tap("ProfilePage/Account");

    private static TestApp Link(TestApp app, string provider) =>
        app.Tap(provider).Type("mali").Fill("Account_Password", Password).Tap("Account_Create");

    /// <summary>
    /// Expects the language screen after a logout. Registration and the tutorial are settled by
    /// direct requests, so that Continue leads home.
    /// </summary>
    private static TestApp AsNextGuest(TestApp app)
    {
        app.Engine.Await(() => app.Platform.Get<Authentication>().SignInAnonymouslyAsync());
        app.Ask("registerNewVer");
        app.Ask("completeTutorial");
        return app.Tap("Common_Continue").UntilHome();
    }

    private static string FallbackFile(TestApp app) => Path.Combine(app.Platform.Get<AppFolders>().Data, "Data.json");

    /// <summary>Gives the account something to leave behind: a local copy of the record, and the reminders returned.</summary>
    private static LocalNotifications WithTraces(TestApp app)
    {
        // The content doesn't matter, since AssertForgotten checks whether the file exists.
        File.WriteAllText(FallbackFile(app), "{}");
        var reminders = app.Platform.Get<LocalNotifications>();
        app.Do(() => app.Platform.Get<Permissions>().Set(Permission.Notifications, PermissionState.Granted));
        // Reminders appear some time after the permission is granted. Without this wait, finding
        // none after the logout would prove nothing.
        app.Until(() => reminders.Scheduled.Count > 0);
        return reminders;
    }

    /// <summary>
    /// Waits for the language screen first, because the checks below hold only when the logout or
    /// deletion has run to its end.
    /// </summary>
    private static void AssertForgotten(TestApp app, LocalNotifications reminders)
    {
        app.UntilShown("Language");
        Assert.False(GameManager.Exists);
        Assert.Empty(reminders.Scheduled);
        Assert.False(app.Platform.Get<Authentication>().HasKeptSession);
        Assert.False(app.Platform.Get<SettingsStore>().HasKey(SettingKeys.Tutorial));
        Assert.False(File.Exists(FallbackFile(app)));
    }
}
