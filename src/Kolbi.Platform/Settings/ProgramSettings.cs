using System.Globalization;
using System.Text;

namespace Kolbi.Platform;

/// <summary>A setting that cannot be used, worded for the person who gave it, in the language of their system.</summary>
public sealed class SettingException(string message) : Exception(message);

/// <summary>
/// Every setting that the program reads, and the checks that run before anything is made: a bad value stops the start with
/// one line that names the setting, the value and what it may be.
/// </summary>
public static class ProgramSettings
{
    public static IReadOnlyList<Setting> All { get; } = SettingTable.All;

    /// <summary>The language of the terminal: that of the system, for the app's own choice is stored in its data folder.</summary>
    public static string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
    {
        "th" => SettingTexts.Thai,
        "ja" => SettingTexts.Japanese,
        _ => SettingTexts.English,
    };

    public static string CannotStart(string language) => SettingTexts.Of(language).CannotStart;

    /// <summary>A second start on a data folder that another one holds.</summary>
    public static string AlreadyRunning(string folder, string language) => SettingTexts.Of(language).AlreadyRunning(folder);

    /// <summary>A data folder that cannot be made or written in.</summary>
    public static string CannotWrite(string folder, string language) => SettingTexts.Of(language).CannotWrite(folder);

    public static bool AsksForHelp(IEnumerable<string> arguments) =>
        arguments.Any(argument => argument is "--help" or "-h" or "-?" or "/?");

    /// <summary>One line for each setting.</summary>
    public static string Help(string language)
    {
        var texts = SettingTexts.Of(language);
        var lines = All.Select(setting => ($"--{setting.Name} {Placeholder(setting.Kind)}", setting.Help(language)))
            .Prepend(("-h, --help", texts.HelpLine))
            .ToList();
        var width = lines.Max(line => line.Item1.Length) + 2;
        var help = new StringBuilder().AppendLine(texts.Usage).AppendLine(texts.Sources).AppendLine();
        foreach (var (usage, what) in lines)
            help.Append("  ").Append(usage.PadRight(width)).AppendLine(what);
        return help.ToString();
    }

    /// <summary>
    /// The command line as the configuration reads it, each setting as "--Name=value". A setting whose value is missing
    /// does not take the next setting's name for it: a switch is then true, and anything else is named as missing, as is
    /// an empty value.
    /// </summary>
    /// <exception cref="SettingException">An argument is no setting, or has no value.</exception>
    public static string[] Arguments(IReadOnlyList<string> arguments, string language)
    {
        var texts = SettingTexts.Of(language);
        var read = new List<string>();
        for (var at = 0; at < arguments.Count; at++)
        {
            var argument = arguments[at];
            if (!argument.StartsWith("--", StringComparison.Ordinal) || argument.Length == 2)
                throw new SettingException(texts.NotASetting(argument));

            var (name, value) = argument.IndexOf('=') is > 2 and var equals
                ? (argument[2..equals], argument[(equals + 1)..])
                : (argument[2..], null);
            var setting = All.FirstOrDefault(known => string.Equals(known.Name, name, StringComparison.OrdinalIgnoreCase))
                ?? throw new SettingException(texts.Unknown(name));

            if (value is null && at + 1 < arguments.Count && !arguments[at + 1].StartsWith("--", StringComparison.Ordinal))
                value = arguments[++at];
            value ??= setting.Kind == SettingKind.Switch ? "true" : throw new SettingException(texts.Missing(setting.Name));

            // An empty value is most often a variable that was not set, and an empty folder would be the user's own.
            if (string.IsNullOrWhiteSpace(value))
                throw new SettingException(texts.Missing(setting.Name));
            read.Add($"--{setting.Name}={value}");
        }

        return [.. read];
    }

    /// <summary>Checks every setting's value, wherever it was given.</summary>
    /// <param name="valueOf">The value that a setting has once all its sources are read, or null.</param>
    /// <exception cref="SettingException">A value that the setting cannot take.</exception>
    public static void Check(Func<string, string?> valueOf, string language)
    {
        foreach (var setting in All)
        {
            if (valueOf(setting.Name) is { Length: > 0 } value && !IsAllowed(setting.Kind, value.Trim()))
                throw new SettingException(SettingTexts.Of(language).Wrong(setting, value));
        }
    }

    private static bool IsAllowed(SettingKind kind, string value) => kind switch
    {
        SettingKind.Switch => bool.TryParse(value, out _),
        SettingKind.WebAddress => Uri.TryCreate(value, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" && address.Host.Length > 0,
        SettingKind.Host => IsHost(value),
        SettingKind.Version => Version.TryParse(value, out _),
        _ => true,
    };

    // As the web requests take it: a scheme before the name is dropped, and so is a slash after it.
    private static bool IsHost(string value)
    {
        var host = value.Split("://")[^1].TrimEnd('/');
        return host.Length > 0 && !host.Contains('/') && !host.Contains('?') && !host.Contains('#') && !host.Contains('@')
            && Uri.TryCreate("https://" + host, UriKind.Absolute, out var address) && address.Host.Length > 0;
    }

    private static string Placeholder(SettingKind kind) => kind switch
    {
        SettingKind.Switch => "true|false",
        SettingKind.WebAddress => "URL",
        SettingKind.Host => "HOST[:PORT]",
        SettingKind.Folder => "DIR",
        SettingKind.Secret => "KEY",
        SettingKind.Version => "VERSION",
        _ => "TEXT",
    };
}

public enum SettingKind
{
    Text,
    Secret,
    Folder,
    Switch,
    WebAddress,
    Host,
    Version,
}

/// <summary>A setting's name as the configuration spells it, such as "Ai:Model", and what it does in each language.</summary>
public sealed record Setting(string Name, SettingKind Kind, string Thai, string English, string Japanese)
{
    public string Help(string language) => language switch
    {
        SettingTexts.Thai => Thai,
        SettingTexts.Japanese => Japanese,
        _ => English,
    };
}
