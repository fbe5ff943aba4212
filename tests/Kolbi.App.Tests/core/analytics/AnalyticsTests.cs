/*
 * Boots an app host, raises a few tracking events, restarts it and boots again, then reads the
 * usage log back. `Boot` registers and loads the scene and returns its tracking manager, through
 * which the test gives consent and sends events. The log is read only at the end, so lines written
 * before the restart must have survived it.
 */
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_begin_with_consent_and_a_second_boot_starts_nothing_again()
    {
        using var host = new PlatformHost();
        var tracking = Boot(host);
        host.Engine.Do(() =>
        {
            tracking.StartNarrativeEvent();
            tracking.StartCollectData();
            tracking.DNDProgress(3);
            AttributionScript.apfInstance.SendeventLogintype("Guest");
        });
        host.Restart();
        Boot(host);
        // Loading the scene again within the same run would add lines to the exact list below if
        // startup were repeated.
        host.Engine.Await(() => host.Engine.Runtime.Scenes.Load("Boot"));
        host.Engine.Step(2);

        var names = File.ReadLines(host.Get<UsageLog>().FilePath).Select(line => line.Split('\t')[^1]);
        Assert.Equal(["DNDProgess3", "af_loginGuest", "Open App", "Started"], names);
    }

    private static TrackingEventManager Boot(PlatformHost host)
    {
        var scenes = host.Engine.Runtime.Scenes;
        scenes.Register("Boot", () =>
        [
            new Node().With(new TrackingEventManager(), new AnalyticsDependencyCheck()),
            new Node().With(new AttributionScript()),
            new Node().With(new ScreenRecordingStarter()),
        ]);
        host.Engine.Await(() => scenes.Load("Boot"));
        return scenes.Find<TrackingEventManager>()!;
    }
}
