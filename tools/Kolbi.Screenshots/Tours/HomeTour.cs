namespace Kolbi.Screenshots.Tours;

internal sealed class HomeTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app, "home");
        camera.Shoot(app.Tap("Kolbi").Tap("Tokens"), "home-touched", after: 0.3);

        // The evening of the 10th of the next month, after weeks away.
        app.Restart(() => app.Platform.Clock.Advance(new TimeSpan(24, 12, 0, 0))).UntilHome();
        camera.Shoot(app, "home-night", after: 1.5);

        app.Log.Expect("load");
        using (app.Network.Disconnect("/files/"))
            camera.Shoot(app.Restart().Until(() => app.Has("StartUpTrouble"), seconds: 90), "start-up-trouble");
    }
}
