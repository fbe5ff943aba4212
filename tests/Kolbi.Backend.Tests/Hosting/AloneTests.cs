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
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task ASettingThatCannotBeReadIsNamed()
    {
        using var process = Start(["--SandboxStore", "yes"]);
        var said = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("SandboxStore", said);
        Assert.Contains("yes", said);
    }

    [Fact]
    public async Task ADamagedDatabaseWithoutACopyIsNamedAndAFreshStartIsOffered()
    {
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
        string[] arguments =
            [typeof(BackendHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataDir", dataDir, .. settings];
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        return Process.Start(start)!;
    }

    private static async Task<HttpClient> ListeningAsync(Process process)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } address)
                return new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(address.Groups[1].Value) };
        }

        throw new InvalidOperationException("The backend ended without listening.");
    }
}
