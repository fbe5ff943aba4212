using System.Net;

namespace Kolbi.Screenshots.Tours;

/// <summary>
/// What start-up says of the data on this computer when it is damaged or cannot be written, and what a save says that the
/// store refuses as too large.
/// </summary>
internal sealed class DataTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        var folder = app.Platform.BackendDataDir;
        var database = Path.Combine(folder, "backend.db");
        app.Log.Expect("damaged");
        app.Log.Expect("cannot write");
        app.Log.Expect("Kolbi cannot");
        app.Log.Expect("too large");

        using (app.Network.Answer("PUT /files/", """{"code":413,"message":"too large"}""", HttpStatusCode.RequestEntityTooLarge))
        {
            app.Tap("Nav/Tasks").Tap("Add").Type(camera.Pick("Read", "อ่านหนังสือ", "読書")).Press(Key.Enter);
            camera.Shoot(app.UntilText(app.Text("Save_TooLarge")), "save-too-large");
        }

        app.Restart(() => app.Platform.RestartBackend(() => File.WriteAllText(database, "not a database")));
        camera.Shoot(app.UntilShown("Restored"), "boot-restored");

        app.Restart(() => app.Platform.RestartBackend(() =>
        {
            Directory.Delete(Path.Combine(folder, "copies"), recursive: true);
            File.WriteAllBytes(database, []);
        }));
        camera.Shoot(app.UntilShown("Damaged"), "boot-damaged");

        // A file where the folder should be, which no user can write into, not even the administrator.
        app.Restart(() => app.Platform.RestartBackend(() =>
        {
            Directory.Move(folder, folder + ".aside");
            File.WriteAllText(folder, "");
        }));
        camera.Shoot(app.UntilShown("FolderUnusable"), "boot-folder-unusable");

        // Only another user's folder cannot be closed, which a tour cannot arrange; so the notice is shown as it would be.
        app.Do(() =>
        {
            var boot = app.Engine.Runtime.Scenes.FindAll<FadeThenJumpToLogin>().First(boot => boot.isLoadingScene);
            boot.FolderUnusable.Hide();
            boot.Tell(new LocalDataException(LocalDataTrouble.FolderNotPrivate, Path.Combine(folder, "run")));
        });
        camera.Shoot(app.UntilShown("FolderNotPrivate"), "boot-folder-not-private");
    }
}
