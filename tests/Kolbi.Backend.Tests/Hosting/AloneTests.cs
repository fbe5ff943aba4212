/*
 * Starts the backend as a separate process and checks what its command line, exit codes and
 * printed messages tell the person running it. Start gives each process the test's data folder and
 * a free port, and ListeningAsync waits for the address that the backend prints once it serves.
 * Tests of a failed start read standard error to its end and then look at the exit code: 2 for a
 * setting that cannot be read, 1 for a start that fails later.
 */
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;

namespace Kolbi.Backend.Tests.Hosting;

/// <summary>The backend as its own program, as someone runs it on a network.</summary>
public sealed class AloneTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("kolbi-alone-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(new string[0], HttpStatusCode.Forbidden)]
    [InlineData(new[] { "--SandboxStore", "true" }, HttpStatusCode.OK)]
    public async Task ItsSandboxStoreSellsOnlyWhenItsSettingSaysSo(string[] settings, HttpStatusCode answer)
    {
        using var process = Start(settings);
        try
        {
            using var http = await ListeningAsync(process);
            using var purchase = await http.PostAsync(
                "/store/purchases", new StringContent("""{"productId": "com.zqv.kolbi.heart100"}"""));
            Assert.Equal(answer, purchase.StatusCode);
        }
        finally
        {
            // The server would run on by itself, so it is killed even when the assertion fails.
            // Waiting for its end lets Dispose delete the data folder afterwards.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Theory]
    [InlineData("--SandboxStore", "yes")]
    [InlineData("--urls", "127.0.0.1:5080")]
    [InlineData("--urls", "http://127.0.0.1:99999")]
    public async Task ASettingThatCannotBeReadIsNamedBeforeAnythingIsMade(string name, string value)
    {
        // The folder is named but not created, so finding it later would mean that the backend
        // began its work before it had read all settings.
        var unmade = Path.Combine(dataDir, "unmade");
        using var process = Start([name, value, "--DataDir", unmade]);
        var said = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(2, process.ExitCode);
        // The message names the setting without its two dashes, for example SandboxStore is "yes".
        Assert.Contains($"{name[2..]} is \"{value}\"", said);
        Assert.False(Directory.Exists(unmade));
    }

    /// <summary>
    /// Reading to the end of a stream returns only when the process closes it, so a backend that
    /// started after all would hang the test without this limit.
    /// </summary>
    [Fact(Timeout = 60_000)]
    public async Task HelpListsTheSettingsAndATakenAddressIsNamed()
    {
        using (var help = Start(["--help"]))
        {
            var printed = await help.StandardOutput.ReadToEndAsync();
            await help.WaitForExitAsync();
            Assert.Equal(0, help.ExitCode);
            Assert.Contains("--SandboxStore true", printed);
            Assert.Empty(Directory.GetFileSystemEntries(dataDir));
        }

        // Port 0 lets the system pick a free port. The listener holds it until the test ends, so
        // the backend cannot bind the same address.
        using var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)taken.LocalEndpoint).Port}";
        using var process = Start(["--urls", address]);
        var said = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        Assert.StartsWith($"Kolbi.Backend cannot start on {address}: ", said);
    }

    [Fact]
    public async Task ADamagedDatabaseWithoutACopyIsNamedAndAFreshStartIsOffered()
    {
        // No copies folder exists in this new data folder, so there is nothing to restore from.
        File.WriteAllText(Path.Combine(dataDir, "backend.db"), "not a database");
        using var process = Start([]);
        var said = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains(Assert.Single(Directory.GetFiles(dataDir, "damaged-*.db")), said);
        Assert.Contains("--StartFresh true", said);
    }

    private Process Start(string[] settings)
    {
        // The test's settings come last because some repeat --urls or --DataDir, and the later
        // value is the one that has to count.
        string[] arguments =
            [typeof(BackendHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataDir", dataDir, .. settings];
        // The dotnet command line sets this variable to its own path, which keeps the child on the
        // same installation; otherwise dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        return Process.Start(start)!;
    }

    private static async Task<HttpClient> ListeningAsync(Process process)
    {
        // The port is known only from this line of output. The loop ends without it when the
        // process closes its output, which leads to the exception below.
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } address)
                return new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(address.Groups[1].Value) };
        }

        throw new InvalidOperationException("The backend ended without listening.");
    }
}
