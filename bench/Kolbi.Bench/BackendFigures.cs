/*
 * Sends gzip-packed JSON requests to temporary backends and turns the round-trip times into four
 * figures. MeasureAsync first compares players with different amounts of history, then times a mix
 * of requests on a backend of its own, and deletes the folder last. Each request goes through
 * TimeAsync, which throws on a refusal, so one refused request ends the whole measurement.
 * StoreMessages creates no tables, so StartAsync must have run on that folder before it.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json;
using Kolbi.Backend;
using Microsoft.Data.Sqlite;

namespace Kolbi.Bench;

/// <summary>Round trips over the backend's socket, as one client sees them.</summary>
internal sealed class BackendFigures : IFigures
{
    private const string Uid = "bench";
    private const int StoredMessages = 100_000;
    private const int FewMessages = 1000;
    private const int StoredDays = 1000;
    /// <summary>
    /// Warm-up rounds cost tokens too: 20 + 300 makes 320 chat messages for a player, still below
    /// 500.
    /// </summary>
    private const int WarmUpRounds = 20;

    // A new player's tokens pay for 500 chat messages, so the rounds stay below that.
    private const int Rounds = 300;

    private static readonly (string Name, object Body) Chat =
        ("chatOpt", new { uid = Uid, text = "I have so much work today", language = "English" });

    private static readonly (string Name, object Body) DateChat = ("dateChat", new { uid = Uid });

    private static readonly (string Name, object Body)[] Mix =
    [
        Chat,
        ("getUserInfo", new { uid = Uid, version = "1.0.0" }),
        ("getCurrencyOtp", new { uid = Uid }),
        ("saveStatistic", new { uid = Uid, type = "CompleteTask", value = "1" }),
        ("userAction", new { uid = Uid, type = "Task" }),
        ("checkCompleteDailyquestOpt", new { uid = Uid }),
        ("claimAllDaily", new { uid = Uid }),
        ("deductToken", new { uid = Uid, tokenToDeduct = "1" }),
        ("getAllAccessory", new { uid = Uid }),
        ("getStatistic", new { uid = Uid }),
    ];

    public async Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        var folder = Directory.CreateTempSubdirectory("kolbi-bench-").FullName;
        try
        {
            // Awaited before the mix starts, so its three backends are already disposed and do not
            // compete with the mix for the machine.
            var (growth, days, fewDays) = await MeasureGrowthAsync(folder);
            return
            [
                ("backend_p99_ms", await MeasureMixAsync(folder)),
                ("backend_growth", growth),
                ("date_chat_ms", days),
                ($"date_chat_{FewMessages}_ms", fewDays),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<double> MeasureMixAsync(string folder)
    {
        await using var backend = await StartAsync(Path.Combine(folder, "mix"));
        using var http = backend.CreateClient();
        var times = new List<double>();
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            foreach (var request in Mix)
                times.Add(await TimeAsync(http, request));
        }

        // The list is flat, so the warm-up is 20 × 10 = 200 entries; of the 3000 left, the
        // percentile takes sorted index 2969. One slow kind of request is a tenth of the samples,
        // enough to set the figure alone.
        return times.Skip(WarmUpRounds * Mix.Length).Percentile(0.99);
    }

    // The backends take turns, so that whatever else the machine is doing slows them alike. The list of days with messages
    // is timed for the aged player and for one who wrote a line a day over the same thousand days, so that both answers
    // are alike and only the number of messages differs.
    private static async Task<(double Chat, double Days, double FewDays)> MeasureGrowthAsync(string folder)
    {
        await using var fresh = await StartAsync(Path.Combine(folder, "fresh"));
        await using var aged = await StartAsync(Path.Combine(folder, "aged"));
        await using var sparse = await StartAsync(Path.Combine(folder, "sparse"));
        StoreMessages(Path.Combine(folder, "aged", "backend.db"), StoredMessages);
        StoreMessages(Path.Combine(folder, "sparse", "backend.db"), FewMessages);

        using var freshHttp = fresh.CreateClient();
        using var agedHttp = aged.CreateClient();
        using var sparseHttp = sparse.CreateClient();
        var times = new List<(double Fresh, double Aged)>();
        var days = new List<(double Many, double Few)>();
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            // Each request is awaited before the next is sent, so no two overlap.
            times.Add((await TimeAsync(freshHttp, Chat), await TimeAsync(agedHttp, Chat)));
            days.Add((await TimeAsync(agedHttp, DateChat), await TimeAsync(sparseHttp, DateChat)));
        }

        var measured = days[WarmUpRounds..];
        return (Ratio(times[WarmUpRounds..]), measured.Select(day => day.Many).Median(),
            measured.Select(day => day.Few).Median());

        // Divides the two medians, not the single pairs: 3 ms aged against 2 ms fresh gives 1.5,
        // and 1 means that the history costs nothing.
        static double Ratio(List<(double Fresh, double Aged)> measured) =>
            measured.Select(time => time.Aged).Median() / measured.Select(time => time.Fresh).Median();
    }

    private static async Task<BackendHost> StartAsync(string dataDir)
    {
        var backend = await BackendHost.StartAsync(new BackendOptions { DataDir = dataDir });
        using var http = backend.CreateClient();
        // The time is thrown away; the call registers the player that later requests name, and a
        // refusal already fails here.
        await TimeAsync(http, ("registerNewVer", new { uid = Uid }));
        return backend;
    }

    // All of them the same player's, spread evenly over the thousand days up to today.
    private static void StoreMessages(string database, int count)
    {
        // 100,000 messages make 100 a day, and 1000 make one. A count below StoredDays would give
        // 0, and SQLite turns a division by zero into NULL, not a day.
        var perDay = count / StoredDays;
        // Without pooling, disposing the connection closes the database file instead of keeping it
        // open for reuse.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Ages run from count - 1 down to 0, so the oldest line goes in first: at 100 a day, age
        // 99,999 lands 999 days back and ages 0 to 99 land on today. Parity alternates the
        // speakers, age 0 being speaker 1. The last statement offers a day once per message, hence
        // OR IGNORE.
        command.CommandText = $"""
            WITH RECURSIVE ages(age) AS (SELECT {count - 1} UNION ALL SELECT age - 1 FROM ages WHERE age > 0)
            INSERT INTO chat_messages (player_id, day, speaker, text)
            SELECT '{Uid}', date('now', 'localtime', -(age / {perDay}) || ' days'), (age + 1) % 2,
                'An earlier line, number ' || age
            FROM ages;
            INSERT OR IGNORE INTO chat_days SELECT player_id, day FROM chat_messages;
            """;
        command.ExecuteNonQuery();
    }

    /// <returns>Milliseconds, packing and unpacking included.</returns>
    private static async Task<double> TimeAsync(HttpClient http, (string Name, object Body) request)
    {
        var start = Stopwatch.GetTimestamp();
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last bytes and closes packed; ToArray still works
        // on a closed MemoryStream.
        await using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            await JsonSerializer.SerializeAsync(gzip, request.Body);

        using var response = await http.PutAsync("/v1/" + request.Name, new ByteArrayContent(packed.ToArray()));
        var body = await response.Content.ReadAsStreamAsync();
        using var reader = new StreamReader(new GZipStream(body, CompressionMode.Decompress));
        var reply = await reader.ReadToEndAsync();
        var elapsed = Stopwatch.GetElapsedTime(start);

        // A refusal is quick, and would flatter the figure.
        if (reply == "fail" || reply.Contains("token not enough", StringComparison.Ordinal))
            throw new InvalidOperationException($"The backend refused {request.Name}.");

        return elapsed.TotalMilliseconds;
    }
}
