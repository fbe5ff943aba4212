/*
 * Kills the backend while many requests are under way, starts it again on the same data and
 * compares what it kept with what it had answered. Eight loops report statistics, one saves a file
 * and one chats; the 400th answered report triggers the kill, and the loops end when their
 * connection breaks. The counts gathered from the replies then give the bounds: nothing answered
 * may be lost, and only a request still open at the kill may add to them.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kolbi.Backend.Tests.Hosting;

public sealed class CrashTests : IDisposable
{
    private const int Clients = 8;
    private const int RepliesBeforeKill = 400;

    private readonly string dataDir = Directory.CreateTempSubdirectory("kolbi-crash-").FullName;
    private readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
            // Kill does nothing to a process that has already ended, as the first one has by now.
            // Waiting for the end frees the data folder for deletion.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(dataDir, recursive: true);
    }

    [Fact(Timeout = 120_000)]
    public async Task KillingTheProcessUnderLoadLosesNoAnsweredWriteAndLeavesNoneHalfDone()
    {
        using var before = await StartAsync();
        var (uid, session) = await before.GuestAsync();
        await before.SendV1Async("registerNewVer", new { uid });
        var (chatter, _) = await before.GuestAsync();
        await before.SendV1Async("registerNewVer", new { uid = chatter });
        var reports = 0;
        var saves = 0;
        var tokensAfterAnswer = new List<int>();

        async Task Report()
        {
            Assert.Equal("pass", await before.SendV1Async("saveStatistic", new { uid, type = "CompleteTask", value = "1" }));
            // Eight loops share this counter, hence the interlocked step. Comparing with == lets
            // exactly one of them do the killing, while replies still on their way may raise the
            // count further.
            if (Interlocked.Increment(ref reports) == RepliesBeforeKill)
                processes[0].Kill();
        }

        async Task Save()
        {
            // The number is one above the last answered save, and saves grows only after the
            // reply. The padding makes the write large, so that the kill has a chance to fall in
            // the middle of it.
            await before.CallAsync("PUT /files/SaveData", new { number = saves + 1, padding = new string('x', 50_000) }, session);
            saves++;
        }

        // One line at a time, so that at most one is charged without its answer having arrived.
        async Task Chat()
        {
            var answer = JsonNode.Parse(await before.SendV1Async("chatOpt", new { uid = chatter, text = "hello", language = "English" }))!;
            tokensAfterAnswer.Add(int.Parse((string)answer["token"]!));
        }

        // One save is made before the load starts, so there is a file to read back even if the
        // kill cuts off the first save in the loop.
        await Save();
        await Task.WhenAll(Enumerable.Repeat(Report, Clients).Append(Save).Append(Chat).Select(UntilCutOffAsync));
        // The first process must be gone before another one opens the same data folder.
        await processes[0].WaitForExitAsync();

        using var after = await StartAsync();
        var statistic = await after.SendV1Async("getStatistic", new { uid });
        var counted = int.Parse(Regex.Match(statistic, "\"CompleteTask\":\"(\\d+)\"").Groups[1].Value);
        // Each client has at most one report open at the kill, which may have been kept without
        // its reply arriving. With 403 replies, anything from 403 to 411 is right.
        Assert.InRange(counted, Math.Max(reports, RepliesBeforeKill), reports + Clients);

        // The points of the reports that earn them were granted in the same transactions.
        Assert.Equal("100", await after.SendV1Async("getRelationPoint", new { uid }));
        Assert.InRange((int)(await after.CallAsync("GET /files/SaveData", session: session)).Json["number"]!, saves, saves + 1);

        // A charge and its kept line are one: the balance and the history agree whether or not the last answer arrived.
        var price = Balances.New.Tokens - tokensAfterAnswer[0];
        // The balance is the last one answered, or one price lower if a charge was kept and its
        // answer lost.
        var tokens = (int)JsonNode.Parse(await after.SendV1Async("getCurrencyOtp", new { uid = chatter }))!["token"]!;
        Assert.InRange(tokens, tokensAfterAnswer[^1] - price, tokensAfterAnswer[^1]);
        var day = (string)JsonNode.Parse(await after.SendV1Async("dateChat", new { uid = chatter }))![0]!;
        var kept = JsonNode.Parse(await after.SendV1Async("findChat", new { uid = chatter, date = day }))!.AsArray();
        // Each paid line leaves two entries. With 49,700 tokens left and a price of 100, 300 were
        // spent and 6 entries must exist.
        Assert.Equal(2 * (Balances.New.Tokens - tokens) / price, kept.Count);
    }

    /// <summary>
    /// The loop has no other way out than an exception, and ThrowsAsync accepts exactly this type,
    /// so a failed assertion inside a request still fails the test.
    /// </summary>
    private static Task UntilCutOffAsync(Func<Task> request) => Assert.ThrowsAsync<HttpRequestException>(async () =>
    {
        while (true)
            await request();
    });

    private async Task<HttpClient> StartAsync()
    {
        string[] arguments = [typeof(BackendHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataDir", dataDir];
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var process = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        processes.Add(process);
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } address)
                return new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(address.Groups[1].Value) };
        }

        throw new InvalidOperationException("The backend ended without listening.");
    }
}
