/*
 * Covers how a user gets into the app: making an account through a provider, coming back to it,
 * cancelling, failing, and being sent home or to the first run. Faults and prepared replies are
 * set up inside the action given to Restart, so they are in place for the requests the new start
 * makes. Outcomes are read from the visible texts, the current scene, the settings store, the
 * request list and the event lines of the log.
 */
using System.Net;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class SignInJourney
{
    private const string Password = "a long password";

    [Theory]
    [InlineData("Google", "Google", "Confirmtermsofuse LoginGoogle")]
    [InlineData("Facebook", "Facebook", "Confirmtermsofuse LoginFacebook")]
    [InlineData("Apple", "IOS", "LoginApple")]
    public void AProvidersAccountIsMadeByTypingAndRecordedAsItsKind(string provider, string loginType, string events)
    {
        using var app = TestApp.AtSignIn();

        // Enter moves from the name to the password and then submits. The name is unknown at that
        // point, so the account is made only by the button that follows.
        app.Tap("SignIn/" + provider).Type("mali").Press(Key.Enter).Type(Password).Press(Key.Enter);
        app.UntilText(app.Text("Account_UnknownName")).Tap("Account_Create").UntilGone("Login");

        Assert.Single(app.Network.Requests("/auth/sign-in/" + provider.ToLowerInvariant()));
        Assert.Contains("Send Login type " + loginType, app.Log.Lines);
        // Only the beginning is compared, so later events may follow. For Apple the first event
        // must be the login itself, with no confirmation of the terms before it.
        Assert.StartsWith(events, string.Join(' ', Events(app)));
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains(Password));
        // The typed name is stored under this key for Apple alone; the other two providers must
        // leave it unset.
        var appleName = app.Platform.Get<SettingsStore>().GetString(SettingKeys.PlayerNameForAppleLogin);
        Assert.Equal(provider == "Apple" ? "mali" : "", appleName);
    }

    [Fact]
    public void TheSamePlayerComesBackWithTheRightPasswordOnly()
    {
        using var app = TestApp.AtSignIn();
        // A function and not a value, because the id has to be read afresh after the restart and
        // after each attempt.
        string? Player() => app.Platform.Get<Authentication>().PlayerId;
        app.Tap("SignIn/Google").Type("mali").Fill("Account_Password", Password).Tap("Account_Create").UntilGone("Login");
        var player = Player();
        var data = app.Platform.Get<AppFolders>().Data;

        // Without its session file the app cannot resume by itself, so it shows the sign-in
        // buttons again while the account lives on at the server.
        app.Restart(() => File.Delete(Path.Combine(data, "session.json")));
        app.Tap("SignIn/Google").Type("mali").Fill("Account_Password", "another password").Press(Key.Enter);
        app.UntilText(app.Text("Account_WrongPassword"));
        Assert.Null(Player());

        app.Fill("Account_Password", Password).Press(Key.Enter).UntilGone("Login");
        Assert.Equal(player, Player());
    }

    [Fact]
    public void ACancelledOrFailedSignInLeavesTheButtonsAndRecordsNoLogin()
    {
        using var app = TestApp.AtSignIn();
        app.Log.Expect("");

        app.Tap("SignIn/Google").UntilShown("Account").Back().UntilGone("Account");
        using (app.Network.Disconnect("/auth/"))
        {
            app.Tap("SignIn/Facebook").Type("mali").Fill("Account_Password", Password).Tap("Account_Create");
            // The guest button is tapped while the connection is still cut, so this attempt fails
            // too. The two failures must show a single warning, which goes by itself within 3
            // seconds.
            app.UntilText(app.Text("Login_Failed")).Tap("Login_Guest").Run(0.1);
            Assert.Single(app.FindAll("Warning"));
            app.Until(() => !app.Has("Warning"), seconds: 3);
        }

        // Assert.All also passes on an empty list: what matters is that no login event was
        // recorded and no registration was sent.
        Assert.All(Events(app), name => Assert.Equal("Confirmtermsofuse", name));
        Assert.Empty(app.Network.Requests("registerNewVer"));
        app.Tap("Login_Guest").UntilGone("Login");
    }

    [Fact]
    public void ARefusedResumeSaysSoAndOffersTheWaysToSignIn()
    {
        using var app = TestApp.AtHome();
        // In this raw string single braces are literal and double ones interpolate, so the body
        // carries the numeric value of SessionRefused.
        var refusal = $$"""{"code":{{(int)ServiceError.SessionRefused}},"message":"Unknown session."}""";

        app.Restart(() => app.Network.Answer("GET /auth/session", refusal, HttpStatusCode.Unauthorized));

        app.UntilText(app.Text("Login_SessionExpired")).Tap("Login_Guest").UntilGone("Login");
    }

    [Theory]
    [InlineData(true, "StartUp_FailedBody")]
    [InlineData(false, "StartUp_ErrorBody")]
    public void ARecordWithoutAPlayerWhoseAccountCannotBeReadSaysWhyAndStartsOver(bool lost, string reason)
    {
        using var app = TestApp.AtHome();
        // With an empty player saved in the record, the next start has to ask getUserInfo. A cut
        // connection and an empty object must then give different reasons.
        app.Do(() => app.Record.personalData = new PersonalData()).Do(app.Hub.Save);

        IDisposable fault = null!;
        app.Restart(() => fault = lost ? app.Network.Disconnect("getUserInfo") : app.Network.Reply("getUserInfo", "{}"))
            .UntilShown("StartUpTrouble").UntilText(app.Text(reason));
        // The fault must be lifted before Back starts over, or the second attempt would fail the
        // same way.
        fault.Dispose();

        app.Back().UntilGone("StartUpTrouble").UntilHome().UntilText(TestApp.PlayerName);
    }

    // Only the exact word takes a returning user home; another answer that is still a yes or a no begins the first run, and
    // one that is neither (a failed transfer among them) is no answer at all, so the user may try again.
    [Theory]
    [InlineData("true", SceneNames.Main, 1)]
    [InlineData("false", SceneNames.Narrative, 0)]
    [InlineData("True", SceneNames.Narrative, 0)]
    [InlineData(" true ", SceneNames.Narrative, 0)]
    [InlineData("fail", SceneNames.Login, 1)]
    [InlineData("yes", SceneNames.Login, 1)]
    public void TheServersWordOnTheFirstRunDecidesWhereAReturningUserGoes(string reply, string scene, int tutorial)
    {
        using var app = TestApp.AtHome();

        IDisposable answer = null!;
        app.Restart(() => answer = app.Network.Reply("checkTutorial", reply));
        // The scene name alone is not enough for Login: waiting for Retry as well shows that the
        // reply has been judged and not merely awaited.
        using (answer)
            app.Until(() => app.Engine.Runtime.Scenes.Current == scene && (scene != SceneNames.Login || app.Has("Retry")));

        Assert.Equal(tutorial, app.Platform.Get<SettingsStore>().GetInt(SettingKeys.Tutorial));
    }

    [Theory]
    [InlineData("th-TH", Languages.Thai)]
    [InlineData("ja-JP", Languages.English)]
    public void TheFirstLanguageFollowsOnlyAThaiDevice(string culture, string language)
    {
        using var app = TestApp.Fresh(app => app.Platform.Device.Culture = new(culture));

        app.Tap("Boot_Download").Tap("Common_Continue");

        Assert.Equal(language, app.Platform.Get<SettingsStore>().GetString(Languages.SettingKey));
    }

    /// <summary>
    /// Keeps only the last word of each line, so an event name containing spaces would be cut down
    /// to its final part.
    /// </summary>
    private static IEnumerable<string> Events(TestApp app) =>
        app.Log.Lines.Where(line => line.StartsWith("event fire = ")).Select(line => line.Split(' ')[^1]);
}
