/*
 * Damages the database file in several ways, or keeps it from growing, and checks that the backend
 * restores a copy, refuses to start or fails the request without losing data. RestartAsync stops
 * the backend cleanly, which writes a copy, then runs the given action on the files and starts
 * again. Damage therefore reaches the database after the newest copy was made. RestoredFrom tells
 * which copy was used, and the damaged file is looked for under its new name.
 */
using System.Net;
using System.Text;
using Kolbi.Backend.Hosting;
using Kolbi.Backend.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.Backend.Tests.Hosting;

public class DamageTests : BackendTest
{
    /// <summary>
    /// These names are the cases of Damage below. That switch has no default, so a name missing
    /// there would leave the file whole and the test would fail for lack of damage.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["empty", "cut in half", "header overwritten", "another file", "pages below the schema"];

    private string DatabasePath => Path.Combine(Backend.DataDir, DatabaseFile.FileName);

    private string[] Copies => Directory.GetFiles(Path.Combine(Backend.DataDir, DatabaseFile.CopiesFolder));

    private string[] KeptAside => Directory.GetFiles(Backend.DataDir, "damaged-*.db");

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedDatabaseIsKeptAsideAndItsNewestCopyTakesItsPlace(string damage)
    {
        // Each clean stop leaves a copy; the newest has the spending in it.
        await Backend.RestartAsync();
        // Sets the two copies apart in time: the first is from before the spending, the second
        // from five minutes later and with it. Restoring the wrong one would show in both the time
        // and the balance.
        Backend.Clock.Advance(TimeSpan.FromMinutes(5));
        await Mali.SendAsync("deductToken", new { tokenToDeduct = "100" });
        var spent = await Mali.BalancesAsync();
        var copyTime = Backend.Clock.GetLocalNow();

        // The clock stands still between the stop and the start, so the copy made by this stop
        // carries copyTime.
        await Backend.RestartAsync(() => Damage(DatabasePath, damage));

        Assert.Equal(copyTime, Backend.Host.RestoredFrom);
        Assert.Equal(spent, await Mali.BalancesAsync());
        Assert.Equal(2, Copies.Length);
        AssertTheOwnersAlone(Copies.Append(DatabasePath));
        var aside = Assert.Single(KeptAside);
        // The name holds the time at which the file was set aside, here 02:05:00 on 10 March 2027.
        Assert.EndsWith("damaged-20270310-020500.db", aside);
        Assert.Contains("restored from its copy", Backend.Log.Text);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task WithNoCopyADamagedDatabaseIsNamedWhereItWasKeptUntilAFreshStartIsChosen(string damage)
    {
        var failure = await Assert.ThrowsAsync<BackendStartException>(() => Backend.RestartAsync(() =>
        {
            // The stop has just written a copy, so the folder has to go here, after the stop and
            // before the start.
            Directory.Delete(Path.Combine(Backend.DataDir, DatabaseFile.CopiesFolder), recursive: true);
            Damage(DatabasePath, damage);
        }));

        Assert.Equal(BackendTrouble.Damaged, failure.Trouble);
        Assert.Equal(Assert.Single(KeptAside), failure.Path);

        // Starting again without choosing does not slip into an empty database.
        await Assert.ThrowsAsync<BackendStartException>(() => Backend.RestartAsync());

        // The fresh start must leave the damaged file where it was, and the refused start before
        // it must not have set aside another.
        await Backend.RestartAsync(startFresh: true);
        Assert.Null(Backend.Host.RestoredFrom);
        Assert.Equal("10", await (await Backend.NewPlayerAsync()).SendAsync("getHeart"));
        Assert.Single(KeptAside);
    }

    [Fact]
    public async Task AMissingDatabaseIsRestoredWhereCopiesRemain()
    {
        // The copy comes from the stop that this same call makes; the deletion happens only after
        // it.
        await Backend.RestartAsync(() => File.Delete(DatabasePath));

        Assert.NotNull(Backend.Host.RestoredFrom);
        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task CopiesAreMadeAtEveryCleanStopAndEveryDayAndTheNewestTwoAreKept()
    {
        await Backend.RestartAsync();
        Assert.Single(Copies);

        // Each step is longer than a day, so the daily copy falls due every time. With the one
        // from the restart that makes more than two, and the older ones have to go.
        for (var day = 0; day < 3; day++)
            Backend.Clock.Advance(TimeSpan.FromHours(25));

        Assert.Equal(2, Copies.Length);
        AssertTheOwnersAlone(Copies.Append(DatabasePath));
        Assert.All(Copies, copy => Assert.Null(DatabaseFile.Examine(copy, thoroughly: true)));
    }

    [Fact]
    public async Task DamageMetInARequestFailsItIsLoggedOnceAndIsMendedAtTheNextStart()
    {
        // Leaves a good copy from a clean stop, since the damage that follows hits a database in
        // use.
        await Backend.RestartAsync();
        // This is the damage that is written in place into a file the backend may hold open; the
        // first page stays readable, so the trouble appears only when a request reads further.
        Damage(DatabasePath, "pages below the schema");

        using var http = Backend.Host.CreateClient();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            var (status, text) = await PutRawV1Async(http, "getUserInfo", $$"""{"uid": "{{Mali.Id}}"}""");
            Assert.Equal(HttpStatusCode.InternalServerError, status);
            Assert.Equal("fail", text);
        }

        // Three requests meet the same damage, yet the log may hold only one error for it.
        Assert.Single(Backend.Log.Text.Split('\n'), line => line.StartsWith("Error:", StringComparison.Ordinal));

        await Backend.RestartAsync();
        Assert.NotNull(Backend.Host.RestoredFrom);
        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task DamageThatOnlyACopyRevealsIsMendedAtTheNextStart()
    {
        // A row has to exist, because an index without entries would agree with any column order.
        Assert.Equal("pass", await Mali.SendAsync("saveStatistic", new { type = "Mood", value = "100" }));
        await Backend.RestartAsync();
        var copyTime = Backend.Clock.GetLocalNow();

        // An index that no longer matches its table passes the quick check, and goes into a copy as it is.
        await Backend.RestartAsync(() =>
        {
            // Without pooling, the connection really closes when it is disposed, so the test holds
            // no handle on the file when the backend starts.
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // Only the definition of the index changes. Its stored entries keep the old column
            // order, so the two disagree while every page remains readable.
            command.CommandText = """
                PRAGMA writable_schema = ON;
                UPDATE sqlite_schema SET sql = 'CREATE INDEX moods_by_day ON moods (value, day, player_id)'
                WHERE name = 'moods_by_day';
                """;
            command.ExecuteNonQuery();
        });
        // The backend started on the damaged file without noticing, as the quick check lets it
        // through.
        Assert.Null(Backend.Host.RestoredFrom);

        Backend.Clock.Advance(TimeSpan.FromMinutes(5));
        await Backend.RestartAsync();
        // The stop just made came five minutes later, so a restore from copyTime means that its
        // copy was passed over for the older, sound one.
        Assert.Equal(copyTime, Backend.Host.RestoredFrom);
        Assert.Single(KeptAside);
    }

    [Fact]
    public async Task AFullDiskFailsEachRequestInItsOwnFormChargesNothingAndWritesResumeOnceThereIsRoom()
    {
        using var http = Backend.Host.CreateClient();
        var (_, session) = await http.GuestAsync();
        var database = Backend.Host.Services.GetRequiredService<Database>();
        // With the limit set to the present number of pages, SQLite reports a full disk as soon as
        // it needs another. The limit belongs to a connection, so the test relies on requests
        // writing through the one used here.
        await database.TransactAsync(db => db.Execute("PRAGMA max_page_count = " + db.Scalar<long>("PRAGMA page_count")));
        // Long enough that the line should not fit into space left over on existing pages.
        var line = new string('a', 4000);

        var chat = $$"""{"uid": "{{Mali.Id}}", "text": "{{line}}", "language": "English"}""";
        var (status, text) = await PutRawV1Async(http, "chat", chat);
        Assert.Equal((HttpStatusCode.InsufficientStorage, "fail"), (status, text));
        // The line could not be kept, so its charge must have been undone with it.
        Assert.Equal(Balances.New, await Mali.BalancesAsync());

        using var save = new HttpRequestMessage(HttpMethod.Put, "/files/SaveData")
        {
            Content = new ByteArrayContent(new byte[100_000]),
        };
        save.Headers.Authorization = new("Bearer", session);
        using var refused = await http.SendAsync(save);
        Assert.Equal(HttpStatusCode.InsufficientStorage, refused.StatusCode);
        Assert.Contains("\"code\":507", await refused.Content.ReadAsStringAsync());

        // Raises the limit on the running backend. The same long text must now be stored without a
        // restart.
        await database.TransactAsync(db => db.Execute("PRAGMA max_page_count = 1073741823"));
        Assert.Equal("pass", await Mali.SendAsync("reportAPI", new
        {
            contentType = "chat",
            reportType = "other",
            description = line,
            timestamp = "now",
        }));
    }

    private static void AssertTheOwnersAlone(IEnumerable<string> paths)
    {
        // Windows has no Unix file modes, and reading one there throws.
        if (OperatingSystem.IsWindows())
            return;

        foreach (var path in paths)
            Assert.Equal(PrivateFolder.OwnerReadWrite, File.GetUnixFileMode(path));
    }

    /// <summary>
    /// Sends the body zipped and unzips the reply as the v1 calls do, but returns the status as
    /// well, which the tests of failures need.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Text)> PutRawV1Async(HttpClient http, string name, string json)
    {
        using var response = await http.PutAsync("/v1/" + name, new ByteArrayContent(V1Wire.Zip(Encoding.UTF8.GetBytes(json))));
        using var reader = new StreamReader(new System.IO.Compression.GZipStream(
            await response.Content.ReadAsStreamAsync(), System.IO.Compression.CompressionMode.Decompress));
        return (response.StatusCode, await reader.ReadToEndAsync());
    }

    private static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut in half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "header overwritten":
                // An SQLite file begins with a header of 100 bytes; the pages behind it stay as
                // they are.
                Array.Fill(bytes, (byte)'x', 0, 100);
                File.WriteAllBytes(path, bytes);
                break;
            case "another file":
                File.WriteAllText(path, "a shopping list, saved by mistake under this name");
                break;
            case "pages below the schema":
                // The first page holds the list of tables; every page after it is overwritten, in place.
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                    // Bytes 16 and 17 hold the page size with the high byte first, so they are
                    // swapped for BitConverter on a little-endian machine: 0x10 0x00 gives 4096. A
                    // stored 1 stands for 65536, which two bytes cannot hold. The position then
                    // lies at the start of the second page.
                    file.Position = BitConverter.ToUInt16([bytes[17], bytes[16]]) is var size and > 1 ? size : 65536;
                    // Fills exactly the rest of the file, so its length does not change and gives
                    // nothing away.
                    file.Write(Enumerable.Repeat((byte)0xFF, bytes.Length - (int)file.Position).ToArray());
                }

                break;
        }
    }
}
