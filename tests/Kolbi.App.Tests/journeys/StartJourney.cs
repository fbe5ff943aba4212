using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class StartJourney
{
    [Fact]
    public void ANewUserDownloadsPicksALanguageSignsInAndIsRememberedNextTime()
    {
        using var app = TestApp.Fresh();

        app.Tap("Boot_Download").Tap("Language/Japanese").UntilText("言語を選んでください").Tap("Common_Continue");
        app.Tap("Login_Guest").ReadOpening();

        Assert.Equal(["50,000"], app.ShownTexts("Tokens"));
        Assert.Equal(Languages.Japanese, app.Record.LocalText);
        Assert.StartsWith(app.Platform.Get<AppFolders>().Cache, app.Engine.Runtime.Content.Resolve("rigs/kolbi/rig.json"));
        var player = app.Record.personalData.PlayerId;

        app.Ask("completeTutorial");
        app.Restart().UntilHome();

        Assert.Equal(player, app.Record.personalData.PlayerId);
        Assert.True(app.Shows("ホーム"));
    }

    [Theory]
    [InlineData("getAppVersion", "Unreachable")]
    [InlineData("/content/", "Unreachable")]
    [InlineData("/auth/", "Retry")]
    [InlineData("registerNewVer", "Retry")]
    [InlineData("checkTutorial", "Retry")]
    [InlineData("/files/", "StartUpTrouble")]
    public void AFailedStepOfTheStartSaysSoLosesNothingAndCanBeTriedAgain(string request, string message)
    {
        using var app = TestApp.AtHome();
        app.Log.Expect("");
        app.Do(() => app.Record.mainJournal.Add(new Journal())).Do(app.Hub.Save);

        IDisposable fault = null!;
        app.Restart(() => fault = app.Network.Disconnect(request)).Until(() => app.Has(message), seconds: 90);
        Assert.Equal(1, app.Platform.Get<SettingsStore>().GetInt(SettingKeys.Tutorial));
        fault.Dispose();
        app.Tap(message + "/Common_Retry").UntilGone(message).UntilHome();

        Assert.Single(app.Record.mainJournal);
        Assert.True(app.Shows(TestApp.PlayerName));
    }
}
