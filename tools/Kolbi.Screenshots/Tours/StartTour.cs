/*
 * Photographs a first start: the failures before the content download, the download itself, the
 * language choice and the sign-in, ending with a demanded update. A fault is lifted before the
 * next one is set, and a tap on retry carries the app from one to the other.
 */
using System.Net;

namespace Kolbi.Screenshots.Tours;

internal sealed class StartTour : ITour
{
    public void Run(Camera camera)
    {
        // Assigned inside the callback that Fresh is given, and kept out here because the
        // disconnection must last until the explicit Dispose. The compiler cannot see that
        // assignment, hence the null.
        IDisposable fault = null!;
        using var app = camera.Fresh(fresh => fault = fresh.Network.Disconnect());
        app.Log.Expect("");
        camera.Shoot(app.UntilShown("Unreachable"), "boot-unreachable");
        fault.Dispose();
        using (app.Network.Answer("/content/", "", HttpStatusCode.Forbidden))
            camera.Shoot(app.Tap("Common_Retry").UntilShown("Failed"), "boot-failed");

        app.Platform.Device.FreeSpace = 0;
        camera.Shoot(app.Tap("Common_Retry").UntilShown("NoSpace"), "boot-no-space");
        // Without this the next retry would end at NoSpace again.
        app.Platform.Device.FreeSpace = 1000;
        using (app.Network.Hold("/content/"))
            camera.Shoot(app.Tap("Common_Retry"), "boot-measuring", after: 0.5);
        camera.Shoot(app.UntilShown("Download"), "boot-download");

        // The stored language is removed before loading, so that the language choice comes up
        // after it.
        app.Do(() => app.Platform.Get<SettingsStore>().DeleteKey(Languages.SettingKey));
        using (app.Network.Hold("/content/"))
            camera.Shoot(app.Tap("Boot_Download"), "loading");
        camera.Shoot(app.Tap(camera.Language), "language");
        camera.Shoot(app.Tap("Common_Continue"), "sign-in");
        camera.Shoot(app.Tap("Google").Type("mali").Tap("Account_SignIn"), "sign-in-account");

        using (app.Network.Disconnect("registerNewVer"))
            camera.Shoot(app.Back().Back().Tap("Login_Guest").UntilShown("Retry"), "sign-in-retry", after: 4);
        using (app.Network.Reply("registerNewVer", "fail"))
            camera.Shoot(app.Tap("Retry/Common_Retry").UntilText(app.Text("Common_RequestError")), "sign-in-failed", after: 4);

        using (app.Network.Reply("getAppVersion", "99.0"))
            camera.Shoot(app.Restart().UntilShown("Update"), "boot-update");
    }
}
