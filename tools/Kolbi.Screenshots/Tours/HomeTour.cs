using System.Net;

namespace Kolbi.Screenshots.Tours;

internal sealed class HomeTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app, "home");
        camera.Shoot(app.Tap("Kolbi").Tap("Tokens"), "home-touched", after: 0.3);

        // A name of the longest kind, a full level bar and larger balances.
        app.Do(() => app.Record.personalData = new PersonalData
        {
            PlayerName = "Chanthawongs",
            PlayerId = app.Record.personalData.PlayerId,
            PlayerLevel = 20,
            PlayerRank = "20",
        });
        using (app.Network.Reply("getCurrencyOtp", """{"token":123456,"heart":1234,"reTokenIn":90000}"""))
            app.Do(app.Hub.mainMenuControll.ResetPlayerDataMainmenu).Do(app.Hub.mainMenuControll.UpdateUIForHeartAndToken).Run(0.5);
        camera.Shoot(app, "home-full", after: 1);

        // The evening of the 10th of the next month, after weeks away.
        app.Restart(() => app.Platform.Clock.Advance(new TimeSpan(24, 12, 0, 0))).UntilHome();
        camera.Shoot(app, "home-night", after: 1.5);

        app.Log.Expect("load");
        using (app.Network.Disconnect("/files/"))
            camera.Shoot(app.Restart().Until(() => app.Has("StartUpTrouble"), seconds: 90), "start-up-trouble");
        using (app.Network.Answer("/files/", "", HttpStatusCode.InternalServerError))
            camera.Shoot(app.Restart().Until(() => app.Has("StartUpTrouble"), seconds: 90), "start-up-failed");

        // A stored record that breaks off, as another program might have left it.
        app.Log.Expect("does not hold a record");
        app.Restart().UntilHome().Engine.Await(app.Hub.FlushSaveAsync);
        app.Hub.isLoadSaveDone = false;
        app.Engine.Await(() => app.Platform.Get<CloudFiles>().SaveAsync(
            SaveMeneger.SaveKey, new MemoryStream("{\"mainTasks\":["u8.ToArray())));
        camera.Shoot(app.Restart().UntilShown("UnreadableRecord"), "start-up-unreadable");
    }
}
