using Kolbi.Platform;
using Microsoft.Extensions.Configuration;

namespace Kolbi.Desktop;

internal static class Settings
{
    /// <summary>Later sources win: appsettings.json beside the program, KOLBI_ variables, the command line.</summary>
    /// <exception cref="SettingException">A setting that is unknown, or has a value that it cannot take.</exception>
    public static IConfiguration Read(string[] args)
    {
        var language = ProgramSettings.Language;
        try
        {
            var settings = new ConfigurationBuilder()
                .SetBasePath(AppContext.BaseDirectory)
                .AddJsonFile("appsettings.json", optional: true)
                .AddEnvironmentVariables("KOLBI_")
                .AddCommandLine(ProgramSettings.Arguments(args, language))
                .Build();
            ProgramSettings.Check(name => settings[name], language);
            return settings;
        }
        catch (Exception error) when (error is InvalidDataException or FormatException)
        {
            throw new StartException("Kolbi cannot read its settings: " + error.Message);
        }
    }
}
