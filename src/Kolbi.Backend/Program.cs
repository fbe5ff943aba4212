namespace Kolbi.Backend;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var settings = new ConfigurationBuilder().AddEnvironmentVariables("KOLBI_").AddCommandLine(args).Build();
        if (settings["DataDir"] is not { Length: > 0 } dataDir)
        {
            await Console.Error.WriteLineAsync(
                "Usage: Kolbi.Backend --DataDir DIR [--urls http://127.0.0.1:5080] [--SandboxStore true] [--StartFresh true]");
            return 2;
        }

        if (!Switch(settings, "SandboxStore", out var sandboxStore) || !Switch(settings, "StartFresh", out var startFresh))
            return 2;

        using var loggers = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
        BackendHost backend;
        try
        {
            backend = await BackendHost.StartAsync(new BackendOptions
            {
                DataDir = dataDir,
                ContentDir = settings["ContentDir"] ?? BackendOptions.ShippedContentDir,
                Urls = settings["urls"] ?? "http://127.0.0.1:5080",
                OwnsProcess = true,
                SandboxStore = sandboxStore,
                StartFresh = startFresh,
                Loggers = loggers,
                Configuration = settings,
            });
        }
        catch (BackendStartException error)
        {
            await Console.Error.WriteLineAsync(error.Trouble == BackendTrouble.Damaged
                ? $"{error.Message} Start with --StartFresh true to begin with an empty database."
                : error.Message);
            return 1;
        }

        await using (backend)
            await backend.WaitForShutdownAsync();
        return 0;
    }

    /// <summary>A setting that is true or false, and false when missing; any other value is named on standard error.</summary>
    private static bool Switch(IConfiguration settings, string name, out bool value)
    {
        if (bool.TryParse(settings[name] ?? "false", out value))
            return true;

        Console.Error.WriteLine($"The setting {name} is \"{settings[name]}\"; it takes true or false.");
        return false;
    }
}
