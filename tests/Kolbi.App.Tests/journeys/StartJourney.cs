/*
 * Checks the start of the app from first download to home screen, and what it does when a step
 * fails or the stored record is damaged. Tests save something recognisable, restart with a fault
 * or an altered record in place, and then look for it again. Store and Load go to the cloud file
 * directly, past the app's own saving, so the test can plant a record and see what was really
 * written.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Kolbi.App.Testing;
using Newtonsoft.Json.Linq;

namespace Kolbi.App.Tests.Journeys;

public class StartJourney
{
    [Fact]
    public void ANewUserDownloadsPicksALanguageSignsInAndIsRememberedNextTime()
    {
        using var app = TestApp.Fresh();
        Assert.True(app.Platform.Device.KeepsScreenAwake);

        app.Tap("Boot_Download").Tap("Language/Japanese").UntilText("言語を選んでください").Tap("Common_Continue");
        app.Tap("Login_Guest").ReadOpening();

        Assert.Equal(["50,000"], app.ShownTexts("Tokens"));
        Assert.Equal(Languages.Japanese, app.Record.LocalText);
        // A path inside the cache folder shows that the rig comes from the downloaded content.
        Assert.StartsWith(app.Platform.Get<AppFolders>().Cache, app.Engine.Runtime.Content.Resolve("rigs/kolbi/rig.json"));
        var player = app.Record.personalData.PlayerId;

        // Tells the server that the first run is over; its answer to checkTutorial decides whether
        // the restarted app goes home.
        app.Ask("completeTutorial");
        app.Restart().UntilHome();

        Assert.Equal(player, app.Record.personalData.PlayerId);
        Assert.True(app.Shows("ホーム"));
    }

    // The login asks for the record before the main scene is loaded; the scene's first load takes that request's reply.
    [Fact]
    public void AReturningUsersStartAsksForTheRecordOnceAndShowsWhatWasSaved()
    {
        using var app = TestApp.AtHome();
        app.Do(() => app.Record.mainJournal.Add(new Journal())).Do(app.Hub.Save);
        // Counted after the journal was added, so the restart is measured by the difference:
        // exactly one more load.
        var loads = app.Network.Requests("GET /files/").Count;

        app.Restart().UntilHome();

        Assert.Equal(loads + 1, app.Network.Requests("GET /files/").Count);
        Assert.Single(app.Record.mainJournal);
    }

    // Only a request that got no reply asks to check the connection.
    [Theory]
    [InlineData("getAppVersion", true, "Unreachable", "Boot_UnreachableBody")]
    [InlineData("/content/", true, "Unreachable", "Boot_UnreachableBody")]
    [InlineData("/auth/", true, "Retry", "Common_RequestFailed")]
    [InlineData("/auth/", false, "Retry", "Common_RequestError")]
    [InlineData("registerNewVer", true, "Retry", "Common_RequestFailed")]
    [InlineData("registerNewVer", false, "Retry", "Common_RequestError")]
    [InlineData("checkTutorial", true, "Retry", "Common_RequestFailed")]
    [InlineData("/files/", true, "StartUpTrouble", "StartUp_FailedBody")]
    [InlineData("/files/", false, "StartUpTrouble", "StartUp_ErrorBody")]
    public void AFailedStepOfTheStartSaysWhatFailedLosesNothingAndCanBeTriedAgain(
        string request, bool lost, string message, string reason)
    {
        using var app = TestApp.AtHome();
        app.Log.Expect("");
        app.Do(() => app.Record.mainJournal.Add(new Journal())).Do(app.Hub.Save);

        IDisposable fault = null!;
        app.Restart(() => fault = lost
                ? app.Network.Disconnect(request)
                : app.Network.Answer(request, "", HttpStatusCode.InternalServerError))
            .Until(() => app.Has(message), seconds: 90).UntilText(app.Text(reason));
        // No overlay may cover the message, and the wording for the opposite kind of fault must
        // not appear beside it.
        Assert.False(app.Has("Busy") || app.Shows(app.Text(lost ? "Common_RequestError" : "Common_RequestFailed")));
        Assert.Equal(1, app.Platform.Get<SettingsStore>().GetInt(SettingKeys.Tutorial));
        // Lifted before the retry, which must then get home with the journal entry and the
        // player's name intact.
        fault.Dispose();
        app.Tap(message + "/Common_Retry").UntilGone(message).UntilHome();

        Assert.Single(app.Record.mainJournal);
        Assert.True(app.Shows(TestApp.PlayerName));
    }

    [Fact]
    public void ARecordWithBadValuesStillOpensAndKeepsWhatANewerVersionWrote()
    {
        using var app = TestApp.AtHome();
        app.Log.Expect("left at their defaults");
        var stored = JObject.Parse(RecordJson.Write(app.Record));
        // Each value is wrong in its own way: text for a number, a fraction, null for an object,
        // an object for a list. The task list adds a null entry and an id of 99999999999, far
        // above the 32-bit limit of 2,147,483,647.
        stored["dayStreak"] = "many";
        stored["MadPoint"] = 50.5;
        stored["skinManager"] = null;
        stored["mainJournal"] = new JObject();
        // Dated today, so that the task appears when the task page is opened.
        var today = app.Engine.Runtime.Clock.GetLocalNow().ToString("yyyy-MM-ddT09:00:00");
        stored["mainTasks"] = JArray.Parse(
            $$"""[null, {"Title": "Water the plants", "TaskDate": "{{today}}", "TaskID": 99999999999, "Later": 1}]""");
        stored["Later"] = "kept";
        Store(app, stored.ToString());

        app.Restart().UntilHome().Tap("Nav/Tasks").UntilText("Water the plants");
        // Save alone may leave the write pending; the flush finishes it, so that Load gets the new
        // file.
        app.Do(app.Hub.Save).Do(() => app.Engine.Await(app.Hub.FlushSaveAsync));
        // The app writes its record compressed, although it has just opened the plain JSON that
        // Store put there.
        var saved = JObject.Parse(new StreamReader(new GZipStream(Load(app), CompressionMode.Decompress)).ReadToEnd());
        // The task is now at index 0, so the null entry before it was dropped, while the unknown
        // "Later" fields survived on both levels.
        Assert.Equal(("kept", 1), ((string?)saved["Later"], (int?)saved["mainTasks"]![0]!["Later"]));
    }

    [Fact]
    public void ARecordThatCannotBeReadIsKeptAsideAndNeverBlamedOnTheConnection()
    {
        using var app = TestApp.AtHome();
        app.Log.Expect("does not hold a record");
        const string Damaged = """{"dayStreak":3,"mainTasks":[{"Title":"Water the pl""";
        Store(app, Damaged);

        var loads = app.Network.Requests("GET /files/SaveData").Count;
        // Five more seconds would reveal an automatic retry; the count below allows a single load
        // for the restart.
        app.Restart().UntilShown("UnreadableRecord").Run(5);
        Assert.False(app.Has("StartUpTrouble"));
        Assert.Equal(loads + 1, app.Network.Requests("GET /files/SaveData").Count);
        var copy = Directory.GetFiles(app.Platform.Get<AppFolders>().Data, "unreadable-record-*.json").Single();
        Assert.Equal(Damaged, File.ReadAllText(copy));
        Assert.True(app.Shows(app.Text("StartUp_UnreadableCopy").Replace("_value", copy)));

        app.Tap("UnreadableRecord/Common_Retry").UntilShown("UnreadableRecord");
        // The damaged file must still be in the cloud, not replaced by an empty record, and
        // reading it a second time must not produce a second copy.
        Assert.Equal(Damaged, Encoding.UTF8.GetString(((MemoryStream)Load(app)).ToArray()));
        Assert.Single(Directory.GetFiles(app.Platform.Get<AppFolders>().Data, "unreadable-record-*.json"));
    }

    // Behind the app's back, as another version of it would have written the file; the app saves nothing more meanwhile.
    private static void Store(TestApp app, string json)
    {
        // The order matters: a save still pending would otherwise land after the planted JSON and
        // overwrite it. Clearing the flag then holds back further saves until the restart.
        app.Engine.Await(app.Hub.FlushSaveAsync);
        app.Hub.isLoadSaveDone = false;
        app.Engine.Await(() => app.Platform.Get<CloudFiles>().SaveAsync(SaveMeneger.SaveKey, new MemoryStream(Encoding.UTF8.GetBytes(json))));
    }

    private static Stream Load(TestApp app) => app.Engine.Await(() => app.Platform.Get<CloudFiles>().LoadAsync(SaveMeneger.SaveKey));
}
