/*
 * Photographs the capture card, the share sheet and two result popups. The popups are spawned
 * directly under the parent of polaloyObject, so no game or task has to be finished first.
 */
using ClassManager;
using Kolbi.App;

namespace Kolbi.Screenshots.Tours;

internal sealed class SharingTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        var popups = app.Hub.shareManager.polaloyObject.Parent;
        camera.Shoot(app.Tap("Camera").UntilShown("HomeCapture"), "capture-card");
        camera.Shoot(app.Tap("Common_Share").Tap("Share_CopyPicture").UntilShown("Shared"), "capture-shared");
        // Runs one second longer than Motion.Notice before the next popup is spawned.
        app.Back().Run(Motion.Notice + 1);

        app.Do(() => ResultPopup.Template.Spawn(popups)
            .SetWinStatex(app.Text("Rps_Win_Message"), app.Text("Rps_Win_Received"), 10, true, ShareType.Task, 1, 500, null));
        camera.Shoot(app, "result-won", after: 1.2);
        camera.Shoot(app.Tap("Result/Share").UntilShown("ShareSheet"), "share-sheet");
        app.Back().Back();

        app.Do(() => ResultPopup.Template.Spawn(popups)
            .SetWinState(app.Text("Rps_Lose_Message"), app.Text("Rps_Lose_Received"), 5, false, ShareType.RPS, 0));
        camera.Shoot(app, "result-lost", after: 2.2);
    }
}
