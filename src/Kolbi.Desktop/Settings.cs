using Microsoft.Extensions.Configuration;

namespace Kolbi.Desktop;

internal static class Settings
{
    /// <summary>Later sources win: appsettings.json beside the program, KOLBI_ variables, the command line.</summary>
    public static IConfiguration Read(string[] args)
    {
        try
        {
            return new ConfigurationBuilder()
                .SetBasePath(AppContext.BaseDirectory)
                .AddJsonFile("appsettings.json", optional: true)
                .AddEnvironmentVariables("KOLBI_")
                .AddCommandLine(args)
                .Build();
        }
        catch (Exception error) when (error is InvalidDataException or FormatException)
        {
            throw new StartException("Kolbi cannot read its settings: " + error.Message);
        }
    }
}
