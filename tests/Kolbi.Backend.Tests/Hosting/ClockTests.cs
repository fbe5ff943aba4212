/*
 * Moves the machine's clock forward and back under a real BackendHost and checks that the
 * backend's own time never follows it back, so that no daily share can be had twice. MachineClock
 * is handed in as the time source, and the data folder outlives the first host, which lets the
 * second one be tested on the same data.
 */
using System.Globalization;

namespace Kolbi.Backend.Tests.Hosting;

public sealed class ClockTests : IAsyncDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kolbi-clock-");
    private readonly MachineClock machine = new();

    public async ValueTask DisposeAsync()
    {
        await Task.Yield();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task SettingTheClockBackGivesNoDayAgainWhileRunningOrAfterARestart()
    {
        string served;
        await using (var backend = await StartAsync())
        {
            using var http = backend.CreateClient();
            var uid = Guid.NewGuid().ToString("N");
            await http.SendV1Async("registerNewVer", new { uid });

            machine.Now += TimeSpan.FromDays(1);
            Assert.Equal("pass", await http.SendV1Async("share", new { uid, type = "Task" }));
            served = await TimeAsync(http);

            // The machine is back on 10 March, a day without a share. The refusal shows that the
            // backend still counts 11 March, the day it had already served.
            machine.Now -= TimeSpan.FromDays(1);
            Assert.Equal("fail", await http.SendV1Async("share", new { uid, type = "Task" }));
            Assert.Equal(served, await TimeAsync(http));

            // This disposes the first backend early, and the enclosing block disposes it again, so
            // DisposeAsync has to bear a second call.
            await using var restarted = await RestartAsync(backend);
            using var again = restarted.CreateClient();
            Assert.Equal("fail", await again.SendV1Async("share", new { uid, type = "Task" }));
            // After a restart the time may have moved on, but not back.
            Assert.True(string.CompareOrdinal(await TimeAsync(again), served) >= 0);
        }
    }

    private async Task<BackendHost> RestartAsync(BackendHost running)
    {
        await running.DisposeAsync();
        return await StartAsync();
    }

    private Task<BackendHost> StartAsync() =>
        BackendHost.StartAsync(new BackendOptions { DataDir = folder.FullName, Time = machine });

    /// <summary>
    /// Nineteen characters hold a time such as 2027-03-11T02:00:00 without fraction or offset. Text
    /// of that shape sorts in time order, which the ordinal comparison needs.
    /// </summary>
    private static async Task<string> TimeAsync(HttpClient http) =>
        ((string)(await http.CallAsync("GET /api/ip"))["datetime"])[..19];

    /// <summary>A machine's clock, which its user may set back.</summary>
    private sealed class MachineClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.Parse("2027-03-10T02:00:00Z", CultureInfo.InvariantCulture);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Only the reading of the time is replaced; timers keep the real time of the base class.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
