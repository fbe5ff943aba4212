namespace Kolbi.Backend;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var settings = new ConfigurationBuilder().AddEnvironmentVariables("KOLBI_").AddCommandLine(args).Build();
        if (settings["DataDir"] is not { Length: > 0 } dataDir)
        {
            await Console.Error.WriteLineAsync("Usage: Kolbi.Backend --DataDir DIR [--urls http://127.0.0.1:5080]");
            return 2;
        }

        if (!bool.TryParse(settings["SandboxStore"] ?? "false", out var sandboxStore))
        {
            await Console.Error.WriteLineAsync(
                $"The setting SandboxStore is \"{settings["SandboxStore"]}\"; it takes true or false.");
            return 2;
        }

        using var loggers = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
        await using var backend = await BackendHost.StartAsync(new BackendOptions
        {
            DataDir = dataDir,
            ContentDir = settings["ContentDir"] ?? BackendOptions.ShippedContentDir,
            Urls = settings["urls"] ?? "http://127.0.0.1:5080",
            OwnsProcess = true,
            SandboxStore = sandboxStore,
            Loggers = loggers,
            Configuration = settings,
        });
        await backend.WaitForShutdownAsync();
        return 0;
    }
}
