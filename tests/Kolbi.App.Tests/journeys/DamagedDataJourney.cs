/*
 * Damages the backend's database while the backend is down and follows what the user is shown at
 * the next start. With a copy the data comes back, and without one the user may start afresh.
 * Either way the damaged file is kept in the data folder.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class DamagedDataJourney
{
    [Fact]
    public void DamagedDataIsRestoredFromItsCopyAndTheUserIsToldFromWhen()
    {
        using var app = TestApp.AtHome();
        app.Tap("Nav/Tasks").Tap("Add").Type("Water the plants").Press(Key.Enter).UntilText("Water the plants").Run(2);

        // The write has to fall between the backend's stop and its start, which is when
        // RestartBackend runs its action.
        app.Restart(() => app.Platform.RestartBackend(() => File.WriteAllText(Database(app), "not a database")));

        // The copy was made as the backend stopped, and the clock had not moved since.
        app.UntilShown("Restored").UntilText("17 March 2027");
        // Compares only the words before the _value placeholder, since the screen shows the date
        // in its place.
        Assert.Contains(app.Text("Boot_RestoredBody").Split("_value")[0], string.Join(' ', app.ShownTexts("Restored")));
        app.Tap("Restored/Common_Ok").UntilHome().Tap("Nav/Tasks").UntilText("Water the plants");
        Assert.Single(Directory.GetFiles(app.Platform.BackendDataDir, "damaged-*.db"));
    }

    [Fact]
    public void WithNoCopyTheUserSeesWhereTheDamagedFileWasKeptAndMayStartAfresh()
    {
        using var app = TestApp.AtHome();
        app.Restart(() => app.Platform.RestartBackend(() =>
        {
            Directory.Delete(Path.Combine(app.Platform.BackendDataDir, "copies"), recursive: true);
            // An empty file counts as damaged too, not as a new installation.
            File.WriteAllBytes(Database(app), []);
        }));

        app.UntilShown("Damaged");
        app.Log.Expect("damaged");
        var kept = Assert.Single(Directory.GetFiles(app.Platform.BackendDataDir, "damaged-*.db"));
        Assert.Contains(kept, string.Join(' ', app.ShownTexts("Damaged")));
        Assert.DoesNotContain(app.Text("Boot_UnreachableBody"), app.ShownTexts());

        app.Tap("Boot_StartFresh").UntilShown("Login");
        Assert.True(File.Exists(kept));
    }

    private static string Database(TestApp app) => Path.Combine(app.Platform.BackendDataDir, "backend.db");
}
