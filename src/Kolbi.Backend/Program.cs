/*
 * Runs the backend as a console program: it reads the settings, checks them, starts the host and
 * waits for its shutdown. The exit code is 0 after help or a normal stop, 2 for a missing or
 * malformed setting, and 1 when the start fails with one of the errors caught here. Switch and
 * Addresses write their own message to standard error, so Main only has to return.
 */
using Microsoft.AspNetCore.Http;

namespace Kolbi.Backend;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (args.Any(argument => argument is "--help" or "-h"))
        {
            await Console.Out.WriteLineAsync(Usage);
            return 0;
        }

        // Later sources override earlier ones, so --DataDir on the command line beats the
        // environment variable KOLBI_DataDir.
        var settings = new ConfigurationBuilder().AddEnvironmentVariables("KOLBI_").AddCommandLine(args).Build();
        if (settings["DataDir"] is not { Length: > 0 } dataDir)
        {
            await Console.Error.WriteLineAsync(Usage);
            return 2;
        }

        var urls = settings["urls"] ?? "http://127.0.0.1:5080";
        // The checks stop at the first failure, so one run names one bad setting. Both switches
        // are assigned by the time the start below uses them.
        if (!Switch(settings, "SandboxStore", out var sandboxStore) || !Switch(settings, "StartFresh", out var startFresh)
            || !Addresses(urls))
            return 2;

        // Disposed when Main returns, which is after the backend, so the backend can still log
        // while it stops.
        using var loggers = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
        BackendHost backend;
        try
        {
            backend = await BackendHost.StartAsync(new BackendOptions
            {
                DataDir = dataDir,
                ContentDir = settings["ContentDir"] ?? BackendOptions.ShippedContentDir,
                Urls = urls,
                OwnsProcess = true,
                SandboxStore = sandboxStore,
                StartFresh = startFresh,
                Loggers = loggers,
                Configuration = settings,
            });
        }
        catch (BackendStartException error)
        {
            // Only a damaged database gets the advice to start fresh; for other trouble, an empty
            // database is not offered as the remedy.
            await Console.Error.WriteLineAsync(error.Trouble == BackendTrouble.Damaged
                ? $"{error.Message} Start with --StartFresh true to begin with an empty database."
                : error.Message);
            return 1;
        }
        catch (IOException error)
        {
            // The address is taken by another program, say, or the disk is full.
            await Console.Error.WriteLineAsync($"Kolbi.Backend cannot start on {urls}: {error.Message}");
            return 1;
        }

        // Stands outside the try, so an IOException after the start is not reported as a failure
        // to start.
        await using (backend)
            await backend.WaitForShutdownAsync();
        return 0;
    }

    /// <summary>
    /// Goes to standard output when asked for with --help, and to standard error when DataDir is
    /// missing or empty.
    /// </summary>
    private const string Usage = """
        Usage: Kolbi.Backend --DataDir DIR [--urls http://127.0.0.1:5080] [--SandboxStore true] [--StartFresh true]
          --DataDir DIR           the folder of its database and its copies
          --urls ADDRESSES        where it listens, separated by ';'; loopback by default
          --SandboxStore true     lets its store sell to whoever asks, which it does not by default
          --StartFresh true       begins with an empty database where a damaged one has no copy left
          --ContentDir DIR        the content folder that it reads, if not the one beside it
          --NewestAppVersion V    the version that it calls the newest
        """;

    /// <summary>Addresses such as http://127.0.0.1:5080, checked before anything is made.</summary>
    private static bool Addresses(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            try
            {
                // A text that does not parse and an address with another scheme or a port outside
                // 0 to 65535 both end at the message below; a good one moves on to the next.
                if (BindingAddress.Parse(url) is { Scheme: "http" or "https", Port: >= 0 and <= ushort.MaxValue })
                    continue;
            }
            catch (FormatException)
            {
                // Named below.
            }

            Console.Error.WriteLine($"The setting urls is \"{urls}\"; it takes addresses such as http://127.0.0.1:5080.");
            return false;
        }

        return true;
    }

    /// <summary>A setting that is true or false, and false when missing; any other value is named on standard error.</summary>
    private static bool Switch(IConfiguration settings, string name, out bool value)
    {
        // Case does not matter, so "True" is accepted, but "1" and "yes" are not. After a failure
        // the value is false and carries no meaning.
        if (bool.TryParse(settings[name] ?? "false", out value))
            return true;

        Console.Error.WriteLine($"The setting {name} is \"{settings[name]}\"; it takes true or false.");
        return false;
    }
}
