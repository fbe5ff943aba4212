/*
 * Starts real backends on real folders and checks how they guard their files, fail to start and
 * keep their database consistent. Tests that need a particular folder start a second BackendHost
 * below Backend.DataDir, prepared beforehand; the others work on the host that BackendTest
 * supplies. The permission checks return early on Windows, which has no Unix file modes. The last
 * two tests go beneath the HTTP interface to see what a transaction keeps when it throws and how
 * schema steps are counted.
 */
using Kolbi.Backend.Hosting;
using Kolbi.Backend.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kolbi.Backend.Tests.Hosting;

public class HostTests : BackendTest
{
    [Fact]
    public async Task TellsTheVersionAndTheLocalTime()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", await Backend.Http.SendV1Async("getAppVersion", new { version = "0.1" }));
        Assert.Equal("2027-03-10T09:00:00.0000000+07:00", (await Backend.Http.CallAsync("GET /api/ip"))["datetime"]);
    }

    [Fact]
    public async Task SocketAndDatabaseAreTheOwnersAloneEvenInADeepFolder()
    {
        if (OperatingSystem.IsWindows())
            return;

        // With a folder name of 120 characters, a socket path below it is longer than a Unix
        // socket address can hold (little over 100 bytes), so the test asks the host for
        // SocketPath instead of building it from dataDir.
        var dataDir = Path.Combine(Backend.DataDir, new string('d', 120));
        await using var deep = await BackendHost.StartAsync(new BackendOptions { DataDir = dataDir });
        using var http = deep.CreateClient();
        Assert.Equal("pass", await http.SendV1Async("registerNewVer", new { uid = "mali" }));

        // GetFiles returns only the files directly in dataDir, so both hosts' sockets are added by
        // path.
        foreach (var path in Directory.GetFiles(dataDir).Concat([deep.SocketPath!, Backend.Host.SocketPath!]))
            Assert.Equal(PrivateFolder.OwnerReadWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public async Task ASocketFolderLeftOpenToOthersIsClosedBeforeTheSocketIsMade()
    {
        if (OperatingSystem.IsWindows())
            return;

        var dataDir = Path.Combine(Backend.DataDir, "other");
        var run = Directory.CreateDirectory(Path.Combine(dataDir, "run")).FullName;
        // Nine set bits are mode 0777. Setting them after creation matters, because the process
        // umask would have masked some of them out of a new folder.
        File.SetUnixFileMode(run, (UnixFileMode)0b111_111_111);

        await using var backend = await BackendHost.StartAsync(new BackendOptions { DataDir = dataDir });

        Assert.Equal(PrivateFolder.OwnerOnly, File.GetUnixFileMode(run));
        Assert.Equal(PrivateFolder.OwnerReadWrite, File.GetUnixFileMode(backend.SocketPath!));
    }

    [Theory]
    [InlineData("a file in its place")]
    [InlineData("read-only")]
    [InlineData("a file in place of its socket folder")]
    public async Task AFolderThatCannotBeWrittenIsNamed(string how)
    {
        var parent = Directory.CreateDirectory(Path.Combine(Backend.DataDir, "other")).FullName;
        var dataDir = Path.Combine(parent, "backend");
        // The path the exception must report: dataDir itself, except where its "run" subfolder is
        // the obstacle.
        var named = dataDir;
        if (how == "a file in its place")
        {
            File.WriteAllText(dataDir, "");
        }
        else if (how == "a file in place of its socket folder")
        {
            named = Path.Combine(Directory.CreateDirectory(dataDir).FullName, "run");
            File.WriteAllText(named, "");
        }
        else if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // Root ignores permission bits, so a read-only parent would not stop the start.
            return;
        }
        else
        {
            // Mode 0500 lets the owner enter the parent but create nothing in it, so dataDir
            // cannot be made.
            File.SetUnixFileMode(parent, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        try
        {
            var failure = await Assert.ThrowsAsync<BackendStartException>(
                () => BackendHost.StartAsync(new BackendOptions { DataDir = dataDir }));
            Assert.Equal((BackendTrouble.FolderUnusable, named), (failure.Trouble, failure.Path));
        }
        finally
        {
            // Replaces the read-only mode even when an assertion fails, so that it does not
            // outlast the test.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(parent, PrivateFolder.OwnerOnly);
        }
    }

    [Fact]
    public async Task ARefusalUndoesWhatItsRequestHadWritten()
    {
        // TrySpend runs while the refusal's message is being built, so the ten hearts are touched
        // inside the transaction before the throw.
        await Assert.ThrowsAsync<Refusal>(() =>
            Backend.WithPlayerAsync<bool>(Mali.Id, player => throw new Refusal($"{player.TrySpend(hearts: 10)}")));

        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    [Fact]
    public async Task ASchemaRunsOnlyItsNewStepsAndRefusesANewerDatabase()
    {
        var database = Backend.Host.Services.GetRequiredService<Database>();
        var first = new Schema("notes", "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept')");
        // The first step is deliberately not SQL: running it again would fail, so success proves
        // that only the ALTER ran.
        var second = new Schema("notes", "not run again", "ALTER TABLE notes ADD COLUMN suffix TEXT DEFAULT '!'");

        await database.TransactAsync(first.Migrate);
        await database.TransactAsync(second.Migrate);

        Assert.Equal("kept!", await database.TransactAsync(db => db.Scalar<string>("SELECT text || suffix FROM notes")));
        // The database now stands at two steps while this schema knows one.
        await Assert.ThrowsAsync<InvalidOperationException>(() => database.TransactAsync(first.Migrate));
    }
}
