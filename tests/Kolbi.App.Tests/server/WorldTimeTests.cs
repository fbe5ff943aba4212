/*
 * Checks that WorldTimeAPI fetches the time once, counts on from it by engine steps, and falls
 * back to the host's starting time when the reply cannot be read.
 */
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public sealed class WorldTimeTests : IDisposable
{
    private readonly PlatformHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the first row ten one-second steps carry 23:59:59 to 00:00:09 the next day; the fraction
    /// and the +07:00 offset change nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"datetime": "2024-01-31T23:59:59.123456+07:00"}""", true, "2024-02-01T00:00:09")]
    [InlineData("""{"datetime": "31/01/2024 23:59:59"}""", false, "2027-03-17T09:30:10")]
    [InlineData("""{"datetime": "2024-13-31T23:59:59"}""", false, "2027-03-17T09:30:10")]
    [InlineData("<html>", false, "2027-03-17T09:30:10")]
    public void The_time_runs_from_one_fetch_and_ignores_the_device_clock_and_calendar(string reply, bool loaded, string expected)
    {
        using var device = new DeviceCulture("th-TH");
        host.Network.Answer("/api/ip", reply);
        AddClock();
        host.Engine.Step(5, secondsEach: 1);
        // These three days must not show in the result, not even on the fallback rows.
        host.Clock.Advance(TimeSpan.FromDays(3));
        AddClock();
        host.Engine.Step(5, secondsEach: 1);

        var clock = WorldTimeAPI.Instance;
        Assert.Equal((loaded, expected), (clock.IsTimeLodaed, clock.GetCurrentDateTime().ToString("s")));
        Assert.Single(host.Network.Requests());
        Assert.Single(host.Engine.Runtime.Scenes.FindAll<WorldTimeAPI>());
    }

    private void AddClock() => host.Engine.Do(() => host.Engine.Runtime.Scenes.Add(new Node("Clock").With(new WorldTimeAPI())));
}
